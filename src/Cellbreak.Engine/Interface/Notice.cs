using Cellbreak.Engine.Core;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Engine.Interface;

/// <summary>One message of the <see cref="NoticeBoard"/>: its text, how long it has left, and a way to take it down.</summary>
public sealed class Notice
{
    /// <summary>Real seconds a notice takes to appear and to fade away.</summary>
    public const float FadeSeconds = 0.2f;

    private readonly NoticeBoard board;
    private readonly Image back;
    private readonly Image stripe;
    private readonly Label label;
    private readonly Colour backColour;
    private readonly Colour outlineColour;
    private readonly Colour stripeColour;
    private float age;

    internal Notice(NoticeBoard board, SceneObject root, Image back, Image stripe, Label label, float? seconds)
    {
        this.board = board;
        Root = root;
        this.back = back;
        this.stripe = stripe;
        this.label = label;
        backColour = back.Colour;
        outlineColour = back.OutlineColour;
        stripeColour = stripe.Colour;
        SecondsLeft = seconds;
        Fade();
    }

    /// <summary>The notice's object on the notices' canvas.</summary>
    public SceneObject Root { get; }

    public string Text => label.Text;

    /// <summary>Real seconds until it goes by itself; null while it stays until dismissed.</summary>
    public float? SecondsLeft { get; private set; }

    public bool IsShown => !Root.IsDestroyed && board.Shown.Contains(this);

    /// <summary>Takes the notice down at once.</summary>
    public void Dismiss() => board.Remove(this);

    /// <summary>Shown again: back to full time (or staying, when <paramref name="seconds"/> is null).</summary>
    internal void Renew(float? seconds)
    {
        SecondsLeft = seconds;
        Fade();
    }

    /// <summary>Counts down in real time; false once its time is up.</summary>
    internal bool Tick(float realDelta)
    {
        age += realDelta;
        if (SecondsLeft is { } left) SecondsLeft = left - realDelta;
        Fade();
        return SecondsLeft is not { } s || s > 0f;
    }

    private void Fade()
    {
        float a = Math.Clamp(age / FadeSeconds, 0f, 1f);
        if (SecondsLeft is { } left) a = MathF.Min(a, Math.Clamp(left / FadeSeconds, 0f, 1f));
        back.Colour = backColour.WithAlpha(backColour.A * a);
        back.OutlineColour = outlineColour.WithAlpha(outlineColour.A * a);
        stripe.Colour = stripeColour.WithAlpha(stripeColour.A * a);
        label.Colour = label.Colour.WithAlpha(a);
        label.ShadowColour = label.ShadowColour.WithAlpha(0.45f * a);
    }
}
