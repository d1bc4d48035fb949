using Cellbreak.Engine.Core;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Characters;
using Cellbreak.Game.Screens;

namespace Cellbreak.Game.Content.Selection;

/// <summary>
/// The dimmed monster on the small turntable behind and to the left: the one before the monster
/// on show, so the line-up reads as a row of pedestals. Nothing stands there before the first.
/// It is scenery: it is not one of the screen's monster models.
/// </summary>
internal sealed class NeighbourPreview : Behaviour
{
    public SceneObject? Model;
    public MonsterWardrobe? Wardrobe;
    public Material? Ring;

    private int shown = -1;

    protected override void OnFrame()
    {
        int index = PlayerSelection.SelectCount - 1;
        if (index == shown) return;
        shown = index;
        bool any = index >= 0 && index < MonsterLook.All.Length;
        Model?.SetActive(any);
        if (!any) return;
        Wardrobe?.Dress(index);
        if (Ring is not null) Ring.Emissive = MonsterSignature.For(index).Accent;
    }
}
