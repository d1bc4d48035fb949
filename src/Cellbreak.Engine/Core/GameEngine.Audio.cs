/*
 * Hooks the audio system's creation, update and disposal into the engine through partial methods.
 */
using Cellbreak.Engine.Audio;

namespace Cellbreak.Engine.Core;

public sealed partial class GameEngine
{
    /// <summary>Clips, voices, volumes and the sound output.</summary>
    public AudioSystem Audio { get; private set; } = null!;

    /// <summary>
    /// Audio stays null until this runs.
    /// </summary>
    partial void InitializeAudio() => Audio = new AudioSystem(this);

    partial void UpdateAudio() => Audio.Update();

    partial void DisposeAudio() => Audio.Dispose();
}
