using System.Drawing;
using Cellbreak.Engine.Input;

namespace Cellbreak.Engine.Services;

public sealed partial class HouseAdvertService
{
    private readonly HashSet<int> touchesDown = [];
    private float elapsed;
    private bool inputArmed;

    /// <summary>Real seconds an advert runs before it counts as watched.</summary>
    public float AdvertSeconds { get; set; } = 5f;

    /// <summary>True while the overlay covers the screen; the interface and the game should ignore input then.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>The placement being shown, while showing.</summary>
    public int? ShowingPlacement { get; private set; }

    public float SecondsLeft => IsShowing ? MathF.Max(0f, AdvertSeconds - elapsed) : 0f;

    /// <summary>0..1 through the countdown.</summary>
    public float Progress => !IsShowing ? 0f : AdvertSeconds <= 0f ? 1f : Math.Clamp(elapsed / AdvertSeconds, 0f, 1f);

    public bool WatchedToEnd => IsShowing && elapsed >= AdvertSeconds;

    /// <summary>The close button, in the 1280 × 720 reference frame (top right corner).</summary>
    public RectangleF CloseButton { get; } = new(ReferenceFrame.Width - 24f - 64f, 24f, 64f, 64f);

    public string Headline { get; set; } = "Oravel Studio";

    public string Message { get; set; } = "More monster mayhem from Oravel Studio";

    /// <summary>The line under the advert: the countdown, then the invitation to collect.</summary>
    public string StatusText => WatchedToEnd ? "Reward earned! Close to collect it." : $"Reward in {MathF.Ceiling(SecondsLeft):0} s";

    /// <summary>Closes the overlay: after the end this raises <see cref="Completed"/>, before it the reward is lost.</summary>
    public void Close()
    {
        if (!IsShowing) return;
        bool watched = WatchedToEnd;
        IsShowing = false;
        ShowingPlacement = null;
        if (watched) RaiseCompleted();
        else log.Info("The rewarded video was closed before its end; no reward.");
    }

    private void BeginOverlay(int placement)
    {
        IsShowing = true;
        ShowingPlacement = placement;
        elapsed = 0f;
        // The press that asked for the advert is still in this frame's input; it must not close it.
        inputArmed = false;
    }

    private void UpdateOverlay(float realDelta)
    {
        if (!IsShowing) return;
        elapsed += realDelta;
        bool armed = inputArmed;
        inputArmed = true;
        bool close = ClosePressed();
        if (armed && close) Close();
    }

    /// <summary>A click or a new touch on the close button, or Escape, Enter or the pad's confirm or back button.</summary>
    private bool ClosePressed()
    {
        bool pressed = input.BackPressed || input.GetKeyDown(Key.Enter) || input.GetButtonDown("Submit");
        var screen = input.Current.ScreenSize;
        if (input.GetMouseButtonDown(MouseButton.Left) && OnCloseButton(input.MousePosition, screen)) pressed = true;
        var seen = new HashSet<int>();
        foreach (var touch in input.Touches)
        {
            seen.Add(touch.Id);
            if (!touchesDown.Contains(touch.Id) && OnCloseButton(touch.Position, screen)) pressed = true;
        }
        touchesDown.Clear();
        touchesDown.UnionWith(seen);
        return pressed;
    }

    private bool OnCloseButton(System.Numerics.Vector2 windowPoint, System.Numerics.Vector2 screen)
    {
        var p = ReferenceFrame.ToReference(windowPoint, screen);
        return CloseButton.Contains(p.X, p.Y);
    }
}
