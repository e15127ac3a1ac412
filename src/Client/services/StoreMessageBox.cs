using Verso;
using Vireo.UI;

namespace Ext;

/// <summary>Opens the lobby's message box window with a text, for purchases that cannot start. Main thread.</summary>
internal static class StoreMessageBox
{
    public const string WINDOW = "MsgBox";
    public const string TEMPLATE = "Lobby/Res/UI/MsgBox";
    public const string CONTROLLER = "Lobby.Src.UI.MsgBox";

    public static void Show(string text)
    {
        var args = LuaModule.Instance.ENV.NewTable();
        args["msg"] = text;
        UIModule.Instance.OpenWindow(WINDOW, TEMPLATE, CONTROLLER, null, args);
    }
}
