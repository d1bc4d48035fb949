namespace Cellbreak.Engine.Audio;

/// <summary>One sound a recording output was asked to play, and what happened to it since.</summary>
public sealed class RecordedSound
{
    internal RecordedSound(int voice, AudioClip clip, float volume, float pitch, bool loop, AudioChannel channel)
    {
        Voice = voice;
        Clip = clip;
        Volume = volume;
        StartVolume = volume;
        Pitch = pitch;
        Loop = loop;
        Channel = channel;
    }

    public int Voice { get; }

    public AudioClip Clip { get; }

    /// <summary>The voice volume now (spatial fades and volume changes update it).</summary>
    public float Volume { get; internal set; }

    public float StartVolume { get; }

    public float Pitch { get; }

    public bool Loop { get; }

    public AudioChannel Channel { get; }

    public bool Stopped { get; internal set; }

    public override string ToString() => $"{Clip.Name}{(Loop ? " (loop)" : "")}{(Stopped ? " stopped" : "")}";
}
