/*
 * Exercises the sound manager and the simpler clip player with generated clips instead of audio
 * files. Manager builds an SFXManager with two music tracks and one effect; tests then call it
 * directly, through the comma-separated strings of animation triggers, or from Lua. LuaRun
 * supplies the running world and advances it by frames of 1/60 s, which is what the frame counts
 * rest on: 60 frames are one second of fading or playback.
 */
using Client.Tests.lua;
using Platform.Audio;
using Platform.Scene;
using Vireo;

namespace Client.Tests.presentation;

[Collection(ClientCollection.Name)]
public sealed class SoundTests : IDisposable
{
    private readonly LuaRun _run = new();
    private readonly AudioClip _lobby = Clip("lobby", 4f);
    private readonly AudioClip _spin = Clip("spin", 4f);
    private readonly AudioClip _coin = Clip("coin", 0.25f);

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Mono at 8000 samples a second, so 0.25 s becomes 2000 samples. Length is what matters to the
    /// tests, as it decides when a channel is free again.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => AudioClip.Create(name, (int)(seconds * 8000), 1, 8000);

    private SFXManager Manager()
    {
        var obj = new SceneObject("Sfx");
        // The lists must be filled before activation, since that is when the manager reads and
        // checks them.
        obj.SetActive(false);
        var manager = obj.AddComponent<SFXManager>();
        manager.BGMs = [new() { name = "lobby", audioClip = _lobby, vol = 0.8f }, new() { name = "spin", audioClip = _spin }];
        manager.sounds = [new() { name = "coin", audioClip = _coin, vol = 0.5f }];
        obj.SetActive(true);
        return manager;
    }

    [Fact]
    public void PlayBGM_of_the_music_already_playing_does_not_restart_it()
    {
        var manager = Manager();
        var source = manager.PlayBGM("lobby")!;
        _run.Frames(30);
        // A restart would put the position back to 0, so an unchanged value after half a second of
        // playing shows the music ran on.
        var played = source.time;

        Assert.Same(source, manager.PlayBGM("lobby"));
        Assert.Equal(played, source.time);
        Assert.Equal(0.8f, source.volume);
        Assert.True(source.loop);
        Assert.Null(manager.PlayBGM("unknown"));
    }

    [Fact]
    public void The_ramped_PlayBGM_starts_at_its_start_volume_and_ends_exactly_at_its_end_volume()
    {
        var manager = Manager();
        var source = manager.PlayBGM("spin", 0f, 1f, 2f)!;
        Assert.Equal(0f, source.volume);
        // One second into a two-second ramp from 0 to 1 gives 0.5. The next 90 frames run to 2.5
        // s, past the end, to show that the volume stops at the target instead of overshooting.
        _run.Frames(60);
        Assert.Equal(0.5f, source.volume, 3);
        _run.Frames(90);
        Assert.Equal(1f, source.volume, 5);
        Assert.True(manager.bgmVolChangeTime <= 0f);

        manager.ChangeBGMVol(0.2f, 1f);
        _run.Frames(120);
        Assert.Equal(0.2f, source.volume, 5);
        // The volume returns from 0.2 to 1, the level of "spin", whose entry sets no vol of its
        // own.
        manager.ResetBGMVol(0.5f);
        _run.Frames(60);
        Assert.Equal(1f, source.volume, 5);
        manager.StopBGM();
        Assert.False(source.isPlaying);
        Assert.Null(source.clip);
    }

    [Fact]
    public void Overlapping_effects_add_channels_and_a_later_effect_reuses_the_first_finished_one()
    {
        var manager = Manager();
        Assert.Equal(1, manager.soundSourceCount);
        // ToArray makes the three calls happen here and once only; a lazy sequence would play the
        // effects again on each enumeration. The first call takes the channel that exists from the
        // start and the other two add one each, which makes three.
        var channels = Enumerable.Range(0, 3).Select(_ => manager.PlaySound("coin", false)!).ToArray();

        Assert.Equal(3, manager.soundSourceCount);
        Assert.Equal(3, channels.Distinct().Count());
        Assert.All(channels, c => Assert.Equal(0.5f, c.volume));
        // Half a second outlasts the 0.25 s clip, so all three channels are free and the lowest
        // index is taken. Looping then keeps it playing until StopSound ends it by name.
        _run.Frames(30);
        Assert.Same(channels[0], manager.PlaySound("coin", true));
        Assert.True(channels[0].loop);
        manager.StopSound("coin");
        Assert.False(channels[0].isPlaying);
    }

