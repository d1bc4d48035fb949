/*
 * Builds the rows of a settings panel from plain interface objects, each row placed by the caller
 * within a parent. A slider row keeps its value text current through a component on the row, while
 * a switch row is only the visuals and a button. The caller therefore has to handle the switch's
 * press and update the returned label and knob itself.
 */
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Screens;

namespace Cellbreak.Game.Content.Interface;

/// <summary>Rows of a settings panel: a labelled slider with its value, and an on/off switch.</summary>
public static class SettingRows
{
    public const float RowHeight = 64f;

    /// <summary>A caption on the left, the value on the right and the slider under them, inside the parent.</summary>
    public static Slider AddLabelledSlider(this SceneObject parent, string name, string caption, float x, float y, float width,
        float min = 0f, float max = 1f, bool asPercent = true)
    {
        // The row takes the suffixed name, leaving the plain name for the slider object itself.
        var row = parent.AddInside(name + "Row", x, y, width, RowHeight);
        var label = row.AddInside("Caption", 0f, 0f, width * 0.7f, 24f).AddComponent<Label>();
        label.Text = caption;
        label.Font = FontNames.Bold;
        label.FontSize = 15f;
        label.LetterSpacing = 1.5f;
        label.Colour = InterfacePalette.TextMuted;
        var value = row.AddInside("Value", width * 0.7f, 0f, width * 0.3f, 24f).AddComponent<Label>();
        value.Font = FontNames.Bold;
        value.FontSize = 15f;
        value.HorizontalAlignment = HorizontalAlignment.Right;
        value.Colour = ScreenStyle.AccentLight;
        // The slider reaches 13 units past the row on both sides: for a width of 400 it runs from
        // -13 to 413. It ends at 60, inside the row height.
        var slider = row.AddInside(name, -13f, 26f, width + 26f, 34f).AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        // Links the slider to the value label, which gets no text here; the starting value is also
        // left to the caller.
        var text = row.AddComponent<SliderValueText>();
        text.Slider = slider;
        text.Text = value;
        text.AsPercent = asPercent;
        return slider;
    }

    /// <summary>An on/off switch: the caption on the left, a pill with a knob and its state on the right.</summary>
    public static (Button Switch, Label State, Image Knob) AddSwitch(this SceneObject parent, string name, string caption, float x, float y, float width)
    {
        var row = parent.AddInside(name + "Row", x, y, width, 44f);
        var label = row.AddInside("Caption", 0f, 0f, width - 150f, 44f).AddComponent<Label>();
        label.Text = caption;
        label.Font = FontNames.Bold;
        label.FontSize = 15f;
        label.LetterSpacing = 1.5f;
        label.Colour = InterfacePalette.TextMuted;
        var state = row.AddInside("State", width - 150f, 0f, 60f, 44f).AddComponent<Label>();
        state.Font = FontNames.Bold;
        state.FontSize = 15f;
        state.HorizontalAlignment = HorizontalAlignment.Right;
        state.Colour = ScreenStyle.AccentLight;
        // The state text ends at width - 90, leaving 14 units before this 76-unit pill.
        var track = row.AddInside(name, width - 76f, 4f, 76f, 36f);
        var image = track.AddComponent<Image>();
        image.Colour = Colour.Hex("#0C1220", 0.85f);
        image.OutlineColour = new Colour(1f, 1f, 1f, 0.22f);
        image.OutlineWidth = 1.5f;
        image.CornerRadius = 18f;
        var button = track.AddComponent<Button>();
        button.HoverLighten = 0.18f;
        var knob = track.AddChild("Knob");
        // The knob starts at the left with a margin of 4 above and below (4 + 28 + 4 = 36). The
        // same margin at the right end would put it at x = 44.
        knob.AddComponent<LayoutRect>().SetInParent(4f, 4f, 28f, 28f);
        var disc = knob.AddComponent<Image>();
        disc.Shape = ImageShape.Ellipse;
        disc.Colour = InterfacePalette.AccentTop;
        disc.GradientBottom = InterfacePalette.AccentBottom;
        // Keeps the knob from taking the pointer, so a press on it reaches the pill's button.
        disc.RaycastTarget = false;
        return (button, state, disc);
    }
}
