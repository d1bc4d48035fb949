namespace Cellbreak.Game.Content.Interface;

/// <summary>How a menu button looks.</summary>
public enum ButtonStyle
{
    /// <summary>The screen's main action: the orange accent gradient, large caption.</summary>
    Primary,

    /// <summary>A dark translucent button with a faint border.</summary>
    Secondary,

    /// <summary>A destructive action: red.</summary>
    Danger,
}