    [Fact]
    public void An_unknown_effect_returns_nothing_but_keeps_the_channel_it_added()
    {
        var manager = Manager();
        manager.PlaySound("coin", false);
        // The first channel is busy with "coin", so a second one is added even though the name
        // then finds no clip.
        Assert.Null(manager.PlaySound("nope", false));
        Assert.Equal(2, manager.soundSourceCount);
    }

    /// <summary>
    /// Four parts are name, start volume, end volume and seconds, so "spin,0,0.5,2" reads 0 right
    /// after the call. Two or three parts play nothing and leave the clip null, and the volume
    /// given in those rows is not checked.
    /// </summary>
    [Theory]
    [InlineData("lobby", "lobby", 0.8f)]
    [InlineData("spin,0,0.5,2", "spin", 0f)]
    [InlineData("lobby,1", null, 0f)]
    [InlineData("lobby,1,2", null, 0f)]
    public void AniTriggerPlayBGM_reads_one_or_four_parts(string parm, string? playing, float volume)
    {
        var manager = Manager();
        manager.AniTriggerPlayBGM(parm);
        Assert.Equal(playing, manager.bgmSource!.clip?.Name);
        if (playing is not null)
            Assert.Equal(volume, manager.bgmSource.volume);
    }

    [Theory]
    [InlineData("coin", true, false)]
    [InlineData("coin,True", true, true)]
    [InlineData("coin,False", true, false)]
    [InlineData("coin,True,1", false, false)]
    public void AniTriggerPlaySound_reads_one_or_two_parts(string parm, bool plays, bool loops)
    {
        var manager = Manager();
        manager.AniTriggerPlaySound(parm);
        // Channel 0 exists before anything plays, so the row that is refused for having three
        // parts can be read as well.
        var channel = manager.soundSource[0];
        Assert.Equal(plays, channel.isPlaying);
        Assert.Equal(loops, channel.loop);
    }

    [Fact]
    public void A_repeated_name_stops_creation()
    {
        var obj = new SceneObject("Sfx");
        obj.SetActive(false);
        var manager = obj.AddComponent<SFXManager>();
        manager.sounds = [new() { name = "coin", audioClip = _coin }, new() { name = "coin", audioClip = _spin }];
        obj.SetActive(true);
        // The failure surfaces in the run's error list during activation and is not thrown to the
        // caller.
        Assert.Contains(_run.Errors, e => e.Contains("\"coin\" is used twice in sounds", StringComparison.Ordinal));
    }

    [Fact]
    public void Scripts_play_music_and_effects()
    {
        _run.Globals["Sfx"] = Manager();
        var results = _run.Run("""
            local bgm = Sfx:PlayBGM("lobby")
            local fx = Sfx:PlaySound("coin", false)
            Sfx:PlayBGM("spin", 0, 1, 2)
            return bgm == Sfx.bgmSource, fx.isPlaying, Sfx.bgmSource.volume, Sfx:PlaySound("nope", false) == nil
            """);
        // The first value is true because switching from "lobby" to "spin" keeps the same audio
        // source. The volume is 0 as the ramp has only begun, and it comes back from Lua as a
        // double.
        Assert.Equal([true, true, 0d, true], results);
    }

    [Fact]
    public void The_clip_player_cycles_through_its_channels()
    {
        var obj = new SceneObject("Player");
        obj.SetActive(false);
        var player = obj.AddComponent<SFXPlayer>();
        player.audioSourceNum = 2;
        player.audioClips = [new() { name = "a", audioClip = _coin }, new() { name = "b", audioClip = _spin }, new() { name = "a", audioClip = _lobby }];
        obj.SetActive(true);

        var used = new List<int>();
        foreach (var name in new[] { "a", "b", "a", "b", "nope" })
        {
            // The index is noted before each call, so it names the channel that call will use.
            // With two channels it runs 0, 1, 0, 1, and "nope" leaves it at 0.
            used.Add(player.audioSourceIndex);
            player.PlayAudio(name);
        }

        Assert.Equal([0, 1, 0, 1, 0], used);
        Assert.Equal(0, player.audioSourceIndex);
        // Two entries are named "a" and the later one wins, so channel 0 holds the lobby clip and
        // not the coin.
        Assert.Same(_lobby, player.audioSources[0].clip);
        Assert.Same(_spin, player.audioSources[1].clip);
        Assert.All(player.audioSources, s => Assert.False(s.loop || s.playOnAwake));
    }
}
