using Platform.Scene;

namespace Vireo;

/// <summary>Copies of loaded assets for the instance loaders.</summary>
internal static class AssetCopies
{
    /// <summary>A copy of <paramref name="asset"/>, or null (logged) when it is absent or cannot be copied.</summary>
    public static EngineObject? Make(EngineObject? asset, string path, string loader)
    {
        if (!EngineObject.IsAlive(asset))
            return null;
        try
        {
            return EngineObject.Instantiate(asset!);
        }
        catch (NotSupportedException e)
        {
            Log.Error("[{0}]The asset {1} cannot be instantiated: {2}", loader, path, e.Message);
            return null;
        }
    }
}
