using Cellbreak.Engine.Core;

namespace Cellbreak.Engine.Audio;

/// <summary>
/// Plays sounds from an object: a main clip (played, stopped, looping or not, optionally when the
/// object is enabled) and one-shots on top. Its volume and pitch apply to the main clip; the channel
/// picks the music or the effects slider. Switching the object off stops its sounds. A spatial
/// source fades with its distance from the listener.
/// </summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;
    private bool mute;
    private int voice;

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            if (voice != 0) Engine.Audio.SetVolume(voice, Effective);
        }
    }

    /// <summary>Playback speed (and so pitch) of the main clip, taken when it starts.</summary>
    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; }

    public AudioChannel Channel { get; set; } = AudioChannel.Effects;

    public bool Spatial { get; set; }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            if (voice != 0) Engine.Audio.SetVolume(voice, Effective);
        }
    }

    /// <summary>True while the main clip plays (a looping one until stopped).</summary>
    public bool IsPlaying => voice != 0 && Engine.Audio.IsPlaying(voice);

    private float Effective => mute ? 0f : volume;

    /// <summary>Starts the main clip from the beginning (stopping it first if it plays). Does nothing while the object is off.</summary>
    public void Play()
    {
        if (!IsLive) return;
        if (voice != 0) Engine.Audio.Stop(voice);
        voice = Engine.Audio.Start(Clip, Effective, Pitch, Loop, Channel, this, null);
    }

    /// <summary>Stops the main clip and every one-shot of this source.</summary>
    public void Stop()
    {
        voice = 0;
        if (IsLive) Engine.Audio.StopOwnedBy(this);
    }

    /// <summary>Plays a clip once over whatever the source plays, at a volume of its own.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!IsLive || mute) return;
        Engine.Audio.Start(clip, volume * volumeScale, 1f, loop: false, Channel, this, null);
    }

    protected internal override void OnEnabled()
    {
        if (PlayOnEnable && Clip is not null) Play();
    }

    protected internal override void OnDisabled()
    {
        voice = 0;
        Engine.Audio.StopOwnedBy(this);
    }
}
