namespace Cellbreak.Game.Screens;

/// <summary>A link of a text by its name, and the address it opens.</summary>
public sealed record HyperLinkDetails(string hyperlinkName, string hyperlinkURL);
