using System.Numerics;

namespace Cellbreak.Engine.Core;

public sealed partial class Transform
{
    // Physics steps at its own rate, so a moving body's simulated pose advances in steps that do not
    // line up with frames. Its object carries the offset from that pose to the one drawn this frame
    // (between its last two physics states); everything below it is drawn moved by the same offset.
    private bool carriesDrawnOffset;
    private PoseOffset drawnOffset = PoseOffset.Identity;
    private Vector3 offsetFromPosition;
    private Quaternion offsetFromRotation;

    /// <summary>
    /// How this object's drawn pose differs from its simulated one: the offset of the nearest
    /// physics body at or above it, identity for everything else. Game rules read
    /// <see cref="Position"/>; cameras that follow a body and the renderer read the drawn pose.
    /// </summary>
    public PoseOffset DrawnOffset
    {
        get
        {
            for (var t = this; t is not null; t = t.Parent)
                if (t.carriesDrawnOffset) return t.OwnDrawnOffset();
            return PoseOffset.Identity;
        }
    }

    /// <summary>The world position as drawn this frame.</summary>
    public Vector3 DrawnPosition => DrawnOffset.Apply(Position);

    /// <summary>The world rotation as drawn this frame.</summary>
    public Quaternion DrawnRotation => DrawnOffset.Apply(Rotation);

    /// <summary>The world matrix as drawn this frame.</summary>
    public Matrix4x4 DrawnLocalToWorld => DrawnOffset.Apply(LocalToWorld);

    /// <summary>
    /// Sets the offset that applies while the object stays at the given simulated pose. Code that
    /// moves it elsewhere (a teleport) cancels the offset; code that only turns it keeps the shift.
    /// </summary>
    internal void SetDrawnOffset(PoseOffset offset, Vector3 fromPosition, Quaternion fromRotation)
    {
        carriesDrawnOffset = true;
        drawnOffset = offset;
        offsetFromPosition = fromPosition;
        offsetFromRotation = fromRotation;
    }

    /// <summary>Stops this object from carrying an offset of its own (its body left the world).</summary>
    internal void ClearDrawnOffset()
    {
        carriesDrawnOffset = false;
        drawnOffset = PoseOffset.Identity;
    }

    private PoseOffset OwnDrawnOffset()
    {
        if (drawnOffset.IsIdentity || Position != offsetFromPosition) return PoseOffset.Identity;
        if (drawnOffset.Rotation != Quaternion.Identity && Rotation != offsetFromRotation)
            return drawnOffset with { Rotation = Quaternion.Identity };
        return drawnOffset;
    }
}
