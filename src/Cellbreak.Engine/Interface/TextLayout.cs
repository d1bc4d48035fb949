/*
 * Turns runs of text, each with an optional link name, into a TextBlock of segments positioned
 * relative to the box's top-left corner. Build picks the font size, Break cuts the runs into lines
 * of measured tokens, and Place aligns those lines and joins tokens into segments. Token widths
 * hold only for the size they were measured at, so Break and Place must be given the same size,
 * and best fit breaks the text anew for each size it tries. No state is kept between calls.
 */
using System.Numerics;
using System.Text;

namespace Cellbreak.Engine.Interface;

/// <summary>Breaks text into lines (at spaces, newlines, or inside a word too long for a line) and places them in a box.</summary>
internal static class TextLayout
{
    internal readonly record struct Run(string Text, string? Link);

    internal readonly record struct Style(
        string Font, float Size, float Spacing, bool Wrap, bool BestFit, float MinSize,
        HorizontalAlignment Horizontal, VerticalAlignment Vertical);

    /// <summary>
    /// Text is either all spaces or has none, and is never empty or holding a newline; Width
    /// already includes the letter spacing passed to the measurer.
    /// </summary>
    private readonly record struct Token(string Text, string? Link, float Width, bool IsSpace);

    public static TextBlock Build(IReadOnlyList<Run> runs, Style style, Vector2 box, ITextMeasurer measurer)
    {
        float size = MathF.Max(1f, style.Size);
        if (style.BestFit)
        {
            float min = MathF.Max(1f, MathF.Min(style.MinSize, size));
            // Steps down one unit at a time and takes the first size that fits. The last step is
            // accepted even if it overflows: from 17 with a minimum of 12, size 12 is placed
            // regardless because 11 would be below the minimum.
            for (float s = size; s >= min; s -= 1f)
            {
                var lines = Break(runs, style, s, box.X, measurer, out float widest);
                float height = lines.Count * measurer.LineHeight(style.Font, s);
                // Width is tested only without wrapping, since wrapped lines are already broken to
                // the box; the 0.01 absorbs rounding.
                if (height <= box.Y + 0.01f && (style.Wrap || widest <= box.X + 0.01f) || s - 1f < min)
                    return Place(lines, style, s, box, measurer, widest);
            }
        }
        var all = Break(runs, style, size, box.X, measurer, out float w);
        return Place(all, style, size, box, measurer, w);
    }

    private static List<List<Token>> Break(IReadOnlyList<Run> runs, Style style, float size, float maxWidth, ITextMeasurer m, out float widest)
    {
        // Starting with one line means empty text still counts as one line high.
        var lines = new List<List<Token>> { new() };
        float lineWidth = 0f;
        // True only when the current line began by wrapping, so indents at the start of the text
        // or after a newline survive.
        bool wrapped = false;
        widest = 0f;
        foreach (var run in runs)
        {
            int i = 0;
            var text = run.Text;
            while (i < text.Length)
            {
                char c = text[i];
                if (c == '\n')
                {
                    widest = MathF.Max(widest, lineWidth);
                    lines.Add([]);
                    lineWidth = 0f;
                    wrapped = false;
                    i++;
                    continue;
                }
                int start = i;
                bool space = c == ' ';
                while (i < text.Length && text[i] != '\n' && (text[i] == ' ') == space) i++;
                var piece = text[start..i];
                var line = lines[^1];
                if (space)
                {
                    // Spaces that would start a wrapped line are dropped.
                    if (line.Count == 0 && wrapped) continue;
                    Add(line, new Token(piece, run.Link, m.Width(style.Font, size, piece, style.Spacing), true), style.Spacing, ref lineWidth);
                    continue;
                }
                float w = m.Width(style.Font, size, piece, style.Spacing);
                // Line width carries over from run to run, and a run's end also ends a token, so a
                // line can break between two runs with no space there.
                if (style.Wrap && line.Count > 0 && lineWidth + style.Spacing + w > maxWidth)
                {
                    TrimTrailingSpaces(line, style.Spacing, ref lineWidth);
                    widest = MathF.Max(widest, lineWidth);
                    line = [];
                    lines.Add(line);
                    lineWidth = 0f;
                    wrapped = true;
                }
                // The line is empty by now, as a word this wide has just wrapped. The last part's
                // line stays open for the words after it.
                if (style.Wrap && w > maxWidth && maxWidth > 0f)
                {
                    // A word longer than a whole line is cut between characters.
                    foreach (var part in SplitLongWord(piece, style, size, maxWidth, m))
                    {
                        if (line.Count > 0)
                        {
                            widest = MathF.Max(widest, lineWidth);
                            line = [];
                            lines.Add(line);
                            lineWidth = 0f;
                            wrapped = true;
                        }
                        Add(line, new Token(part, run.Link, m.Width(style.Font, size, part, style.Spacing), false), style.Spacing, ref lineWidth);
                    }
                    continue;
                }
                Add(line, new Token(piece, run.Link, w, false), style.Spacing, ref lineWidth);
            }
        }
        widest = MathF.Max(widest, lineWidth);
        return lines;
    }

