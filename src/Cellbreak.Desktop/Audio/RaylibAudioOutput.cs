using System.Runtime.InteropServices;
using Cellbreak.Engine.Audio;
using Cellbreak.Desktop.Hosting;
using Cellbreak.Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Cellbreak.Desktop.Audio;

/// <summary>
/// Sound through raylib's device. One-shots play on a clip's sound and its aliases (so the same clip
/// can overlap itself); loops play as music streams, which loop without a gap. Create it with
/// <see cref="TryCreate"/>: without a device raylib's calls fail silently and one of them crashes,
/// so nothing is touched unless the device opened.
/// </summary>
public sealed unsafe partial class RaylibAudioOutput : IAudioOutput
{
    /// <summary>How many copies of one clip may sound at once; the next play restarts the oldest.</summary>
    private const int MaxOverlaps = 8;

    private readonly Log log;
    private readonly Dictionary<AudioClip, ClipSounds> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, GCHandle> wavs = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> voices = [];
    private readonly List<int> finished = [];
    private float music = 1f, effects = 1f;
    private int nextVoice;
    private bool disposed;

    private RaylibAudioOutput(Log log) => this.log = log;

    public string Name => "Raylib";

    /// <summary>Opens the sound device; null when none opens (the caller then plays silent).</summary>
    public static IAudioOutput? TryCreate(Log log)
    {
        // Without a device ALSA and raylib each say so at length; the caller's one line is enough.
        AlsaErrors.Silence();
        using (RaylibLog.Quiet())
        {
            InitAudioDevice();
            if (!IsAudioDeviceReady())
            {
                CloseAudioDevice();
                return null;
            }
        }
        log.Info("Audio: sound device opened.");
        return new RaylibAudioOutput(log);
    }

    /// <summary>The device when there is one and sound is wanted; otherwise a silent output that says why, once.</summary>
    public static IAudioOutput CreateOrSilent(Log log, bool mute)
    {
        if (mute) return new SilentAudioOutput(log, "sound is switched off (--mute)");
        return TryCreate(log) ?? new SilentAudioOutput(log, "no sound device opened");
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop, AudioChannel channel)
    {
        int id = ++nextVoice;
        if (disposed || clip.Samples.Length == 0) return id;
        var voice = new Voice { Id = id, Channel = channel, Volume = volume };
        if (loop) StartMusic(voice, clip, pitch);
        else StartSound(voice, clip, pitch);
        voices[id] = voice;
        ApplyVolume(voice);
        return id;
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        if (v.Music is { } m)
        {
            StopMusicStream(m);
            UnloadMusicStream(m);
        }
        else if (v.Sound is { } s && v.Owner?.CurrentVoice(s) == v.Id) StopSound(s);
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && Playing(v);

    public void SetVoiceVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        v.Volume = volume;
        ApplyVolume(v);
    }

    public void SetMixer(float master, float music, float effects)
    {
        if (disposed) return;
        this.music = music;
        this.effects = effects;
        SetMasterVolume(master);
        foreach (var v in voices.Values) ApplyVolume(v);
    }

    public void Update()
    {
        if (disposed) return;
        finished.Clear();
        foreach (var v in voices.Values)
        {
            if (v.Music is { } m) UpdateMusicStream(m);
            else if (!Playing(v)) finished.Add(v.Id);
        }
        foreach (var id in finished) voices.Remove(id);
    }

    public void Dispose()
    {
        if (disposed) return;
        foreach (var id in voices.Keys.ToList()) Stop(id);
        foreach (var s in sounds.Values) s.Unload();
        sounds.Clear();
        foreach (var h in wavs.Values) h.Free();
        wavs.Clear();
        CloseAudioDevice();
        disposed = true;
    }

    private void StartSound(Voice voice, AudioClip clip, float pitch)
    {
        if (!sounds.TryGetValue(clip, out var set))
        {
            set = ClipSounds.Load(clip);
            if (set is null)
            {
                log.Warning($"Audio: the clip '{clip.Name}' could not be loaded.");
                return;
            }
            sounds[clip] = set;
        }
        var sound = set.Take(voice.Id, MaxOverlaps);
        voice.Sound = sound;
        voice.Owner = set;
        SetSoundPitch(sound, pitch);
        PlaySound(sound);
    }

    private void StartMusic(Voice voice, AudioClip clip, float pitch)
    {
        if (!wavs.TryGetValue(clip, out var handle))
        {
            // Raylib streams straight out of this memory, so it stays pinned until the device closes.
            handle = GCHandle.Alloc(WaveEncoding.ToWav(clip), GCHandleType.Pinned);
            wavs[clip] = handle;
        }
        var bytes = (byte[])handle.Target!;
        Music m;
        fixed (byte* type = ".wav\0"u8)
            m = LoadMusicStreamFromMemory((sbyte*)type, (byte*)handle.AddrOfPinnedObject(), bytes.Length);
        if (!IsMusicValid(m))
        {
            log.Warning($"Audio: the music '{clip.Name}' could not be streamed.");
            return;
        }
        m.Looping = true;
        voice.Music = m;
        SetMusicPitch(m, pitch);
        PlayMusicStream(m);
    }

    private void ApplyVolume(Voice v)
    {
        float channel = v.Channel == AudioChannel.Music ? music : effects;
        float volume = Math.Clamp(v.Volume * channel, 0f, 1f);
        if (v.Music is { } m) SetMusicVolume(m, volume);
        else if (v.Sound is { } s && v.Owner?.CurrentVoice(s) == v.Id) SetSoundVolume(s, volume);
    }

    private static bool Playing(Voice v)
    {
        if (v.Music is { } m) return IsMusicStreamPlaying(m);
        return v.Sound is { } s && v.Owner?.CurrentVoice(s) == v.Id && IsSoundPlaying(s);
    }
}
