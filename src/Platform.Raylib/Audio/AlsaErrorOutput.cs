using System.Runtime.InteropServices;

namespace Platform.Raylib.Audio;

/// <summary>
/// The system sound library of Linux prints a screenful of configuration errors when it finds no sound card; the
/// backend reports the missing device itself, once. Silences that library's error output where it is present.
/// </summary>
internal static unsafe class AlsaErrorOutput
{
    private static bool s_silenced;

    public static void Silence()
    {
        if (s_silenced || !OperatingSystem.IsLinux())
            return;
        s_silenced = true;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)
            || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
            return;
        ((delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
    }

    // The handler is variadic in C; the fixed arguments are all it needs to ignore the message.
    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
