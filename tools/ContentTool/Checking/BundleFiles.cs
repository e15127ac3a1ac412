/*
 * Loads a built bundle for the inspector and the verifier: the whole file is read into memory,
 * deciphered and opened, and both read failures and bundle errors become a ContentToolException
 * whose message starts with the path.
 */
using Platform.Content;
using Vireo;

namespace ContentTool.Checking;

/// <summary>Reads a built bundle file: deciphers it as the runtime does and opens it.</summary>
public static class BundleFiles
{
    public static AssetBundle Open(string path, string displayName)
    {
        byte[] stored;
        try
        {
            stored = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new ContentToolException($"{path}: cannot read: {ex.Message}", ex);
        }
        try
        {
            return AssetBundle.LoadFromMemory(AES.Decrypt(stored), displayName);
        }
        catch (AssetBundleException ex)
        {
            throw new ContentToolException($"{path}: {ex.Problem}", ex);
        }
    }
}
