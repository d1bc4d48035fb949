using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;

namespace Cellbreak.Game.Screens;

/// <summary>
/// Stacks the shown children of its object from the top, so a hidden button (Continue without
/// progress) leaves no gap. While one of <see cref="HoldWhileShown"/> is open the column keeps its
/// places, so buttons hidden behind a dialog do not shuffle under it.
/// </summary>
public sealed class ColumnLayout : Behaviour
{
    public float Gap = 12f;

    public List<SceneObject> HoldWhileShown = [];

    private bool laidOut;

    protected override void OnAfterFrame()
    {
        if (laidOut)
            foreach (var held in HoldWhileShown)
                if (held.ActiveInHierarchy) return;
        laidOut = true;
        float y = 0f;
        foreach (var child in Transform.Children)
        {
            var obj = child.SceneObject;
            if (!obj.ActiveSelf || obj.GetComponent<LayoutRect>() is not { } rect) continue;
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = y };
            y += rect.SizeDelta.Y + Gap;
        }
    }
}
