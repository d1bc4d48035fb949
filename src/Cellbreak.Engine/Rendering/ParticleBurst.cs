namespace Cellbreak.Engine.Rendering;

/// <summary>A number of particles emitted at once, a time after the emitter (or its loop) starts.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
