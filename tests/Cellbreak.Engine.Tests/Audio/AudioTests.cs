/*
 * Drives the engine's audio and checks what reaches its output: which clips start, on which
 * channel, how loud, and when they stop. Most tests call Build, which plugs in a recording output
 * before any source exists, so each start lands in its Played list in order. Clips run out only as
 * a test calls Frame, so clip lengths are counted in frames of a sixtieth of a second. The last
 * two tests read the engine log instead, since they are about what gets reported.
 */
using System.Numerics;
using Cellbreak.Engine.Audio;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Diagnostics;

namespace Cellbreak.Engine.Tests.Audio;

public sealed class AudioTests
{
    /// <summary>
    /// At a rate of 1000 one sample is one millisecond, so 0.1 s gives 100 samples; all are zero
    /// because only the length matters here.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1000);

    /// <summary>
    /// The caller owns the engine and must dispose it, which each test does with a using on the
    /// returned value.
    /// </summary>
    private static (GameEngine Engine, RecordingAudioOutput Output) Build()
    {
        var engine = new GameEngine();
        var output = new RecordingAudioOutput();
        engine.Audio.Output = output;
        return (engine, output);
    }

    [Fact]
    public void A_one_shot_plays_for_its_length_and_a_loop_until_stopped()
    {
        var (engine, output) = Build();
        using var _ = engine;
        var source = engine.CreateObject("GameManager").AddComponent<AudioSource>();
        source.Clip = Clip("gamePlay", 2f);
        source.Loop = true;
        source.Channel = AudioChannel.Music;
        source.Play();
        source.PlayOneShot(Clip("button", 0.1f), 0.5f);

        Assert.Equal(["gamePlay", "button"], output.PlayedNames);
        Assert.True(output.Played[0].Loop);
        Assert.Equal(AudioChannel.Music, output.Played[0].Channel);
        Assert.False(output.Played[1].Loop);
        Assert.Equal(0.5f, output.Played[1].StartVolume);

        // Twelve frames are 0.2 s, past the 0.1 s one-shot but inside the 2 s loop. The 240 after
        // them add 4 s, so the loop has by then wrapped twice.
        for (int i = 0; i < 12; i++) engine.Frame(1f / 60f);
        Assert.True(output.Played[1].Stopped);
        Assert.True(source.IsPlaying);
        for (int i = 0; i < 240; i++) engine.Frame(1f / 60f);
        Assert.True(source.IsPlaying);
        Assert.Single(output.Looping);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Empty(output.Looping);
    }

    [Fact]
    public void A_source_plays_on_enable_stops_when_switched_off_and_follows_its_volume()
    {
        var (engine, output) = Build();
        using var _ = engine;
        var obj = engine.CreateObject("BackgroundMusic");
        obj.SetActive(false);
        var source = obj.AddComponent<AudioSource>();
        source.Clip = Clip("menuMusic", 1f);
        source.Loop = true;
        source.PlayOnEnable = true;
        // Play on an inactive object starts nothing. The sound begins only at SetActive(true)
        // below, by way of PlayOnEnable.
        source.Play();
        Assert.Empty(output.Played);

        obj.SetActive(true);
        Assert.Single(output.Looping);
        // Volume and mute must reach the sound already playing, and at once: no frame runs between
        // the change and the check.
        source.Volume = 0.25f;
        Assert.Equal(0.25f, output.Played[0].Volume);
        source.Mute = true;
        Assert.Equal(0f, output.Played[0].Volume);

        obj.SetActive(false);
        Assert.Empty(output.Looping);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Volumes_are_clamped_and_mute_silences_the_master_without_losing_it()
    {
        var (engine, output) = Build();
        using var _ = engine;
        engine.Audio.MasterVolume = 0.8f;
        engine.Audio.MusicVolume = 1.7f;
        engine.Audio.EffectsVolume = -1f;
        // 1.7 is cut to 1 and -1 is raised to 0, while 0.8 is in range and passes unchanged.
        Assert.Equal((0.8f, 1f, 0f), (output.Master, output.Music, output.Effects));

        engine.Audio.Muted = true;
        Assert.Equal(0f, output.Master);
        engine.Audio.Muted = false;
        Assert.Equal(0.8f, output.Master);

        // A new output gets the mixer at once.
        var next = new RecordingAudioOutput();
        engine.Audio.Output = next;
        Assert.Equal((0.8f, 1f, 0f), (next.Master, next.Music, next.Effects));
    }

    [Fact]
    public void A_clip_at_a_point_fades_with_its_distance_from_the_listener()
    {
        var (engine, output) = Build();
        using var _ = engine;
        var ears = engine.CreateObject("MainCamera");
        ears.AddComponent<AudioListener>();
        var boom = Clip("explosion", 1f);

        // The listener still sits at the origin, so z is the distance: 5 is heard in full, 29 at
        // half and 80 not at all.
        engine.Audio.PlayClipAtPoint(boom, new Vector3(0, 0, 5));
        engine.Audio.PlayClipAtPoint(boom, new Vector3(0, 0, 29));
        engine.Audio.PlayClipAtPoint(boom, new Vector3(0, 0, 80));
        Assert.Equal([1f, 0.5f, 0f], output.Played.Select(p => MathF.Round(p.StartVolume, 3)));

        // Moving the listener onto the second sound brings it to full volume after one frame, so
        // the fade follows the listener while a clip plays.
        ears.Transform.Position = new Vector3(0, 0, 29);
        engine.Frame(1f / 60f);
        Assert.Equal(1f, output.Played[1].Volume);
    }

    [Fact]
    public void Clips_load_by_name_and_a_missing_one_is_reported_once()
    {
        using var engine = new GameEngine();
        var log = new MemoryLogSink();
        engine.Log.AddSink(log);
        engine.Audio.RegisterClip(Clip("hitSound", 0.3f));
        Assert.Equal(0.3f, engine.Audio.LoadClip("hitSound")!.Length, 3);
        Assert.Null(engine.Audio.LoadClip("nope"));
        // The second miss returns null again but adds no error, which keeps a lookup repeated in
        // play from flooding the log.
        Assert.Null(engine.Audio.LoadClip("nope"));
        Assert.Equal(1, engine.Log.ErrorCount);
    }

    [Fact]
    public void The_silent_output_says_once_that_the_game_runs_silent()
    {
        using var engine = new GameEngine();
        var log = new MemoryLogSink();
        engine.Log.AddSink(log);
        engine.Audio.Output = new SilentAudioOutput(engine.Log, "no sound device");
        var source = engine.CreateObject("S").AddComponent<AudioSource>();
        source.Clip = Clip("levelComplete", 0.5f);
        for (int i = 0; i < 3; i++)
        {
            source.Play();
            engine.Audio.PlayOneShot(Clip("button", 0.1f));
            engine.Frame(1f / 60f);
        }
        Assert.Single(log.Messages, m => m.Contains("silent", StringComparison.Ordinal));
        // Three frames are 0.05 s of a 0.5 s clip, so the source still counts as playing though
        // nothing is heard.
        Assert.True(source.IsPlaying);
    }
}
