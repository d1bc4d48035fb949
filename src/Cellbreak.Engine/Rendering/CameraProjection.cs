/*
 * Chooses whether Camera sizes its view by angle or fixed height.
 */
namespace Cellbreak.Engine.Rendering;

public enum CameraProjection
{
    Perspective,
    Orthographic,
}
