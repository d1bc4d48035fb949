/*
 * Builds the row of monster thumbnails along the bottom of the selection screen. LineUp makes the
 * panel and five stretched layers, then calls Slot once per monster, which spreads that
 * thumbnail's parts over the layers and gives the changeable ones to a LineUpSlot component. A
 * press goes back to the PlayerSelection through PlayerCheck with the monster's index. The prices
 * must be set on the screen before this runs, because each slot measures its price as it is built.
 */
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
    /// <summary>
    /// Eight slots of 85 fill the panel's 680 exactly; a ninth monster would need a wider panel or
    /// a smaller pitch.
    /// </summary>
    private const float SlotPitch = 85f;
    private const float SlotRadius = 26f;

    /// <summary>
    /// The eight monsters in a row under the stage: a bust in each one's colours, its name, and
    /// Free, Bought or its price with a lock. Pressing one shows that monster.
    /// </summary>
    /// <remarks>
    /// The parts are grouped by kind (all the discs, then all the busts, the locks, the names...)
    /// rather than by thumbnail: the interface draws in hierarchy order, and on a software renderer
    /// every switch between a shape, a picture and a font costs a draw call.
    /// </remarks>
    private static void LineUp(GameEngine engine, SceneObject canvas, PlayerSelection screen)
    {
        var panel = canvas.AddPanel("LineUp", LineUpX, LineUpY, 680f, 112f, AnchorPreset.BottomLeft);
        panel.Colour = Colour.Hex("#0C1220", 0.6f);
        panel.CornerRadius = 16f;
        var root = panel.SceneObject;
        // Created in drawing order: the marks must come after the busts, or the eyes and locks
        // would be hidden behind them.
        var layers = new LineUpLayers(Layer(root, "Faces"), Layer(root, "Busts"), Layer(root, "Marks"), Layer(root, "Names"), Layer(root, "States"));
        for (int i = 0; i < MonsterLook.All.Length; i++) Slot(engine, root, layers, screen, i);
    }

    private sealed record LineUpLayers(SceneObject Faces, SceneObject Busts, SceneObject Marks, SceneObject Names, SceneObject States);

    /// <summary>
    /// Stretched to the panel, so one slot position means the same point in every layer.
    /// </summary>
    private static SceneObject Layer(SceneObject panel, string name)
    {
        var layer = panel.AddChild(name);
        layer.AddComponent<LayoutRect>().Stretch();
        return layer;
    }

    /// <summary>
    /// Builds one thumbnail round the centre (cx, cy). Centres run from 42.5 for index 0 to 637.5
    /// for index 7, half a pitch from either end of the panel.
    /// </summary>
    private static void Slot(GameEngine engine, SceneObject panel, LineUpLayers layers, PlayerSelection screen, int index)
    {
        var look = MonsterSignature.For(index);
        float cx = 42.5f + SlotPitch * index, cy = 34f;
        // The slot components all sit on the panel object itself, so Index, not the object, tells
        // them apart.
        var slot = panel.AddComponent<LineUpSlot>();
        slot.Screen = screen;
        slot.Index = index;

        // Added before the face so it lies beneath it. Its fill is clear and only the outline, 6
        // units outside the disc, can show.
        var halo = Disc(layers.Faces, "Halo", cx, cy, SlotRadius + 6f, Colour.Clear);
        halo.OutlineColour = Cyan;
        halo.OutlineWidth = 2f;
        halo.RaycastTarget = false;
        slot.Halo = halo;

        var face = Disc(layers.Faces, "Slot" + index, cx, cy, SlotRadius, look.Fill);
        // Darkens the fill by 35% towards black, then puts back the fill's own alpha, which the
        // blend may have changed.
        face.GradientBottom = Colour.Lerp(look.Fill, Colour.Black, 0.35f).WithAlpha(look.Fill.A);
        face.OutlineColour = look.Accent;
        face.OutlineWidth = 1.5f;
        slot.Ring = face;
        var button = face.SceneObject.AddComponent<Button>();
        button.HoverLighten = 0.2f;
        int shown = index;
        Bind(button, screen, () => screen.PlayerCheck(shown));

        // The bust is 26 * 1.3 = 33.8 square and its top is at 34 + 26 - 33.8 - 2 = 24.2, so it
        // ends at 58, 2 above the disc's lower edge. The eyes use the same rectangle to fall on
        // the face.
        float s = SlotRadius * 1.3f;
        float top = cy + SlotRadius - s - 2f;
        var bust = layers.Busts.AddInside("Bust", cx - s * 0.5f, top, s, s).AddComponent<Image>();
        bust.Texture = SelectionIcons.MonsterBust;
        bust.Colour = Colour.Hex("#14121C", 0.88f);
        bust.RaycastTarget = false;
        var eyes = layers.Marks.AddInside("Eyes", cx - s * 0.5f, top, s, s).AddComponent<Image>();
        eyes.Texture = SelectionBadges.Eyes;
        eyes.Colour = look.Accent;
        eyes.RaycastTarget = false;

        // 0.72 of the radius along both axes is about one radius diagonally, so the lock is
        // centred on the disc's lower right rim.
        var lockBadge = Picture(layers.Marks, "Lock", SelectionBadges.Lock, cx + SlotRadius * 0.72f, cy + SlotRadius * 0.72f, 20f);
        slot.LockParts = [lockBadge.SceneObject];

        var name = Text(layers.Names, "Name", cx - 42f, cy + 32f, 84f, 16f, 12f, Colour.White);
        name.Text = MonsterLook.All[index].Name;
        name.HorizontalAlignment = HorizontalAlignment.Centre;

        string price = CoinCounter.Format(screen.PriceOf(index));
        // Measured with the state label's font, size and zero spacing; change them together. For a
        // width of 40 the coin spans cx - 28 to cx - 16, and a price moved right by the shift of 8
        // spans cx - 12 to cx + 28, so the pair stays centred with a gap of 4.
        float width = engine.Interface.TextMeasurer.Width(FontNames.Bold, 13f, price, 0f);
        var state = Text(layers.States, "State", cx - 42f, cy + 52f, 84f, 18f, 13f, Colour.White);
        state.HorizontalAlignment = HorizontalAlignment.Centre;
        slot.State = state;
        slot.PriceShift = 8f;
        slot.StateCoin = Picture(layers.Marks, "StateCoin", SelectionBadges.Coin, cx - width * 0.5f - 2f, cy + 61f, 12f);
    }

    /// <summary>
    /// A square picture placed by its centre rather than its corner; it takes no raycasts, so the
    /// lock leaves presses to the disc under it.
    /// </summary>
    private static Image Picture(SceneObject parent, string name, Texture picture, float cx, float cy, float size)
    {
        var image = parent.AddInside(name, cx - size * 0.5f, cy - size * 0.5f, size, size).AddComponent<Image>();
        image.Texture = picture;
        image.RaycastTarget = false;
        return image;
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
