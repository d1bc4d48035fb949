using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;

namespace Cellbreak.Game.Content.Interface;

/// <summary>A modal question: the dimmed cover that is shown and hidden, the box on it, and its two answers.</summary>
public sealed record Dialog(SceneObject Root, SceneObject Box, Label Title, Label Body, Button Confirm, Button Cancel);
