namespace Client.Desktop;

/// <summary>Drives frames of a booted game until it quits; returns the exit code.</summary>
internal interface IFrameLoop
{
    int Run(DesktopGame game);
}
