using System.Numerics;

namespace Cellbreak.Engine.Interface;

/// <summary>
/// What a joystick reports: its name and its two axes, each -1..1 with +Y up, and whether a finger
/// or the mouse on the knob gave them (rather than keys or a gamepad stick driving it).
/// </summary>
public readonly record struct JoystickMove(string Name, Vector2 Axis, bool Dragged = false);
