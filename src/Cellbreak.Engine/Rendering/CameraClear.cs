namespace Cellbreak.Engine.Rendering;

/// <summary>What a camera draws behind the scene.</summary>
public enum CameraClear
{
    /// <summary>The scene's sky gradient.</summary>
    Sky,
    /// <summary>The camera's background colour.</summary>
    SolidColour,
    /// <summary>Nothing: draws over what earlier cameras drew.</summary>
    DepthOnly,
}
