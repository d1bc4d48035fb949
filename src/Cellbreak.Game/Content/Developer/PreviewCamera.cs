using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Mathematics;

namespace Cellbreak.Game.Content.Developer;

/// <summary>
/// The camera of the map previews. It tours a list of views on the game clock (each held for
/// <see cref="Hold"/> seconds, then a one-second glide to the next), so a run of a given length ends
/// on a known view: view k is on screen at k × Hold + 2 s. Keys take over: 1–9 jump to a view,
/// WASD / arrows fly, Q and E sink and rise, Shift is faster, the left mouse button looks round.
/// </summary>
internal sealed class PreviewCamera : Behaviour
{
    private const float Glide = 1f;
    private bool touring = true;
    private float yaw;
    private float pitch;

    public List<(Vector3 Position, Vector3 LookAt)> Views { get; } = [];

    public float Hold { get; set; } = 4f;

    protected override void OnStart() => Show(0, 0f);

    protected override void OnFrame()
    {
        var input = Engine.Input;
        for (int i = 0; i < Math.Min(9, Views.Count); i++)
            if (input.GetKeyDown(Key.Digit1 + i))
            {
                touring = false;
                Show(i, 0f);
            }
        var move = Vector3.Zero;
        if (input.GetKey(Key.W) || input.GetKey(Key.Up)) move.Z += 1;
        if (input.GetKey(Key.S) || input.GetKey(Key.Down)) move.Z -= 1;
        if (input.GetKey(Key.D) || input.GetKey(Key.Right)) move.X += 1;
        if (input.GetKey(Key.A) || input.GetKey(Key.Left)) move.X -= 1;
        if (input.GetKey(Key.E)) move.Y += 1;
        if (input.GetKey(Key.Q)) move.Y -= 1;
        bool looking = input.GetMouseButton(MouseButton.Left);
        if (move != Vector3.Zero || looking) touring = false;

        if (touring)
        {
            if (Views.Count == 0) return;
            float t = Clock.Time;
            int view = (int)(t / Hold);
            float into = t - view * Hold;
            float blend = into > Hold - Glide ? (into - (Hold - Glide)) / Glide : 0f;
            Show(view % Views.Count, blend);
            return;
        }
        if (looking)
        {
            yaw += input.MouseDelta.X * 0.25f;
            pitch = Math.Clamp(pitch + input.MouseDelta.Y * 0.25f, -85f, 85f);
        }
        Transform.Rotation = Angles.ToQuaternion(pitch, yaw, 0);
        float speed = (input.GetKey(Key.LeftShift) ? 30f : 10f) * Clock.UnscaledDeltaTime;
        Transform.Position += Transform.TransformDirection(new Vector3(move.X, 0, move.Z)) * speed + new Vector3(0, move.Y * speed, 0);
    }

    /// <summary>Places the camera at a view, or part of the way from it to the next one.</summary>
    private void Show(int view, float blend)
    {
        if (Views.Count == 0) return;
        var (p0, l0) = Views[view];
        var (p1, l1) = Views[(view + 1) % Views.Count];
        float s = blend * blend * (3 - 2 * blend);
        var position = Vector3.Lerp(p0, p1, s);
        Transform.Position = position;
        Transform.LookAt(Vector3.Lerp(l0, l1, s));
        var euler = Transform.EulerAngles;
        pitch = Angles.Wrap180(euler.X);
        yaw = euler.Y;
    }
}
