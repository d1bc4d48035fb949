using Cellbreak.Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Cellbreak.Desktop.Audio;

public sealed unsafe partial class RaylibAudioOutput
{
    private sealed class Voice
    {
        public int Id;
        public AudioChannel Channel;
        public float Volume;
        public Sound? Sound;
        public Music? Music;
        public ClipSounds? Owner;
    }

    /// <summary>A clip loaded as a sound, plus aliases that share its samples so plays can overlap.</summary>
    private sealed class ClipSounds
    {
        private readonly List<Sound> copies = [];
        private readonly List<int> owners = [];
        private int oldest;

        private ClipSounds(Sound first)
        {
            copies.Add(first);
            owners.Add(0);
        }

        public static ClipSounds? Load(AudioClip clip)
        {
            var pcm = WaveEncoding.ToPcm(clip);
            Sound sound;
            fixed (short* p = pcm)
                sound = LoadSoundFromWave(new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = p });
            return IsSoundValid(sound) ? new ClipSounds(sound) : null;
        }

        /// <summary>A copy that is not sounding, a new alias, or else the one started longest ago.</summary>
        public Sound Take(int voice, int max)
        {
            for (int i = 0; i < copies.Count; i++)
            {
                if (IsSoundPlaying(copies[i])) continue;
                owners[i] = voice;
                return copies[i];
            }
            if (copies.Count < max)
            {
                // Aliases only ever come from a valid sound: an alias of an invalid one crashes raylib.
                copies.Add(LoadSoundAlias(copies[0]));
                owners.Add(voice);
                return copies[^1];
            }
            int at = oldest;
            oldest = (oldest + 1) % copies.Count;
            StopSound(copies[at]);
            owners[at] = voice;
            return copies[at];
        }

        /// <summary>The voice a copy currently plays for.</summary>
        public int CurrentVoice(Sound sound)
        {
            for (int i = 0; i < copies.Count; i++)
                if (copies[i].Stream.Buffer == sound.Stream.Buffer) return owners[i];
            return 0;
        }

        public void Unload()
        {
            for (int i = copies.Count - 1; i >= 1; i--) UnloadSoundAlias(copies[i]);
            UnloadSound(copies[0]);
            copies.Clear();
        }
    }
}
