using Cellbreak.Engine.Rendering;
using Raylib_cs;

namespace Cellbreak.Desktop.Interface;

/// <summary>Gives the GPU texture a render target was drawn into, when it has been.</summary>
public delegate bool RenderTargetLookup(RenderTarget target, out Texture2D texture);
