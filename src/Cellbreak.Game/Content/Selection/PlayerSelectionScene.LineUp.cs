using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Characters;
using Cellbreak.Game.Content.Interface;
using Cellbreak.Game.Screens;

namespace Cellbreak.Game.Content.Selection;

internal static partial class PlayerSelectionScene
{
    private const float LineUpX = 130f;
    private const float LineUpY = 597f;
    private const float SlotPitch = 85f;
    private const float SlotRadius = 26f;

    /// <summary>
    /// The eight monsters in a row under the stage: a bust in each one's colours, its name, and
    /// Free, Bought or its price with a lock. Pressing one shows that monster.
    /// </summary>
    private static void LineUp(GameEngine engine, SceneObject canvas, PlayerSelection screen)
    {
        var panel = canvas.AddPanel("LineUp", LineUpX, LineUpY, 680f, 112f, AnchorPreset.BottomLeft);
        panel.Colour = Colour.Hex("#0C1220", 0.6f);
        panel.CornerRadius = 16f;
        for (int i = 0; i < MonsterLook.All.Length; i++) Slot(engine, panel.SceneObject, screen, i);
    }

    private static void Slot(GameEngine engine, SceneObject panel, PlayerSelection screen, int index)
    {
        var look = MonsterSignature.For(index);
        float cx = 42.5f + SlotPitch * index, cy = 34f;
        var slot = panel.AddComponent<LineUpSlot>();
        slot.Screen = screen;
        slot.Index = index;

        var halo = Disc(panel, "Halo", cx, cy, SlotRadius + 6f, Colour.Clear);
        halo.OutlineColour = Cyan;
        halo.OutlineWidth = 2f;
        halo.RaycastTarget = false;
        slot.Halo = halo;

        var face = Disc(panel, "Slot" + index, cx, cy, SlotRadius, look.Fill);
        face.GradientBottom = Colour.Lerp(look.Fill, Colour.Black, 0.35f).WithAlpha(look.Fill.A);
        face.OutlineColour = look.Accent;
        face.OutlineWidth = 1.5f;
        slot.Ring = face;
        var button = face.SceneObject.AddComponent<Button>();
        button.HoverLighten = 0.2f;
        int shown = index;
        Bind(button, screen, () => screen.PlayerCheck(shown));

        float s = SlotRadius * 1.3f;
        var bust = face.SceneObject.AddInside("Bust", SlotRadius - s * 0.5f, SlotRadius * 2f - s - 2f, s, s).AddComponent<Image>();
        bust.Texture = SelectionIcons.MonsterBust;
        bust.Colour = Colour.Hex("#14121C", 0.88f);
        bust.RaycastTarget = false;
        foreach (float ex in new[] { -4.5f, 4.5f })
        {
            var eye = face.SceneObject.AddInside("Eye", SlotRadius + ex - 2.5f, SlotRadius * 2f - s * 0.5f - 4f, 5f, 3.5f).AddComponent<Image>();
            eye.Shape = ImageShape.Ellipse;
            eye.Colour = look.Accent;
            eye.RaycastTarget = false;
        }

        var lockBadge = Disc(face.SceneObject, "Lock", SlotRadius * 1.72f, SlotRadius * 1.72f, 9f, Colour.Hex("#0C1220", 0.92f));
        lockBadge.OutlineColour = new Colour(1f, 1f, 1f, 0.3f);
        lockBadge.OutlineWidth = 1f;
        lockBadge.RaycastTarget = false;
        Glyph(lockBadge.SceneObject, SelectionIcons.Lock, 3f, 3f, 12f, Colour.White);
        slot.LockBadge = lockBadge.SceneObject;

        var name = Text(panel, "Name", cx - 42f, cy + 32f, 84f, 16f, 12f, Colour.White);
        name.Text = MonsterLook.All[index].Name;
        name.HorizontalAlignment = HorizontalAlignment.Centre;

        string price = CoinCounter.Format(screen.PriceOf(index));
        float width = engine.Interface.TextMeasurer.Width(FontNames.Bold, 13f, price, 0f);
        var state = Text(panel, "State", cx - 42f, cy + 52f, 84f, 18f, 13f, Colour.White);
        state.HorizontalAlignment = HorizontalAlignment.Centre;
        slot.State = state;
        slot.PriceShift = 8f;
        var coin = Disc(panel, "StateCoin", cx - width * 0.5f - 2f, cy + 61f, 6f, InterfacePalette.CoinTop);
        coin.GradientBottom = InterfacePalette.CoinBottom;
        coin.RaycastTarget = false;
        slot.StateCoin = coin;
    }

    /// <summary>A disc by its centre, inside its parent's rectangle.</summary>
    private static Image Disc(SceneObject parent, string name, float cx, float cy, float radius, Colour colour)
    {
        var obj = parent.AddInside(name, cx - radius, cy - radius, radius * 2f, radius * 2f);
        var image = obj.AddComponent<Image>();
        image.Shape = ImageShape.Ellipse;
        image.Colour = colour;
        return image;
    }
}
