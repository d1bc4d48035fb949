using Cellbreak.Engine.Core;
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Interface;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Interface;
using Cellbreak.Game.Screens;

namespace Cellbreak.Game.Content.Hud;

/// <summary>The shell every level panel shares: a dimmed cover, a centred box, a small accent tag, a heading and an accent rule.</summary>
internal static class PanelKit
{
    public const float Margin = 40f;

    public sealed record Shell(SceneObject Root, SceneObject Box, Label Heading, float Width, float Height);

    /// <summary>A hidden panel; the cover takes every press, so the level behind stays out of reach.</summary>
    public static Shell Add(SceneObject parent, string name, string tag, string heading, float width, float height, Colour? tagColour = null)
    {
        var root = parent.AddChild(name);
        root.AddComponent<LayoutRect>().Stretch();
        root.AddComponent<Image>().Colour = ScreenStyle.Dim;
        var box = root.AddPlaced("Box", 640f - width * 0.5f, 360f - height * 0.5f, width, height, AnchorPreset.Centre);
        var panel = box.AddComponent<Panel>();
        panel.Colour = ScreenStyle.DialogPanel;
        panel.CornerRadius = 20f;
        panel.OutlineColour = new Colour(1f, 1f, 1f, 0.16f);

        var chip = box.AddInside("Tag", Margin, 28f, 12f + tag.Length * 10f, 24f).AddComponent<Image>();
        chip.Colour = tagColour ?? InterfacePalette.AccentTop;
        chip.GradientBottom = tagColour is null ? InterfacePalette.AccentBottom : null;
        chip.CornerRadius = 6f;
        chip.RaycastTarget = false;
        var chipText = chip.SceneObject.AddLabel("Text", tag, 12f);
        chipText.LetterSpacing = 1.5f;
        chipText.Shadow = false;

        var title = box.AddInside("Title", Margin, 60f, width - 2 * Margin, 48f).AddComponent<Label>();
        title.Text = heading;
        title.Font = FontNames.Bold;
        title.FontSize = 34f;
        title.LetterSpacing = 2f;
        title.BestFit = true;
        title.Colour = ScreenStyle.Title;
        var rule = box.AddInside("Rule", Margin, 114f, 64f, 4f).AddComponent<Image>();
        rule.Colour = ScreenStyle.AccentLight;
        rule.GradientBottom = ScreenStyle.Accent;
        rule.CornerRadius = 2f;
        rule.RaycastTarget = false;
        root.SetActive(false);
        return new Shell(root, box, title, width, height);
    }

    /// <summary>Wrapped text under the heading, down to the buttons' row.</summary>
    public static Label Body(Shell shell, string text, float top = 134f, float bottom = 104f, float size = 19f)
    {
        var label = shell.Box.AddInside("Body", Margin, top, shell.Width - 2 * Margin, shell.Height - top - bottom).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Wrap = true;
        label.Colour = InterfacePalette.TextMuted;
        label.VerticalAlignment = VerticalAlignment.Top;
        return label;
    }

    /// <summary>
    /// The buttons' row along the bottom of the box, left to right, all of a width. Keyboard focus
    /// goes to the first when the panel opens.
    /// </summary>
    public static Button[] Buttons(Shell shell, params (string Name, string Caption, ButtonStyle Style, Key? Key, Texture? Icon)[] buttons) =>
        Buttons(shell, false, buttons);

    /// <summary>The buttons' row, the first one wider when <paramref name="wideFirst"/>.</summary>
    public static Button[] Buttons(Shell shell, bool wideFirst, params (string Name, string Caption, ButtonStyle Style, Key? Key, Texture? Icon)[] buttons)
    {
        const float gap = 16f, height = 64f;
        float inner = shell.Width - 2 * Margin;
        const float wide = 1.6f;
        float shares = buttons.Length - 1 + (wideFirst ? wide : 1f);
        float unit = (inner - gap * (buttons.Length - 1)) / shares;
        float x = Margin, y = shell.Height - Margin - height;
        var made = new Button[buttons.Length];
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, caption, style, key, icon) = buttons[i];
            float w = wideFirst && i == 0 ? unit * wide : unit;
            made[i] = shell.Box.AddMenuButton(name, x, y, w, height, caption, style, key, icon);
            // The smaller buttons of a row share one caption size, however long their words.
            if (i > 0 && made[i].SceneObject.Transform.Find("Text")?.SceneObject.GetComponent<Label>() is { } text)
            {
                text.FontSize = 16f;
                text.LetterSpacing = 1f;
            }
            x += w + gap;
        }
        shell.Root.AddComponent<FocusOnShow>().First = made[0];
        return made;
    }
}
