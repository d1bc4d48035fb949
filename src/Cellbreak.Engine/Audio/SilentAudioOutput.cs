using Cellbreak.Engine.Diagnostics;

namespace Cellbreak.Engine.Audio;

/// <summary>
/// An output that plays nothing: tests, --mute, and machines without a sound device. Given a log
/// and a reason it says once that the game runs silent.
/// </summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    private int nextVoice;

    public SilentAudioOutput(Log? log = null, string? reason = null)
    {
        if (log is not null && reason is not null) log.Info($"Audio: {reason}; the game runs silent.");
    }

    public string Name => "silent";

    public int Play(AudioClip clip, float volume, float pitch, bool loop, AudioChannel channel) => ++nextVoice;

    public void Stop(int voice)
    {
    }

    public bool IsPlaying(int voice) => false;

    public void SetVoiceVolume(int voice, float volume)
    {
    }

    public void SetMixer(float master, float music, float effects)
    {
    }

    public void Update()
    {
    }

    public void Dispose()
    {
    }
}
