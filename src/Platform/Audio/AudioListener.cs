namespace Platform.Audio;

/// <summary>The one listener's global volume, 0 (silent) to 1; every source plays scaled by it. Main thread.</summary>
public static class AudioListener
{
    private static float s_volume = 1f;

    public static float volume
    {
        get => s_volume;
        set => s_volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}
