using Cellbreak.Engine.Core;
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Interface;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.Content.Interface;

/// <summary>Menu buttons in the game's look: a caption with letter spacing, an optional icon, and the keycap of the key that presses it.</summary>
public static class MenuButtons
{
    /// <summary>
    /// A button placed by its top-left corner (in its parent, or on the canvas by an anchor when the
    /// parent is a canvas), with the keycap of its key on its right (see <see cref="AddKey"/>).
    /// </summary>
    public static Button AddMenuButton(this SceneObject parent, string name, float x, float y, float width, float height, string caption,
        ButtonStyle style = ButtonStyle.Secondary, Key? key = null, Texture? icon = null, AnchorPreset? anchor = null)
    {
        var obj = anchor is { } a ? parent.AddPlaced(name, x, y, width, height, a) : parent.AddInside(name, x, y, width, height);
        var image = obj.AddComponent<Image>();
        image.CornerRadius = style == ButtonStyle.Primary ? 14f : 12f;
        image.OutlineWidth = 1.5f;
        switch (style)
        {
            case ButtonStyle.Primary:
                image.Colour = InterfacePalette.AccentTop;
                image.GradientBottom = InterfacePalette.AccentBottom;
                image.OutlineColour = new Colour(1f, 1f, 1f, 0.3f);
                break;
            case ButtonStyle.Danger:
                image.Colour = ScreenStyle.DangerTop;
                image.GradientBottom = ScreenStyle.DangerBottom;
                image.OutlineColour = new Colour(1f, 1f, 1f, 0.25f);
                break;
            default:
                image.Colour = ScreenStyle.DarkButton;
                image.OutlineColour = ScreenStyle.DarkButtonBorder;
                break;
        }
        var button = obj.AddComponent<Button>();
        button.HoverLighten = style == ButtonStyle.Secondary ? 0.16f : 0.14f;

        float captionSize = style == ButtonStyle.Primary ? MathF.Min(36f, height * 0.42f) : MathF.Min(22f, height * 0.4f);
        float left = icon is null ? 24f : height * 0.95f;
        float right = key is null ? 20f : 72f;
        if (icon is not null)
        {
            float s = height * 0.46f;
            var glyph = obj.AddInside("Icon", height * 0.28f, (height - s) * 0.5f, s, s).AddComponent<Image>();
            glyph.Texture = icon;
            glyph.PreserveAspect = true;
            glyph.RaycastTarget = false;
            glyph.Colour = style == ButtonStyle.Secondary ? ScreenStyle.AccentLight : Colour.White;
        }
        var label = obj.AddLabel("Text", caption, captionSize, FontNames.Bold, HorizontalAlignment.Left, left, right);
        label.LetterSpacing = style == ButtonStyle.Primary ? 4f : 2f;
        label.BestFit = true;
        label.MinFontSize = 12f;
        if (key is { } k) button.AddKey(k, width - 40f, height * 0.5f);
        return button;
    }

    /// <summary>A round dark button with an icon and, under it, the keycap of its key (see <see cref="AddKey"/>).</summary>
    public static Button AddRoundButton(this SceneObject parent, string name, float centreX, float centreY, float radius, Texture icon,
        AnchorPreset anchor = AnchorPreset.TopLeft, Key? key = null)
    {
        var obj = parent.AddPlaced(name, centreX - radius, centreY - radius, radius * 2f, radius * 2f, anchor);
        var image = obj.AddComponent<Image>();
        image.Shape = ImageShape.Ellipse;
        image.Colour = ScreenStyle.DarkButton;
        image.OutlineColour = ScreenStyle.DarkButtonBorder;
        image.OutlineWidth = 1.5f;
        var button = obj.AddComponent<Button>();
        button.HoverLighten = 0.18f;
        float s = radius * 1.05f;
        var glyph = obj.AddInside("Icon", radius - s * 0.5f, radius - s * 0.5f, s, s).AddComponent<Image>();
        glyph.Texture = icon;
        glyph.PreserveAspect = true;
        glyph.RaycastTarget = false;
        if (key is { } k) button.AddKey(k, radius, radius * 2f + 16f);
        return button;
    }

    /// <summary>
    /// Shows a key on a button, centred on a point of its rectangle, and makes that key press the
    /// button wherever the keyboard focus is, while the button is in reach. A button that shows
    /// Enter is its screen's primary control: the focus comes back to it when a dialog over it
    /// closes. Escape only shows: it is the back key, and each screen's back handler does what its
    /// Esc control does, in the screen's own order of dialogs.
    /// </summary>
    public static Keycap AddKey(this Button button, Key key, float centreX, float centreY, float fontSize = 12f)
    {
        if (key != Key.Escape) button.Hotkey = key;
        if (key == Key.Enter) button.PreferredFocus = true;
        return button.SceneObject.AddKeycapInside(Keycap.LabelFor(key), centreX, centreY, fontSize);
    }

    /// <summary>
    /// A keycap centred on a point of its parent's rectangle, so it shows and hides with the parent.
    /// Only a hint: for a button's own key, use <see cref="AddKey"/>.
    /// </summary>
    public static Keycap AddKeycapInside(this SceneObject parent, string key, float centreX, float centreY, float fontSize = 12f)
    {
        float size = fontSize + 9f;
        var keycap = parent.AddInside("Keycap", centreX - size * 0.5f, centreY - size * 0.5f, size, size).AddComponent<Keycap>();
        keycap.Text = key;
        keycap.FontSize = fontSize;
        return keycap;
    }
}
