using System.Numerics;

namespace Cellbreak.Engine.Interface;

/// <summary>What a joystick reports: its name and its two axes, each -1..1 with +Y up.</summary>
public readonly record struct JoystickMove(string Name, Vector2 Axis);
