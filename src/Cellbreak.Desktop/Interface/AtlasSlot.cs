using Raylib_cs;

namespace Cellbreak.Desktop.Interface;

/// <summary>Where a picture sits in the interface atlas: its page and its texels there (without the border).</summary>
internal readonly record struct AtlasSlot(int Page, Rectangle Source);
