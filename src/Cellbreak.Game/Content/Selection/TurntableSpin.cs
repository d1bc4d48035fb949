using System.Numerics;
using Cellbreak.Engine.Core;

namespace Cellbreak.Game.Content.Selection;

/// <summary>Turns a piece of the stage slowly about its vertical axis: the glowing rings of the turntables.</summary>
internal sealed class TurntableSpin : Behaviour
{
    /// <summary>Degrees per second; negative turns the other way.</summary>
    public float Speed { get; set; } = 12f;

    protected override void OnFrame() => Transform.Rotate(new Vector3(0f, Speed * Clock.UnscaledDeltaTime, 0f));
}
