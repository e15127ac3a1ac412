using Vireo.Table;

namespace Client.Tests.tables;

/// <summary>A client run with settings files under the package's settings folder and every settings cache forgotten.</summary>
internal sealed class SettingsWorld : IDisposable
{
    public SettingsWorld()
    {
        Env = new ClientEnvironment();
        Forget();
    }

    public ClientEnvironment Env { get; }

    /// <summary>Writes a settings file of the package ("Setting/" + path).</summary>
    public void Package(string path, string text) =>
        ClientEnvironment.WriteFile(Env.ContentFolder, "Setting/" + path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Writes a settings file as the content tool ships it, under the platform's bundle folder.</summary>
    public void Shipped(string path, string text) =>
        ClientEnvironment.WriteFile(Env.ContentFolder, "Bundles/Linux/Setting/" + path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Writes a downloaded copy of a shipped settings file into the writable-data folder.</summary>
    public void Downloaded(string path, string text) =>
        ClientEnvironment.WriteFile(Env.DataFolder, "Bundles/Linux/Setting/" + path, System.Text.Encoding.UTF8.GetBytes(text));

    public void Dispose()
    {
        Forget();
        Env.Dispose();
    }

    private static void Forget()
    {
        SettingModule.ResetForTests();
        BillboardSettings.ResetForTests();
        GameConfigSettings.ResetForTests();
        TestSettings.ResetForTests();
        SettingsManager.SettingsList = [];
        Verso.I18NModule.ResetForTests();
    }
}
