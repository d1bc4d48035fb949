using System.Numerics;
using Cellbreak.Engine.Core;

namespace Cellbreak.Game.Level;

/// <summary>
/// The main camera's cut-scene brain, off during play: switched on, it takes the camera from where
/// it stands onto the playing <see cref="CutsceneTrack"/>, blending over <see cref="blendSeconds"/>.
/// </summary>
public sealed class CutsceneBrain : Behaviour
{
    public float blendSeconds = 1.2f;

    private Vector3 fromPosition;
    private Quaternion fromRotation;
    private float blend;

    protected override void OnEnabled()
    {
        fromPosition = Transform.Position;
        fromRotation = Transform.Rotation;
        blend = 0f;
    }

    // After the frame's moves, so nothing else places the camera after it.
    protected override void OnAfterFrame()
    {
        if (Engine.FindComponent<CutsceneTrack>() is not { IsLive: true } track) return;
        blend += Clock.DeltaTime;
        var (position, rotation) = track.PoseAt(track.Elapsed);
        float u = blendSeconds <= 0f ? 1f : Math.Clamp(blend / blendSeconds, 0f, 1f);
        u = u * u * (3f - 2f * u);
        Transform.Position = Vector3.Lerp(fromPosition, position, u);
        Transform.Rotation = Quaternion.Slerp(fromRotation, rotation, u);
    }
}
