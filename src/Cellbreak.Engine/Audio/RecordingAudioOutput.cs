namespace Cellbreak.Engine.Audio;

/// <summary>An output for tests: remembers every sound started, whether it loops, when it stopped, and the mixer.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly List<RecordedSound> played = [];
    private readonly Dictionary<int, RecordedSound> byVoice = [];
    private int nextVoice;

    public string Name => "recording";

    /// <summary>Every sound started, in order.</summary>
    public IReadOnlyList<RecordedSound> Played => played;

    /// <summary>Names of the clips started, in order.</summary>
    public IEnumerable<string> PlayedNames => played.Select(p => p.Clip.Name);

    /// <summary>Looping sounds that have not been stopped.</summary>
    public IEnumerable<RecordedSound> Looping => played.Where(p => p.Loop && !p.Stopped);

    public float Master { get; private set; } = 1f;

    public float Music { get; private set; } = 1f;

    public float Effects { get; private set; } = 1f;

    public int Updates { get; private set; }

    public int Play(AudioClip clip, float volume, float pitch, bool loop, AudioChannel channel)
    {
        var sound = new RecordedSound(++nextVoice, clip, volume, pitch, loop, channel);
        played.Add(sound);
        byVoice[sound.Voice] = sound;
        return sound.Voice;
    }

    public void Stop(int voice)
    {
        if (Find(voice) is { } s) s.Stopped = true;
    }

    public bool IsPlaying(int voice) => Find(voice) is { Stopped: false };

    public void SetVoiceVolume(int voice, float volume)
    {
        if (Find(voice) is { } s) s.Volume = volume;
    }

    public void SetMixer(float master, float music, float effects)
    {
        Master = master;
        Music = music;
        Effects = effects;
    }

    public void Update() => Updates++;

    /// <summary>Forgets what was played so far (voices already handed out stay unique).</summary>
    public void Clear()
    {
        played.Clear();
        byVoice.Clear();
    }

    public void Dispose()
    {
    }

    private RecordedSound? Find(int voice) => byVoice.GetValueOrDefault(voice);
}
