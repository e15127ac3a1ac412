/*
 * Exercises AudioSource against a backend that records calls instead of making sound. A headless
 * host drives the frame clock, so playback time moves when a test calls RunFor and not with real
 * time. Tests then compare two views: what the source reports, such as isPlaying and time, and
 * what the backend was told about its voices. The backend is held in the static
 * AudioSystem.Backend, so it must be set before a source starts a voice.
 */
using Platform.Audio;
using Platform.Hosting;
using Platform.Scene;

namespace Platform.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// Length of one simulated frame in seconds; the run times in these tests are multiples of it.
    /// </summary>
    private const float Dt = 0.1f;
    private readonly HeadlessHost _host = new();
    private readonly RecordingBackend _backend = new();

    /// <summary>
    /// Field initializers run before this body, so the recording backend is assigned after the host
    /// has been constructed and replaces whatever was set until then.
    /// </summary>
    public AudioSourceTests() => AudioSystem.Backend = _backend;

    /// <summary>
    /// At 8000 Hz mono, a length in seconds becomes seconds * 8000 frames, so 0.3 s gives 2400.
    /// </summary>
    private static AudioClip Clip(float seconds, string name = "clip") => AudioClip.Create(name, (int)(seconds * 8000), 1, 8000);

    /// <summary>
    /// Configures the source while its object is inactive and activates it last. On an active
    /// object the component could be enabled before playOnAwake and clip are set, and play-on-awake
    /// would then find no clip.
    /// </summary>
    private static AudioSource Source(AudioClip? clip, bool playOnAwake = false, bool loop = false)
    {
        var o = new SceneObject("speaker");
        o.SetActive(false);
        var s = o.AddComponent<AudioSource>();
        s.playOnAwake = playOnAwake;
        s.loop = loop;
        s.clip = clip;
        o.SetActive(true);
        return s;
    }

    /// <summary>
    /// Expected time is seconds * pitch, wrapped by the 1 s clip when looping: 2.5 s at pitch 0.5
    /// is 1.25, which wraps to 0.25. Without looping, passing the end stops the source and resets
    /// its time, as 0.6 s at pitch 2 reaches 1.2.
    /// </summary>
    public static TheoryData<bool, float, float, bool, float> PlaybackCases => new()
    {
        // loop, pitch, seconds run -> playing, time (clip of 1 s)
        { false, 1f, 0.5f, true, 0.5f },
        { false, 1f, 1.2f, false, 0f },
        { true, 1f, 1.3f, true, 0.3f },
        { false, 2f, 0.4f, true, 0.8f },
        { false, 2f, 0.6f, false, 0f },
        { true, 0.5f, 2.5f, true, 0.25f },
    };

    [Theory]
    [MemberData(nameof(PlaybackCases))]
    public void Playback_time_advances_with_the_frame_clock(bool loop, float pitch, float seconds, bool playing, float time)
    {
        var s = Source(Clip(1f), loop: loop);
        s.pitch = pitch;
        s.Play();
        _host.RunFor(seconds, Dt);
        Assert.Equal(playing, s.isPlaying);
        Assert.Equal(time, s.time, 3);
    }

    [Fact]
    public void Play_on_awake_starts_when_enabled_and_disabling_stops()
    {
        var s = Source(Clip(2f), playOnAwake: true);
        Assert.True(s.isPlaying);
        Assert.Single(_backend.Playing);
        s.enabled = false;
        Assert.False(s.isPlaying);
        Assert.Empty(_backend.Playing);
    }

    [Fact]
    public void Pause_holds_the_time_and_unpause_goes_on()
    {
        var s = Source(Clip(2f));
        s.Play();
        _host.RunFor(0.5, Dt);
        s.Pause();
        Assert.False(s.isPlaying);
        _host.RunFor(1.0, Dt);
        Assert.Equal(0.5f, s.time, 3);
        // A paused voice is still held by the backend, so it appears in both sets until Stop
        // releases it.
        Assert.Contains(_backend.Playing.Single(), _backend.Paused);

        s.UnPause();
        _host.RunFor(0.5, Dt);
        Assert.True(s.isPlaying);
        Assert.Equal(1.0f, s.time, 3);

        s.Stop();
        Assert.Equal(0f, s.time);
        Assert.False(s.isPlaying);
        Assert.Empty(_backend.Playing);
    }

    [Fact]
    public void One_shots_play_over_the_clip_and_end_by_themselves()
    {
        var s = Source(Clip(5f));
        s.volume = 0.5f;
        s.Play();
        s.PlayOneShot(Clip(0.3f, "click"), 0.5f);
        s.PlayOneShot(Clip(0.6f, "ding"));
        Assert.Equal(3, _backend.Playing.Count);
        // Started[0] is the main clip, so Started[1] is the click. Its volume is the source's 0.5
        // times the one-shot scale 0.5.
        Assert.Equal(0.25f, _backend.Settings[_backend.Started[1]].Volume, 4);

        // After 0.4 s the 0.3 s click has ended and the 0.6 s ding has not; after 0.8 s both are
        // gone and the 5 s clip keeps its voice.
        _host.RunFor(0.4, Dt);
        Assert.Equal(1, s.oneShotCount);
        _host.RunFor(0.4, Dt);
        Assert.Equal(0, s.oneShotCount);
        Assert.True(s.isPlaying);
        Assert.Single(_backend.Playing);
    }

    [Fact]
    public void Mute_and_volume_reach_the_playing_voice()
    {
        var s = Source(Clip(5f));
        s.Play();
        // Holding the voice id proves that later changes update this voice through UpdateVoice,
        // since a restarted one would have another id.
        var voice = _backend.Playing.Single();
        s.volume = 0.3f;
        Assert.Equal(0.3f, _backend.Settings[voice].Volume, 4);
        s.mute = true;
        Assert.Equal(0f, _backend.Settings[voice].Volume);
        s.loop = true;
        Assert.True(_backend.Settings[voice].Loop);
    }

    [Fact]
    public void Setting_the_time_restarts_the_voice_there_and_bad_values_are_refused()
    {
        var s = Source(Clip(2f));
        s.Play();
        // Start times are recorded in StartVoice alone, so seeking must start a new voice at 1.5,
        // and Single also requires that the old one was stopped.
        s.time = 1.5f;
        Assert.Equal(1.5f, _backend.StartTimes[_backend.Playing.Single()], 4);
        Assert.Throws<ArgumentOutOfRangeException>(() => s.time = -1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => s.pitch = 5f);
        // 1.5 + 0.6 passes the 2 s end, which shows that the refused assignments left the time and
        // pitch as they were.
        _host.RunFor(0.6, Dt);
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void Without_a_clip_play_does_nothing()
    {
        var s = Source(null);
        s.Play();
        Assert.False(s.isPlaying);
        Assert.Empty(_backend.Started);
    }

    /// <summary>
    /// Keeps the voice state the tests inspect. Started is a history that does not shrink, while
    /// Playing loses a voice when it is stopped; settings and start times stay readable afterwards.
    /// </summary>
    private sealed class RecordingBackend : IAudioBackend
    {
        public readonly List<int> Started = [];
        public readonly HashSet<int> Playing = [];
        public readonly HashSet<int> Paused = [];
        public readonly Dictionary<int, AudioVoiceSettings> Settings = [];
        public readonly Dictionary<int, float> StartTimes = [];

        public int StartVoice(AudioClip clip, in AudioVoiceSettings settings, float startTime)
        {
            // Ids count up from 1 and are not reused, because Started only grows. Started[n]
            // therefore holds id n + 1.
            var id = Started.Count + 1;
            Started.Add(id);
            Playing.Add(id);
            Settings[id] = settings;
            StartTimes[id] = startTime;
            return id;
        }

        public void UpdateVoice(int voice, in AudioVoiceSettings settings) => Settings[voice] = settings;

        public void PauseVoice(int voice, bool paused)
        {
            if (paused)
                Paused.Add(voice);
            else
                Paused.Remove(voice);
        }

        public void StopVoice(int voice) => Playing.Remove(voice);
    }
}
