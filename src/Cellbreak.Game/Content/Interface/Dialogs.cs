using Cellbreak.Engine.Core;
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Interface;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Screens;

namespace Cellbreak.Game.Content.Interface;

/// <summary>Panels and modal dialogs in the game's look.</summary>
public static class Dialogs
{
    /// <summary>A backing panel placed on the canvas by its top-left corner in the reference frame.</summary>
    public static Panel AddPanel(this SceneObject parent, string name, float x, float y, float width, float height, AnchorPreset anchor = AnchorPreset.TopLeft)
    {
        var panel = parent.AddPlaced(name, x, y, width, height, anchor).AddComponent<Panel>();
        panel.CornerRadius = 18f;
        return panel;
    }

    /// <summary>Something that covers the whole canvas: it takes every press, so what lies under it cannot be reached.</summary>
    public static Image AddCover(this SceneObject parent, string name, Colour colour)
    {
        var obj = parent.AddChild(name);
        obj.AddComponent<LayoutRect>().Stretch();
        var image = obj.AddComponent<Image>();
        image.Colour = colour;
        return image;
    }

    /// <summary>
    /// A dialog centred on the screen over a (dimmed) cover, hidden until shown: a title, a line or
    /// two of text and two answers side by side (confirm on the left). Keyboard focus goes to the
    /// confirm answer when it opens, or to the cancel answer for destructive questions.
    /// </summary>
    public static Dialog AddDialog(this SceneObject canvas, string name, string title, string body, string confirm, string cancel,
        ButtonStyle confirmStyle = ButtonStyle.Primary, Key? confirmKey = null, Key? cancelKey = Key.Escape,
        float width = 620f, float height = 300f, bool focusCancel = false, bool dim = true)
    {
        var root = canvas.AddChild(name);
        root.AddComponent<LayoutRect>().Stretch();
        // Without its own dim the cover still takes every press: the screen behind stays out of reach.
        root.AddComponent<Image>().Colour = dim ? ScreenStyle.Dim : Colour.Clear;
        var box = root.AddPlaced("Box", 640f - width * 0.5f, 360f - height * 0.5f, width, height, AnchorPreset.Centre);
        var panel = box.AddComponent<Panel>();
        panel.Colour = ScreenStyle.DialogPanel;
        panel.CornerRadius = 20f;
        panel.OutlineColour = new Colour(1f, 1f, 1f, 0.16f);

        var heading = box.AddInside("Title", 40f, 30f, width - 80f, 44f).AddComponent<Label>();
        heading.Text = title;
        heading.Font = FontNames.Bold;
        heading.FontSize = 30f;
        heading.LetterSpacing = 2f;
        heading.BestFit = true;
        heading.Colour = ScreenStyle.Title;
        var rule = box.AddInside("Rule", 40f, 80f, 64f, 4f).AddComponent<Image>();
        rule.Colour = ScreenStyle.AccentLight;
        rule.GradientBottom = ScreenStyle.Accent;
        rule.CornerRadius = 2f;
        rule.RaycastTarget = false;

        float buttonsY = height - 40f - 64f;
        var text = box.AddInside("Body", 40f, 100f, width - 80f, buttonsY - 110f).AddComponent<Label>();
        text.Text = body;
        text.FontSize = 19f;
        text.Wrap = true;
        text.Colour = InterfacePalette.TextMuted;
        text.VerticalAlignment = VerticalAlignment.Top;

        float w = (width - 80f - 20f) * 0.5f;
        var yes = box.AddMenuButton("Confirm", 40f, buttonsY, w, 64f, confirm, confirmStyle, confirmKey);
        var no = box.AddMenuButton("Cancel", 60f + w, buttonsY, w, 64f, cancel, ButtonStyle.Secondary, cancelKey);
        root.AddComponent<FocusOnShow>().First = focusCancel ? no : yes;
        root.SetActive(false);
        return new Dialog(root, box, heading, text, yes, no);
    }

    /// <summary>Names the dialog's two buttons, so scripts and tests find them by name.</summary>
    public static Dialog Named(this Dialog dialog, string confirmName, string cancelName)
    {
        dialog.Confirm.SceneObject.Name = confirmName;
        dialog.Cancel.SceneObject.Name = cancelName;
        return dialog;
    }
}
