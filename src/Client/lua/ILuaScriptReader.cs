namespace Verso;

/// <summary>Where <see cref="LuaModule"/> reads scripts that are not in the editor folder. Main thread, synchronous.</summary>
public interface ILuaScriptReader
{
    /// <summary>The bytes of a file of the package content folder.</summary>
    /// <exception cref="IOException">The file is missing or cannot be read; the message names it.</exception>
    byte[] ReadPackageFile(string relativePath);

    /// <summary>The bytes of the text asset <paramref name="assetPath"/> ("main.txt") in its content bundle.</summary>
    /// <exception cref="IOException">The bundle is missing, unreadable or holds no such text asset; the message names it.</exception>
    byte[] ReadBundleText(string assetPath);
}
