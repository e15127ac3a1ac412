using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Vireo;

public static partial class VTool
{
    private static Dictionary<string, Type>? s_exportedTypes;

    /// <summary>
    /// An exported type by its path under CS ("Vireo.UI.UIModule") or, when only one exported type has it, by its
    /// plain name ("UIModule"); absent for any other name, so scripts reach no type that is not exported.
    /// </summary>
    public static Type? FindType(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        s_exportedTypes ??= ExportedTypes();
        return s_exportedTypes.GetValueOrDefault(name);
    }

    /// <summary>The first address of the host (IPv4 preferred) as text; "" when it cannot be resolved.</summary>
    public static string GetIpAddress(string hostName)
    {
        ArgumentNullException.ThrowIfNull(hostName);
        try
        {
            return GetIpAddressFromIpHostEntry(Dns.GetHostEntry(hostName));
        }
        catch (SocketException failed)
        {
            Log.Warning($"VTool.GetIpAddress: '{hostName}' does not resolve: {failed.Message}");
            return "";
        }
    }

    /// <summary>The entry's first IPv4 address as text, else its first address; "" for an entry without addresses.</summary>
    public static string GetIpAddressFromIpHostEntry(IPHostEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        var address = entry.AddressList.FirstOrDefault(a => a.AddressFamily == AddressFamily.InterNetwork) ?? entry.AddressList.FirstOrDefault();
        return address?.ToString() ?? "";
    }

    /// <summary>
    /// True when a network that is not a mobile data link is up. A desktop has no mobile data, so any working
    /// network interface counts.
    /// </summary>
    public static bool IsWifi()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                n.OperationalStatus == OperationalStatus.Up
                && n.NetworkInterfaceType is not (NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel or NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2));
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }

    /// <summary>
    /// True when a file can be created in the folder, a path relative to the writable-data folder ("" for the
    /// folder itself); false for a path leading outside it, a missing folder, or a refused write.
    /// </summary>
    public static bool HasWriteAccessToFolder(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        string full;
        if (folder.Trim('/', '\\', '.').Length == 0 && !folder.Contains("..", StringComparison.Ordinal))
            full = Platform.Services.ApplicationPaths.PersistentDataPath;
        else if (!Ext.DataFolderPath.TryResolve(folder, out full, out string problem))
        {
            Log.Warning($"VTool.HasWriteAccessToFolder: {problem}");
            return false;
        }
        if (!Directory.Exists(full))
            return false;
        string probe = Path.Combine(full, "." + Guid.NewGuid().ToString("N") + ".probe");
        try
        {
            using (File.Create(probe, 1, FileOptions.DeleteOnClose))
            {
            }
            return true;
        }
        catch (Exception refused) when (refused is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static Dictionary<string, Type> ExportedTypes()
    {
        var paths = Client.LuaGenerated.LuaExports.TypePaths;
        var types = Client.LuaGenerated.LuaExports.Types;
        var byName = new Dictionary<string, Type>(StringComparer.Ordinal);
        var plainCount = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < paths.Length; i++)
        {
            byName[paths[i]] = types[i];
            string plain = paths[i][(paths[i].LastIndexOf('.') + 1)..];
            plainCount[plain] = plainCount.GetValueOrDefault(plain) + 1;
        }
        for (int i = 0; i < paths.Length; i++)
        {
            string plain = paths[i][(paths[i].LastIndexOf('.') + 1)..];
            if (plainCount[plain] == 1)
                byName.TryAdd(plain, types[i]);
        }
        return byName;
    }
}
