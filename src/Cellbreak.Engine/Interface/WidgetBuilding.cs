using Cellbreak.Engine.Core;

namespace Cellbreak.Engine.Interface;

/// <summary>
/// Short forms for building screens in code: a canvas, an object placed in the reference frame, and
/// the common widgets in the game's look. Every call returns the component, so fields can be set after.
/// </summary>
public static class WidgetBuilding
{
    public static Canvas CreateCanvas(this GameEngine engine, string name, int sortOrder = 0)
    {
        var canvas = engine.CreateObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A child placed by its top-left corner and size in the reference frame, following an edge of the window.</summary>
    public static SceneObject AddPlaced(this SceneObject parent, string name, float x, float y, float width, float height, AnchorPreset anchor = AnchorPreset.TopLeft)
    {
        var obj = parent.AddChild(name);
        obj.AddComponent<LayoutRect>().Place(x, y, width, height, anchor);
        return obj;
    }

    /// <summary>A child placed by its top-left corner inside the parent's rectangle.</summary>
    public static SceneObject AddInside(this SceneObject parent, string name, float x, float y, float width, float height)
    {
        var obj = parent.AddChild(name);
        obj.AddComponent<LayoutRect>().SetInParent(x, y, width, height);
        return obj;
    }

    /// <summary>A label filling its parent (less the insets).</summary>
    public static Label AddLabel(this SceneObject parent, string name, string text, float size, string font = FontNames.Bold,
        HorizontalAlignment alignment = HorizontalAlignment.Centre, float left = 0f, float right = 0f)
    {
        var obj = parent.AddChild(name);
        obj.AddComponent<LayoutRect>().Stretch(left, 0f, right, 0f);
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Font = font;
        label.HorizontalAlignment = alignment;
        return label;
    }

    /// <summary>
    /// A placed child button in the accent gradient (or a dark panel one, or round), with a centred
    /// caption when given. Its image is the button's image.
    /// </summary>
    public static Button AddButton(this SceneObject parent, string name, float x, float y, float width, float height,
        string? caption = null, AnchorPreset anchor = AnchorPreset.TopLeft, bool accent = true, bool round = false, float captionSize = 24f)
    {
        var obj = parent.AddPlaced(name, x, y, width, height, anchor);
        var image = obj.AddComponent<Image>();
        image.Colour = accent ? InterfacePalette.AccentTop : InterfacePalette.Panel;
        image.GradientBottom = accent ? InterfacePalette.AccentBottom : null;
        image.Shape = round ? ImageShape.Ellipse : ImageShape.Rectangle;
        image.CornerRadius = round ? 0f : 12f;
        image.OutlineColour = InterfacePalette.Border;
        image.OutlineWidth = 1.5f;
        var button = obj.AddComponent<Button>();
        if (caption is not null) obj.AddLabel("Text", caption, captionSize);
        return button;
    }

    /// <summary>A key badge centred on a point of the reference frame.</summary>
    public static Keycap AddKeycap(this SceneObject parent, string name, string key, float centreX, float centreY, AnchorPreset anchor = AnchorPreset.TopLeft, float fontSize = 12f)
    {
        float height = fontSize + 9f;
        var obj = parent.AddChild(name);
        obj.AddComponent<LayoutRect>().PlaceCentred(centreX, centreY, height, height, anchor);
        var keycap = obj.AddComponent<Keycap>();
        keycap.Text = key;
        keycap.FontSize = fontSize;
        return keycap;
    }
}
