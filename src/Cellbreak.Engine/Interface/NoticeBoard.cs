using Cellbreak.Engine.Core;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Engine.Interface;

/// <summary>
/// Short messages to the player over every screen (<c>engine.Interface.Notices</c>): dark pills at
/// the top centre, on a canvas above all others, that let the pointer through to what lies below.
/// A notice goes by itself after its seconds of real time (a paused game counts them too), or stays
/// until it is dismissed; showing a text that is already up brings that notice back to full time
/// instead of stacking a copy. Notices belong to the scene they were shown in and go with it.
/// </summary>
public sealed class NoticeBoard
{
    public const float DefaultSeconds = 4f;

    /// <summary>At most this many are up at once; a new one takes down the oldest.</summary>
    public const int MaxShown = 3;

    /// <summary>The notices' canvas draws above every screen's canvases.</summary>
    public const int CanvasSortOrder = 30000;

    public const float Width = 600f;
    public const float Height = 52f;
    public const float Top = 20f;
    public const float Gap = 8f;

    private readonly GameEngine engine;
    private readonly List<Notice> shown = [];
    private Canvas? canvas;

    internal NoticeBoard(GameEngine engine) => this.engine = engine;

    /// <summary>The notices up now, oldest first (top to bottom).</summary>
    public IReadOnlyList<Notice> Shown
    {
        get
        {
            DropGone();
            return shown;
        }
    }

    /// <summary>
    /// Puts a message up for <paramref name="seconds"/> of real time, or until dismissed when it is
    /// null (for a state that lasts, such as progress that cannot be saved).
    /// </summary>
    public Notice Show(string text, float? seconds = DefaultSeconds, NoticeTone tone = NoticeTone.Info)
    {
        ArgumentNullException.ThrowIfNull(text);
        DropGone();
        foreach (var n in shown)
        {
            if (n.Text != text) continue;
            n.Renew(seconds);
            return n;
        }
        while (shown.Count >= MaxShown) Remove(shown[0]);
        var notice = Build(text, seconds, tone);
        shown.Add(notice);
        Arrange();
        return notice;
    }

    internal void Remove(Notice notice)
    {
        if (!shown.Remove(notice)) return;
        if (!notice.Root.IsDestroyed) engine.Destroy(notice.Root);
        notice.Root.SetActive(false);
        Arrange();
    }

    /// <summary>Counts the notices down; called once a frame by the interface.</summary>
    internal void Update(float realDelta)
    {
        DropGone();
        for (int i = shown.Count - 1; i >= 0; i--)
            if (!shown[i].Tick(realDelta)) Remove(shown[i]);
    }

    /// <summary>Forgets notices whose scene has gone.</summary>
    private void DropGone()
    {
        if (shown.RemoveAll(n => n.Root.IsDestroyed) > 0) Arrange();
    }

    private void Arrange()
    {
        for (int i = 0; i < shown.Count; i++)
            shown[i].Root.GetComponent<LayoutRect>()!.Place(640f - Width * 0.5f, Top + i * (Height + Gap), Width, Height, AnchorPreset.Top);
    }

    private Notice Build(string text, float? seconds, NoticeTone tone)
    {
        if (canvas is null || canvas.SceneObject.IsDestroyed)
        {
            canvas = engine.CreateObject("Notices").AddComponent<Canvas>();
            canvas.SortOrder = CanvasSortOrder;
        }
        var root = canvas.SceneObject.AddChild("Notice");
        root.AddComponent<LayoutRect>();
        var back = root.AddComponent<Image>();
        back.Colour = Colour.Hex("#0C1220", 0.94f);
        back.CornerRadius = 14f;
        back.OutlineColour = InterfacePalette.Border;
        back.OutlineWidth = 1.5f;
        back.RaycastTarget = false;

        var mark = root.AddChild("Stripe");
        mark.AddComponent<LayoutRect>().SetInParent(12f, 14f, 4f, Height - 28f);
        var stripe = mark.AddComponent<Image>();
        stripe.Colour = tone == NoticeTone.Warning ? InterfacePalette.Danger : InterfacePalette.AccentTop;
        stripe.CornerRadius = 2f;
        stripe.RaycastTarget = false;

        var label = root.AddLabel("Text", text, 17f, FontNames.Bold, HorizontalAlignment.Centre, left: 28f, right: 28f);
        label.Wrap = true;
        label.BestFit = true;
        label.MinFontSize = 12f;
        label.Colour = InterfacePalette.Text;
        return new Notice(this, root, back, stripe, label, seconds);
    }
}
