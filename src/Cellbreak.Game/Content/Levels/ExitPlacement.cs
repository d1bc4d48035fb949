namespace Cellbreak.Game.Content.Levels;

/// <summary>A level's exit tagged "destination": a door or gate facing along the pose, its trigger as wide as the opening.</summary>
public sealed record ExitPlacement(MapPose Pose, float Width);
