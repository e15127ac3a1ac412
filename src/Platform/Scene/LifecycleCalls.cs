namespace Platform.Scene;

/// <summary>Which life-cycle calls a behaviour type overrides, found once per type.</summary>
[Flags]
internal enum LifecycleCalls
{
    None = 0,
    Start = 1,
    Update = 2,
    LateUpdate = 4,
    FixedUpdate = 8,
    Focus = 16,
    Pause = 32,
    Quit = 64,
    Trigger = 128,
    Gui = 256,
}
