using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Screens;

namespace Cellbreak.Game.Player;

/// <summary>
/// Draws the action bar's state for a player to read at a glance: the selected slot raised on an
/// orange disc with its name above it, a lock on every slot the level has not opened, and the
/// big button showing the current action's icon.
/// </summary>
public sealed class ActionBarView : Behaviour
{
    public MasterControls? controls;

    /// <summary>Per slot, in action order: the disc behind the selector, and its lock badge.</summary>
    public Image?[] discs = new Image?[8];

    public SceneObject?[] locks = new SceneObject?[8];

    /// <summary>The grenade stock beside its slot; it sits where the lock does, so it shows only once the slot is open.</summary>
    public SceneObject? grenadeCount;

    /// <summary>Per slot, the action's name above it, shown while it is selected.</summary>
    public SceneObject?[] captions = new SceneObject?[8];

    /// <summary>The icon of each action, and the big button's icon image.</summary>
    public Texture?[] icons = new Texture?[8];

    public Image? actionIcon;

    public Colour idleDisc = Colour.Hex("#0C1220", 0.62f);
    public Colour selectedDisc = Colour.Hex("#FF8A1F");
    public Colour selectedDiscBottom = Colour.Hex("#E0661A");
    public float raise = 4f;

    private int shownAction = -1, shownLevel = -1, refresh;

    protected override void OnFrame()
    {
        if (controls is null) return;
        int level = LevelSelection.LevelSelect;
        // The locks follow the level and the keys found in it; a look twice a second is enough.
        if (level != shownLevel || --refresh <= 0)
        {
            shownLevel = level;
            refresh = 30;
            for (int i = 0; i < locks.Length; i++)
                locks[i]?.SetActive(!MasterControls.IsOpen(i, level, Engine.Preferences));
            grenadeCount?.SetActive(MasterControls.IsOpen(MasterControls.Grenades, level, Engine.Preferences));
        }
        if (controls.CurrentAction == shownAction) return;
        shownAction = controls.CurrentAction;
        for (int i = 0; i < discs.Length; i++)
        {
            if (discs[i] is not { } disc) continue;
            bool on = i == shownAction;
            captions[i]?.SetActive(on);
            disc.Colour = on ? selectedDisc : idleDisc;
            disc.GradientBottom = on ? selectedDiscBottom : null;
            float scale = on ? 29f / 25f : 1f;
            var slot = disc.SceneObject.Parent!.Transform;
            slot.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
            if (slot.SceneObject.GetComponent<LayoutRect>() is { } layout)
                layout.AnchoredPosition = layout.AnchoredPosition with { Y = BaseY(layout) - (on ? raise : 0f) };
        }
        if (actionIcon is not null && shownAction is >= 0 and < 8 && icons[shownAction] is { } icon) actionIcon.Texture = icon;
    }

    private readonly Dictionary<LayoutRect, float> baseY = [];

    private float BaseY(LayoutRect layout)
    {
        if (!baseY.TryGetValue(layout, out float y)) baseY[layout] = y = layout.AnchoredPosition.Y;
        return y;
    }
}
