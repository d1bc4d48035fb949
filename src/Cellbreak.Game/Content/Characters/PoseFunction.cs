namespace Cellbreak.Game.Content.Characters;

/// <summary>Writes a clip's pose at a phase in [0, 1] of its length.</summary>
internal delegate void PoseFunction(float phase, PoseWriter pose);
