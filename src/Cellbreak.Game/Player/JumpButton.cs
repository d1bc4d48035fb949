using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;

namespace Cellbreak.Game.Player;

/// <summary>
/// The on-screen jump button: a press asks the player's input adapter for a jump, as the virtual
/// button "Jump" (Space, the pad's south button) does.
/// </summary>
public sealed class JumpButton : Behaviour
{
    private Button? button;

    protected override void OnEnabled()
    {
        button ??= GetComponent<Button>();
        button?.OnClick.AddListener(Jump);
    }

    protected override void OnDisabled() => button?.OnClick.RemoveListener(Jump);

    public void Jump()
    {
        if (Engine.FindWithTag("Player")?.GetComponent<ThirdPersonUserControl>() is not { } control) return;
        control.m_Jump = true;
        control.m_Animator?.SetBool("fightMode", false);
    }
}
