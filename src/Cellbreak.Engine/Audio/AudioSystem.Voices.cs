/*
 * Keeps a record of each started voice in the shared voices list, found again by the handle the
 * output returned from Play. Start works out the distance fade, starts the output and adds the
 * record; the stop methods remove the record and stop the output voice together. Update, run once
 * per frame, drops voices whose clip time has run out and resends the volume of those that have a
 * place in the world. Whether a voice is alive comes from the engine clock, not from the output.
 */
using System.Numerics;

namespace Cellbreak.Engine.Audio;

public sealed partial class AudioSystem
{
    private sealed class Voice
    {
        public int Id;
        public required AudioClip Clip;
        public double Start;
        public float Pitch;
        public bool Loop;
        public float Volume;
        public AudioSource? Owner;
        public Vector3? Position;
        public float Applied;
    }

    /// <summary>Starts a voice; 0 when there is nothing to play.</summary>
    internal int Start(AudioClip? clip, float volume, float pitch, bool loop, AudioChannel channel, AudioSource? owner, Vector3? position)
    {
        if (clip is null || clip.Samples.Length == 0) return 0;
        pitch = float.IsFinite(pitch) ? Math.Clamp(pitch, 0.05f, 4f) : 1f;
        var voice = new Voice { Clip = clip, Start = engine.Clock.RealTimeSinceStartup, Pitch = pitch, Loop = loop, Volume = Volume01(volume), Owner = owner, Position = position };
        voice.Applied = voice.Volume * Attenuation(voice);
        voice.Id = output.Play(clip, voice.Applied, pitch, loop, channel);
        voices.Add(voice);
        return voice.Id;
    }

    internal void Stop(int id)
    {
        int i = voices.FindIndex(v => v.Id == id);
        if (i < 0) return;
        voices.RemoveAt(i);
        output.Stop(id);
    }

    internal void StopOwnedBy(AudioSource owner)
    {
        // Runs backwards so RemoveAt does not shift entries still to be visited.
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            if (voices[i].Owner != owner) continue;
            output.Stop(voices[i].Id);
            voices.RemoveAt(i);
        }
    }

    internal bool IsPlaying(int id)
    {
        foreach (var v in voices)
            if (v.Id == id) return IsAlive(v);
        return false;
    }

    internal void SetVolume(int id, float volume)
    {
        foreach (var v in voices)
        {
            if (v.Id != id) continue;
            v.Volume = Volume01(volume);
            Reapply(v);
        }
    }

    /// <summary>Once per frame: forgets finished voices, follows moving sources and the listener, updates the output.</summary>
    internal void Update()
    {
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (!IsAlive(v))
            {
                voices.RemoveAt(i);
                output.Stop(v.Id);
                continue;
            }
            if (v.Owner is { Spatial: true } || v.Position is not null) Reapply(v);
        }
        output.Update();
    }

    /// <summary>
    /// Elapsed real time multiplied by pitch is the clip time consumed: a 2 s clip at pitch 0.5
    /// lives for 4 s.
    /// </summary>
    private bool IsAlive(Voice v) => v.Loop || (engine.Clock.RealTimeSinceStartup - v.Start) * v.Pitch < v.Clip.Length;

    private void Reapply(Voice v)
    {
        float applied = v.Volume * Attenuation(v);
        // Compares with the last volume sent, so slow drifts add up until they pass the threshold.
        if (MathF.Abs(applied - v.Applied) < 1e-4f) return;
        v.Applied = applied;
        output.SetVoiceVolume(v.Id, applied);
    }

    private float Attenuation(Voice v)
    {
        // A fixed position wins over the owner's; with neither, the voice is not attenuated.
        Vector3? at = v.Position ?? (v.Owner is { Spatial: true, IsLive: true } o ? o.Transform.Position : null);
        if (at is null || Listener is not { } l) return 1f;
        float d = Vector3.Distance(at.Value, l.Transform.Position);
        if (d <= FullVolumeDistance) return 1f;
        // Linear fade: at distance 29 the gain is 1 - (29 - 8) / (50 - 8) = 0.5.
        return MathF.Max(0f, 1f - (d - FullVolumeDistance) / (SilentDistance - FullVolumeDistance));
    }
}
