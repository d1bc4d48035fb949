using System.Numerics;

namespace Cellbreak.Desktop.Rendering;

/// <summary>The lighting of one camera's pass, in raylib space and linear light.</summary>
internal sealed class FrameLighting
{
    public const int MaxPoints = 8;

    public Vector3 ViewPosition;
    public Vector3 TowardsLight;
    public Vector3 LightColour;
    public Vector3 AmbientSky;
    public Vector3 AmbientGround;
    public Vector3 FogColour;
    public float FogDensity;
    public float FogHeight;
    public float FogFalloff;
    public Vector3 RimColour;
    public float Exposure;
    public int PointCount;
    public readonly Vector3[] PointPositions = new Vector3[MaxPoints];
    public readonly Vector3[] PointColours = new Vector3[MaxPoints];
    public readonly float[] PointRanges = new float[MaxPoints];
}
