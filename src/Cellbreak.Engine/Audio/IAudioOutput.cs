namespace Cellbreak.Engine.Audio;

/// <summary>
/// Where sound goes: the sound device on the desktop, nowhere in tests or without a device. Voices
/// are handles the engine keeps for looping and stoppable sounds.
/// </summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>A name for the log ("Raylib", "silent").</summary>
    string Name { get; }

    /// <summary>Starts a sound and returns its voice handle (never 0).</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop, AudioChannel channel);

    void Stop(int voice);

    bool IsPlaying(int voice);

    void SetVoiceVolume(int voice, float volume);

    /// <summary>Master, music and effects volumes, 0..1.</summary>
    void SetMixer(float master, float music, float effects);

    /// <summary>Called once per frame by the engine's audio step (streams, finished voices), on the main thread.</summary>
    void Update();
}
