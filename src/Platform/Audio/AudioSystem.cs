using Platform.Timing;

namespace Platform.Audio;

/// <summary>
/// The audio backend and the playing sources. At the start of each frame's update phase every
/// playing source advances by the frame's real time times its pitch, and ends or loops.
/// A new host installs a <see cref="NullAudioBackend"/>.
/// </summary>
public static class AudioSystem
{
    private static readonly List<AudioSource> s_playing = [];
    private static IAudioBackend s_backend = new NullAudioBackend();

    public static IAudioBackend Backend
    {
        get => s_backend;
        set => s_backend = value ?? throw new ArgumentNullException(nameof(value));
    }

    internal static void Track(AudioSource source)
    {
        if (!s_playing.Contains(source))
            s_playing.Add(source);
    }

    internal static void Untrack(AudioSource source) => s_playing.Remove(source);

    internal static void Advance()
    {
        var dt = Time.unscaledDeltaTime;
        for (var i = s_playing.Count - 1; i >= 0; i--)
        {
            if (i >= s_playing.Count)
                continue;
            var s = s_playing[i];
            if (s.IsDestroyed || !s.Advance(dt))
                s_playing.Remove(s);
        }
    }

    internal static void Reset()
    {
        s_playing.Clear();
        s_backend = new NullAudioBackend();
    }
}
