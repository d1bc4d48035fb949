namespace Cellbreak.Engine.Animation;

/// <summary>Writes a procedural clip's pose for a time in seconds.</summary>
public delegate void ClipSampler(float time, BoneWriter bones);
