namespace Cellbreak.Engine.Interface;

/// <summary>A piece of one line, placed relative to the label's top left; Link names the link it belongs to.</summary>
public sealed record TextSegment(string Text, float X, float Y, float Width, string? Link);
