using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;
using Pad = Cellbreak.Engine.Interface.CameraTouchPad;

namespace Cellbreak.Game.Player;

/// <summary>
/// The big action button: a press (or J, the pad's west button, or a tap on the free screen)
/// performs the current action of the bar. A press in the last moments of a blow, or of the
/// flinch from a guard's blow, is kept and played as soon as it is over, so a quick combination
/// does not lose a press; the melee rules themselves still refuse a blow until then.
/// </summary>
public sealed class AttackButton : Behaviour
{
    /// <summary>How close to the end of a blow or a flinch a press is kept for the next blow.</summary>
    public const float BufferWindow = 0.15f;

    /// <summary>How long a kept press waits for the blow to end.</summary>
    public const float BufferLife = 0.4f;

    public MasterControls? controls;

    /// <summary>The camera pad over the free screen; its taps press this button too.</summary>
    public Pad? freeScreen;

    private Button? button;
    private float buffered = -1f;

    protected override void OnEnabled()
    {
        button ??= GetComponent<Button>();
        button?.OnClick.AddListener(Press);
    }

    protected override void OnDisabled()
    {
        button?.OnClick.RemoveListener(Press);
        buffered = -1f;
    }

    public void Press()
    {
        if (controls is null) return;
        var melee = controls.FightingSystem;
        bool blow = controls.CurrentAction is MasterControls.Punches or MasterControls.Kicks;
        if (blow && melee is { CanStrike: false } && melee.TimeUntilStrike is > 0f and <= BufferWindow)
        {
            buffered = BufferLife;
            return;
        }
        controls.PerfromAction();
    }

    protected override void OnFrame()
    {
        if (freeScreen is { IsLive: true, Tapped: true }) Press();
        if (buffered < 0f) return;
        buffered -= Clock.DeltaTime;
        if (controls?.FightingSystem is { CanStrike: true })
        {
            buffered = -1f;
            controls.PerfromAction();
        }
    }
}