    /// <summary>
    /// Keeps lineWidth equal to the token widths plus one spacing between neighbours: widths 30, 5
    /// and 40 with spacing 2 give 30, 37, then 79.
    /// </summary>
    private static void Add(List<Token> line, Token token, float spacing, ref float lineWidth)
    {
        lineWidth += (line.Count > 0 ? spacing : 0f) + token.Width;
        line.Add(token);
    }

    /// <summary>
    /// Undoes Add token by token, so spaces before a wrap do not count towards the widest line or
    /// shift centred and right-aligned text.
    /// </summary>
    private static void TrimTrailingSpaces(List<Token> line, float spacing, ref float lineWidth)
    {
        while (line.Count > 0 && line[^1].IsSpace)
        {
            lineWidth -= line[^1].Width + (line.Count > 1 ? spacing : 0f);
            line.RemoveAt(line.Count - 1);
        }
    }

    private static IEnumerable<string> SplitLongWord(string word, Style style, float size, float maxWidth, ITextMeasurer m)
    {
        int start = 0;
        while (start < word.Length)
        {
            // Takes at least one character even if it is wider than the line, otherwise the loop
            // would not advance. With 10-unit characters, no spacing and a 25-unit line, "abcde"
            // yields "ab", "cd", "e".
            int end = start + 1;
            while (end < word.Length && m.Width(style.Font, size, word.AsSpan(start, end + 1 - start), style.Spacing) <= maxWidth) end++;
            yield return word[start..end];
            start = end;
        }
    }

    private static TextBlock Place(List<List<Token>> lines, Style style, float size, Vector2 box, ITextMeasurer m, float widest)
    {
        float lineHeight = m.LineHeight(style.Font, size);
        float height = lines.Count * lineHeight;
        // Negative when middle or bottom text is taller than the box, which then overflows at the
        // top. Two 20-unit lines centred in a height of 52 start at 6 and 26.
        float y0 = style.Vertical switch
        {
            VerticalAlignment.Middle => (box.Y - height) * 0.5f,
            VerticalAlignment.Bottom => box.Y - height,
            _ => 0f,
        };
        var segments = new List<TextSegment>();
        var sb = new StringBuilder();
        for (int li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            // Measured again per line because Break reports only the widest one.
            float width = 0f;
            for (int t = 0; t < line.Count; t++) width += (t > 0 ? style.Spacing : 0f) + line[t].Width;
            float x = style.Horizontal switch
            {
                HorizontalAlignment.Centre => (box.X - width) * 0.5f,
                HorizontalAlignment.Right => box.X - width,
                _ => 0f,
            };
            float y = y0 + li * lineHeight;
            int i = 0;
            while (i < line.Count)
            {
                var link = line[i].Link;
                float segX = x, segW = 0f;
                sb.Clear();
                // Neighbouring tokens with equal link names become one segment, spaces included,
                // so a link has one hit area per line it touches. An empty line adds no segment
                // but keeps its height.
                while (i < line.Count && line[i].Link == link)
                {
                    if (sb.Length > 0) segW += style.Spacing;
                    sb.Append(line[i].Text);
                    segW += line[i].Width;
                    // Moves past the spacing too, so the next segment starts after the gap, while
                    // segW leaves that gap out.
                    x += line[i].Width + style.Spacing;
                    i++;
                }
                segments.Add(new TextSegment(sb.ToString(), segX, y, segW, link));
            }
        }
        return new TextBlock(size, lineHeight, segments, lines.Count, widest);
    }
}
