/*
 * Checks the backend that a headless host leaves in place: a voice's output is the source volume
 * times the listener volume, falls to zero on pause, and the voice is released on stop.
 */
using Platform.Audio;
using Platform.Hosting;
using Platform.Scene;

namespace Platform.Tests.Audio;

public sealed class NullAudioBackendTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The listener volume is static and would carry over into later tests.
    /// </summary>
    public void Dispose() => AudioListener.volume = 1f;

    [Theory]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(0.5f, 0.4f, 0.2f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0.8f, 2f, 0.8f)]
    public void A_headless_voice_sounds_at_its_volume_times_the_listeners(float sourceVolume, float listener, float heard)
    {
        var backend = Assert.IsType<NullAudioBackend>(AudioSystem.Backend);
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.clip = AudioClip.Create("clip", 8000, 1, 8000);
        source.volume = sourceVolume;
        source.Play();
        // The source doesn't expose its voice id, so the low ids are searched for the one that
        // sounds. This must happen before the listener volume changes, since the row with listener
        // 0 would leave nothing audible to find.
        var voice = Assert.Single(Enumerable.Range(1, 4), v => backend.GetOutputVolume(v) > 0f);

        AudioListener.volume = listener;

        // The row 0.8 with listener 2 expects 0.8, so a listener volume above 1 must not amplify.
        Assert.Equal(heard, backend.GetOutputVolume(voice), 4);
        source.Pause();
        Assert.Equal(0f, backend.GetOutputVolume(voice));
        source.Stop();
        Assert.Equal(0, backend.VoiceCount);
    }
}
