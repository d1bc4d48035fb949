using System.Numerics;

namespace Cellbreak.Engine.Interface;

/// <summary>
/// A horizontal list that scrolls a page at a time. Its pages are the active children of its content
/// object (the first child with a layout rectangle, unless set), one page width apart. Dragging moves
/// the content; letting go settles on the nearest page, or the next one when dragged past a fifth of
/// a page. Taps on buttons inside still reach the buttons; a drag that starts on one scrolls the list.
/// Children are clipped to the list's rectangle.
/// </summary>
public sealed class PagedScrollList : Widget
{
    private LayoutRect? content;
    private int page;
    private float offset;
    private float dragStartOffset;
    private bool dragging;

    public LayoutRect? Content
    {
        get => content ??= FirstChildRect();
        set => content = value;
    }

    /// <summary>Width of one page in reference units; the list's own width when 0.</summary>
    public float PageWidth { get; set; }

    /// <summary>How quickly the content settles on its page (per second).</summary>
    public float SnapSpeed { get; set; } = 12f;

    public int Page => page;

    public int PageCount
    {
        get
        {
            var c = Content;
            if (c is null) return 0;
            int n = 0;
            foreach (var child in c.Transform.Children)
                if (child.SceneObject.ActiveSelf) n++;
            return n;
        }
    }

    public WidgetEvent<int> OnPageChanged { get; set; } = new();

    /// <summary>The content's current horizontal offset (0 on the first page, negative further on).</summary>
    public float ContentOffset => offset;

    public void GoToPage(int index, bool instant = false)
    {
        int clamped = Math.Clamp(index, 0, Math.Max(0, PageCount - 1));
        if (instant) SetOffset(-clamped * EffectivePageWidth);
        if (clamped == page) return;
        page = clamped;
        if (IsLive) OnPageChanged.Raise(page, Engine.Log, $"page of {SceneObject.Name}");
    }

    public void NextPage() => GoToPage(page + 1);

    public void PreviousPage() => GoToPage(page - 1);

    protected internal override bool HandlesPointer => true;

    protected internal override bool ClipsChildren => true;

    private float EffectivePageWidth => PageWidth > 0f ? PageWidth : MathF.Max(1f, Rect.Width);

    protected internal override void OnPointerDown(PointerEvent e)
    {
        dragging = true;
        dragStartOffset = offset;
    }

    protected internal override void OnPointerDrag(PointerEvent e)
    {
        if (!dragging) return;
        float minOffset = -(Math.Max(1, PageCount) - 1) * EffectivePageWidth;
        float raw = dragStartOffset + (e.Position.X - e.PressPosition.X);
        // Past either end the content follows at a third of the drag.
        if (raw > 0f) raw /= 3f;
        else if (raw < minOffset) raw = minOffset + (raw - minOffset) / 3f;
        SetOffset(raw);
    }

    protected internal override void OnPointerUp(PointerEvent e, bool over)
    {
        if (!dragging) return;
        dragging = false;
        float moved = e.Position.X - e.PressPosition.X;
        float w = EffectivePageWidth;
        int target = (int)MathF.Round(-offset / w);
        if (MathF.Abs(moved) > w * 0.2f && target == page) target = page + (moved < 0f ? 1 : -1);
        GoToPage(target);
    }

    protected internal override void OnPointerCancel() => dragging = false;

    protected internal override void OnInterfaceUpdate(InterfaceSystem ui)
    {
        if (dragging) return;
        float target = -page * EffectivePageWidth;
        if (MathF.Abs(target - offset) < 0.5f) SetOffset(target);
        else SetOffset(offset + (target - offset) * (1f - MathF.Exp(-SnapSpeed * Engine.Clock.UnscaledDeltaTime)));
    }

    private void SetOffset(float value)
    {
        offset = value;
        if (Content is { } c) c.AnchoredPosition = new Vector2(value, c.AnchoredPosition.Y);
    }

    private LayoutRect? FirstChildRect()
    {
        foreach (var child in Transform.Children)
            if (child.SceneObject.GetComponent<LayoutRect>() is { } r) return r;
        return null;
    }
}
