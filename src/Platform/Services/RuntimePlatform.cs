namespace Platform.Services;

/// <summary>The platform the program runs as. Tests set it to walk the Android, iPhone and editor paths.</summary>
public enum RuntimePlatform
{
    WindowsPlayer,
    WindowsEditor,
    MacPlayer,
    MacEditor,
    LinuxPlayer,
    LinuxEditor,
    Android,
    IPhonePlayer,
}
