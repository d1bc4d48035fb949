using System.Numerics;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Engine.Interface;

/// <summary>
/// Text with named links written as &lt;link="name"&gt;shown text&lt;/link&gt;. A tap that goes down
/// and up on the same link raises <see cref="OnLinkClick"/> with the link's name.
/// </summary>
public sealed class LinkText : Label
{
    private string parsedFrom = "";
    private IReadOnlyList<TextLayout.Run> runs = [];
    private string? pressedLink;

    public LinkText() => RaycastTarget = true;

    public Colour LinkColour { get; set; } = Colour.Hex("#7FC8FF");

    public bool UnderlineLinks { get; set; } = true;

    public WidgetEvent<string> OnLinkClick { get; set; } = new();

    /// <summary>The names of the links in the text, in order.</summary>
    public IEnumerable<string> Links => Runs().Where(r => r.Link is not null).Select(r => r.Link!).Distinct();

    /// <summary>Raises the link-click event for a link of the text; false when the text has no such link.</summary>
    public bool ClickLink(string name)
    {
        if (!Links.Contains(name)) return false;
        OnLinkClick.Raise(name, Engine.Log, $"link '{name}' of {SceneObject.Name}");
        return true;
    }

    /// <summary>The link under a point on the canvas (reference units), using the last layout.</summary>
    public string? LinkAt(Vector2 point, ITextMeasurer measurer)
    {
        var block = GetBlock(measurer);
        var local = point - Rect.Min;
        foreach (var s in block.Segments)
        {
            if (s.Link is null) continue;
            if (local.X >= s.X && local.X <= s.X + s.Width && local.Y >= s.Y && local.Y <= s.Y + block.LineHeight) return s.Link;
        }
        return null;
    }

    protected internal override bool HandlesPointer => true;

    protected internal override bool KeepsDrag => false;

    protected internal override void OnPointerDown(PointerEvent e) => pressedLink = LinkAt(e.Position, Engine.Interface.TextMeasurer);

    protected internal override void OnPointerUp(PointerEvent e, bool over)
    {
        var link = pressedLink;
        pressedLink = null;
        if (link is not null && over && LinkAt(e.Position, Engine.Interface.TextMeasurer) == link)
            OnLinkClick.Raise(link, Engine.Log, $"link '{link}' of {SceneObject.Name}");
    }

    protected internal override void OnPointerCancel() => pressedLink = null;

    internal override IReadOnlyList<TextLayout.Run> Runs()
    {
        if (!ReferenceEquals(parsedFrom, Text))
        {
            runs = Parse(Text);
            parsedFrom = Text;
        }
        return runs;
    }

    /// <summary>Splits the markup into plain and linked runs; a malformed tag is kept as plain text.</summary>
    internal static List<TextLayout.Run> Parse(string text)
    {
        var list = new List<TextLayout.Run>();
        int i = 0;
        while (i < text.Length)
        {
            int open = text.IndexOf("<link=", i, StringComparison.Ordinal);
            if (open < 0) break;
            int close = text.IndexOf('>', open);
            int end = close < 0 ? -1 : text.IndexOf("</link>", close, StringComparison.Ordinal);
            if (close < 0 || end < 0) break;
            var name = text[(open + 6)..close].Trim().Trim('"', '\'');
            if (open > i) list.Add(new TextLayout.Run(text[i..open], null));
            list.Add(new TextLayout.Run(text[(close + 1)..end], name));
            i = end + 7;
        }
        if (i < text.Length) list.Add(new TextLayout.Run(text[i..], null));
        return list;
    }
}
