using System.Numerics;
using Cellbreak.Engine.Core;

namespace Cellbreak.Engine.Audio;

/// <summary>
/// The sound of one engine (<c>engine.Audio</c>): clips by resource name, the voices that play, the
/// master / music / effects volumes and mute, and the output they go to (the sound device, or a
/// silent or recording output). Whether a voice still plays is decided here from real time and the
/// clip's length, so it reads the same with or without a device.
/// </summary>
public sealed partial class AudioSystem : IDisposable
{
    /// <summary>Spatial sounds nearer the listener than this play at full volume.</summary>
    public const float FullVolumeDistance = 8f;

    /// <summary>Spatial sounds this far from the listener or further are silent.</summary>
    public const float SilentDistance = 50f;

    private readonly GameEngine engine;
    private readonly List<Voice> voices = [];
    private readonly List<AudioListener> listeners = [];
    private IAudioOutput output = new SilentAudioOutput();
    private float master = 1f, music = 1f, effects = 1f;
    private bool muted;

    internal AudioSystem(GameEngine engine) => this.engine = engine;

    /// <summary>Where sound goes. Setting a new output drops the voices of the old one (and disposes it).</summary>
    public IAudioOutput Output
    {
        get => output;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(value, output)) return;
            foreach (var v in voices) output.Stop(v.Id);
            voices.Clear();
            output.Dispose();
            output = value;
            ApplyMixer();
        }
    }

    public float MasterVolume
    {
        get => master;
        set
        {
            master = Volume01(value);
            ApplyMixer();
        }
    }

    public float MusicVolume
    {
        get => music;
        set
        {
            music = Volume01(value);
            ApplyMixer();
        }
    }

    public float EffectsVolume
    {
        get => effects;
        set
        {
            effects = Volume01(value);
            ApplyMixer();
        }
    }

    /// <summary>Silences everything without changing the volumes.</summary>
    public bool Muted
    {
        get => muted;
        set
        {
            muted = value;
            ApplyMixer();
        }
    }

    /// <summary>How many voices are playing now.</summary>
    public int PlayingCount => voices.Count(IsAlive);

    /// <summary>The listener spatial sounds are heard from: the first live one; none means no attenuation.</summary>
    public AudioListener? Listener => listeners.Count > 0 ? listeners[0] : null;

    /// <summary>Makes a clip loadable by its name.</summary>
    public void RegisterClip(AudioClip clip) => engine.Resources.Register(clip.Name, clip);

    /// <summary>A clip by resource name; a missing name is logged once and gives null.</summary>
    public AudioClip? LoadClip(string name) => engine.Resources.Load<AudioClip>(name);

    /// <summary>Plays a clip once, not tied to any object (interface clicks, jingles).</summary>
    public void PlayOneShot(AudioClip? clip, float volume = 1f, AudioChannel channel = AudioChannel.Effects) =>
        Start(clip, volume, 1f, loop: false, channel, owner: null, position: null);

    /// <summary>Plays a clip once at a point of the world, quieter the further it is from the listener.</summary>
    public void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f) =>
        Start(clip, volume, 1f, loop: false, AudioChannel.Effects, owner: null, position);

    /// <summary>Stops every voice.</summary>
    public void StopAll()
    {
        foreach (var v in voices) output.Stop(v.Id);
        voices.Clear();
    }

    public void Dispose()
    {
        StopAll();
        output.Dispose();
    }

    internal void AddListener(AudioListener l) => listeners.Add(l);

    internal void RemoveListener(AudioListener l) => listeners.Remove(l);

    private static float Volume01(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;

    private void ApplyMixer() => output.SetMixer(muted ? 0f : master, music, effects);
}
