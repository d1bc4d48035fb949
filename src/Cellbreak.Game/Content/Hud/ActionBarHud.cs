/*
 * Lays out the eight action slots and the big action button on the level's canvas. Build is the
 * way in: it makes a stretched bar, calls Slot for indices 0 to 7, files the pieces in the
 * ActionBarView arrays under the same index, then adds the button through ActionButton. That index
 * ties everything together, since the selector names, the captions, the icons, the digit keys and
 * the view's arrays are all read by it, so a reordering has to be made in all of them at once.
 * Locks and captions start hidden, and the view gets references to them.
 */
using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Interface;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Interface;
using Cellbreak.Game.Player;

namespace Cellbreak.Game.Content.Hud;

/// <summary>
/// The action bar at the bottom centre: eight round selectors (keys 1–8) with a lock on the ones
/// the level has not opened, the selected one raised on an orange disc under its name; the big
/// orange action button at the bottom right ("J", the pad's west button, a tap on the free screen).
/// </summary>
internal static class ActionBarHud
{
    public const string BarName = "ActionBar";
    public const string ActionButtonName = "ActionButton";
    /// <summary>
    /// Half a slot's width in canvas units: slots are 50 across with centres 58 apart, which leaves
    /// 8 between neighbours.
    /// </summary>
    public const float SlotRadius = 25f;

    /// <summary>The selectors' object names, in action order (the action bar's field names).</summary>
    public static readonly string[] SelectorNames = ["Punch", "Kick", "Gernade", "Gun", "Knife", "Jump", "FireBall", "Clap"];

    /// <summary>
    /// Selectors is indexed by action, and GrenadeCount is the label inside the slot at
    /// MasterControls.Grenades.
    /// </summary>
    public sealed record Parts(SceneObject Bar, SceneObject ActionButton, SceneObject[] Selectors, Label GrenadeCount, ActionBarView View, AttackButton Attack);

    /// <summary>
    /// The view's arrays are filled in place, so they must already hold eight entries when the
    /// component has been added.
    /// </summary>
    public static Parts Build(SceneObject canvas)
    {
        var bar = canvas.AddChild(BarName);
        bar.AddComponent<LayoutRect>().Stretch();
        var view = bar.AddComponent<ActionBarView>();
        var selectors = new SceneObject[8];
        Label? grenades = null;
        for (int i = 0; i < 8; i++)
        {
            var (slot, disc, lockBadge, caption) = Slot(bar, i);
            selectors[i] = slot;
            view.discs[i] = disc;
            view.locks[i] = lockBadge;
            view.captions[i] = caption;
            view.icons[i] = ActionIcons.Action(i);
            // Only the grenade slot gets a count. The index must fall within 0 to 7, because the
            // code after the loop uses the label without a null check.
            if (i == MasterControls.Grenades) grenades = CountBadge(slot);
        }
        view.grenadeCount = grenades!.SceneObject;
        var (button, icon, attack) = ActionButton(canvas);
        view.actionIcon = icon;
        return new Parts(bar, button, selectors, grenades!, view, attack);
    }

