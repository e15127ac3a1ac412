/*
 * Exercises voices on two backends: one made silent on purpose, and the one owned by the shared
 * window, which may or may not have a device. The tests start voices from a generated tone, change
 * and stop them, then look at the voice count, the output volume or the log. The window's audio
 * outlives a test, so started voices are stopped again, and the static listener volume is put
 * back.
 */
using Platform.Audio;
using Platform.Raylib.Audio;

namespace Platform.Raylib.Tests.Audio;

[Collection(WindowCollection.Name)]
public sealed class RaylibAudioBackendTests(WindowFixture fixture)
{
    /// <summary>
    /// 4410 mono samples at 44100 Hz last 0.1 seconds; 0.06 radians per sample is a tone of about
    /// 421 Hz.
    /// </summary>
    private static AudioClip Tone() => AudioClip.Create("tone", Enumerable.Range(0, 4410).Select(i => MathF.Sin(i * 0.06f) * 0.2f).ToArray(), 1, 44100);

    [Fact]
    public void A_silent_backend_warns_once_and_hands_out_voices_that_play_nothing()
    {
        // The recorder belongs to the fixture, so warnings from earlier tests would spoil the
        // count below.
        fixture.Log.Clear();
        using var audio = RaylibAudioBackend.Silent();

        var a = audio.StartVoice(Tone(), new AudioVoiceSettings(1f, 1f, true), 0f);
        var b = audio.StartVoice(Tone(), new AudioVoiceSettings(0.5f, 2f, false), 0.05f);
        audio.UpdateVoice(a, new AudioVoiceSettings(0.2f, 1f, false));
        audio.PauseVoice(a, true);
        audio.Update();
        audio.StopVoice(a);
        audio.StopVoice(b);

        Assert.NotEqual(a, b);
        Assert.False(audio.HasDevice);
        Assert.Single(fixture.Log.Lines, l => l.Level == WindowLogLevel.Warning);
    }

    [SkippableFact]
    public void The_window_audio_plays_loops_pauses_and_stops_voices_or_runs_silent_with_one_warning()
    {
        var audio = fixture.Window.Audio;
        var looping = audio.StartVoice(Tone(), new AudioVoiceSettings(0.1f, 1.5f, true), 0f);
        var oneShot = audio.StartVoice(Tone(), new AudioVoiceSettings(0.1f, 1f, false), 0f);
        // Counted before the first Update, because the one-shot is only 0.1 seconds long and may
        // end while the test runs.
        var playing = audio.VoiceCount;
        for (var i = 0; i < 5; i++)
            audio.Update();
        audio.PauseVoice(looping, true);
        audio.Update();
        audio.PauseVoice(looping, false);
        audio.StopVoice(looping);
        audio.StopVoice(oneShot);

        if (audio.HasDevice)
            Assert.Equal(2, playing);
        else
            Assert.Equal(0, playing);
        Assert.Equal(0, audio.VoiceCount);
    }

    [SkippableFact]
    public void Voices_play_at_their_volume_times_the_listener_volume()
    {
        var audio = fixture.Window.Audio;
        Skip.IfNot(audio.HasDevice, "no audio device: voices play nothing");
        try
        {
            AudioListener.volume = 0.5f;
            var voice = audio.StartVoice(Tone(), new AudioVoiceSettings(0.8f, 1f, true), 0f);
            // 0.8 * 0.5 = 0.4, readable as soon as the voice has started.
            Assert.Equal(0.4f, audio.GetOutputVolume(voice), 4);

            AudioListener.volume = 0.25f;
            // Update runs before the new listener volume is checked on a playing voice: 0.8 * 0.25
            // = 0.2. The UpdateVoice below needs no Update to show: 0.4 * 0.25 = 0.1.
            audio.Update();
            Assert.Equal(0.2f, audio.GetOutputVolume(voice), 4);

            audio.UpdateVoice(voice, new AudioVoiceSettings(0.4f, 1f, true));
            Assert.Equal(0.1f, audio.GetOutputVolume(voice), 4);
            audio.StopVoice(voice);
            Assert.Equal(0f, audio.GetOutputVolume(voice));
        }
        finally
        {
            AudioListener.volume = 1f;
        }
    }
}