    /// <summary>
    /// Returns the parts whose look depends on the game's state, so that Build can hand them to the
    /// view; the icon and the button stay private to the slot.
    /// </summary>
    private static (SceneObject Slot, Image Disc, SceneObject Lock, SceneObject Caption) Slot(SceneObject bar, int i)
    {
        // Centres run from x = 560 for slot 0 to 560 + 58 × 7 = 966 for slot 7, all at y = 674.
        float cx = 560f + 58f * i, cy = 674f, r = SlotRadius;
        var slot = bar.AddPlaced(SelectorNames[i], cx - r, cy - r, 2 * r, 2 * r, AnchorPreset.Bottom);
        var layout = slot.GetComponent<LayoutRect>()!;
        // Raised and grown about its centre when selected.
        layout.Pivot = new Vector2(0.5f, 0.5f);
        // The slot was placed by its corner at centre minus radius; adding the radius on both axes
        // makes the position name the centre, to match the new pivot.
        layout.AnchoredPosition += new Vector2(r, r);

        var disc = slot.AddInside("Disc", 0f, 0f, 2 * r, 2 * r).AddComponent<Image>();
        disc.Shape = ImageShape.Ellipse;
        disc.Colour = Colour.Hex("#0C1220", 0.62f);
        disc.OutlineColour = new Colour(1f, 1f, 1f, 0.22f);
        disc.OutlineWidth = 1.5f;
        var icon = slot.AddInside("Icon", r - 15f, r - 15f, 30f, 30f).AddComponent<Image>();
        icon.Texture = ActionIcons.Action(i);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;

        var button = slot.AddComponent<Button>();
        // The button is tied to the icon and not to the disc, whose reference goes to the view
        // instead.
        button.Image = icon;
        button.HoverLighten = 0.25f;
        // Counts on the digit keys being consecutive in the Key enum: slot 0 takes Digit1, slot 7
        // takes Digit1 + 7.
        button.AddKey(Key.Digit1 + i, 3f, 3f, 11f);

        // The badge starts at 34 and is 18 wide, so it ends at 52 and overhangs the 50-unit slot
        // by 2 at the lower right.
        var lockBadge = slot.AddInside("Lock", 2 * r - 16f, 2 * r - 16f, 18f, 18f);
        var lockBack = lockBadge.AddComponent<Image>();
        lockBack.Shape = ImageShape.Ellipse;
        lockBack.Colour = Colour.Hex("#1B2233");
        lockBack.OutlineColour = new Colour(1f, 1f, 1f, 0.35f);
        lockBack.OutlineWidth = 1f;
        lockBack.RaycastTarget = false;
        var lockIcon = lockBadge.AddInside("Icon", 3f, 3f, 12f, 12f).AddComponent<Image>();
        lockIcon.Texture = ActionIcons.Lock;
        lockIcon.Colour = InterfacePalette.AccentTop;
        lockIcon.RaycastTarget = false;
        lockBadge.SetActive(false);

        // Wider than the slot so that long names fit: it runs from -35 to 85 around the centre at
        // 25, and ends 10 units above the slot.
        var caption = slot.AddInside("Caption", r - 60f, -30f, 120f, 20f);
        var text = caption.AddComponent<Label>();
        text.Text = MasterControls.ActionNames[i];
        text.Font = FontNames.Bold;
        text.FontSize = 13f;
        text.LetterSpacing = 1.5f;
        text.HorizontalAlignment = HorizontalAlignment.Centre;
        caption.SetActive(false);
        return (slot, disc, lockBadge, caption);
    }

    /// <summary>The grenade stock beside its slot; empty until the stock changes in the level.</summary>
    private static Label CountBadge(SceneObject slot)
    {
        var label = slot.AddInside("GernadesCountText", 28f, 32f, 30f, 18f).AddComponent<Label>();
        label.Font = FontNames.Bold;
        label.FontSize = 12f;
        label.HorizontalAlignment = HorizontalAlignment.Right;
        return label;
    }

    /// <summary>
    /// The icon is returned apart from the button because the view keeps it as actionIcon; the
    /// AttackButton goes back so that LevelHud can set its freeScreen pad.
    /// </summary>
    private static (SceneObject Button, Image Icon, AttackButton Attack) ActionButton(SceneObject canvas)
    {
        const float r = 66f;
        var obj = canvas.AddPlaced(ActionButtonName, 1168f - r, 598f - r, 2 * r, 2 * r, AnchorPreset.BottomRight);
        var image = obj.AddComponent<Image>();
        image.Shape = ImageShape.Ellipse;
        image.Colour = InterfacePalette.AccentTop;
        image.GradientBottom = Colour.Hex("#E8651A");
        image.OutlineColour = new Colour(1f, 1f, 1f, 0.45f);
        image.OutlineWidth = 3f;
        var button = obj.AddComponent<Button>();
        button.PadHotkey = GamepadButton.West;
        button.HoverLighten = 0.1f;
        var icon = obj.AddInside("Icon", r - 36f, r - 36f, 72f, 72f).AddComponent<Image>();
        // The button opens with the picture of action 0, the punch.
        icon.Texture = ActionIcons.Action(0);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        button.AddKey(Key.J, 16f, 16f, 14f);
        return (obj, icon, obj.AddComponent<AttackButton>());
    }
}
