using Cellbreak.Engine.Animation;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;
using Cellbreak.Game.Screens;

namespace Cellbreak.Game.Player;

/// <summary>
/// Listens to the touch-controls kit's joysticks and copies the axes of the one named
/// "MoveJoystick" into the player's input adapter, with whether a finger dragged it or keys and pads
/// drove it; keeps the shared flag <see cref="isMoving"/>.
/// </summary>
public sealed partial class JoystickEvent
{
    public const string MoveJoystickName = "MoveJoystick";

    /// <summary>The position and rotation of the object tagged "Player".</summary>
    public Transform? character;

    public ThirdPersonUserControl? characterControlInput;

    private Action<JoystickMove>? moveHandler;
    private Action<JoystickMove>? endHandler;
    private bool subscribed;

    /// <summary>Binds the joystick to the object now tagged "Player" (again after the bodies swap).</summary>
    public void AssignCharacter()
    {
        var player = Engine.FindWithTag("Player");
        character = player?.Transform;
        characterControlInput = player?.GetComponent<ThirdPersonUserControl>();
    }

    protected override void OnStart() => AssignCharacter();

    protected override void OnEnabled() => Subscribe();

    protected override void OnDisabled()
    {
        Unsubscribe();
        if (characterControlInput is not null)
        {
            characterControlInput.h = 0f;
            characterControlInput.v = 0f;
        }
    }

    protected override void OnDestroyed() => Unsubscribe();

    private void OnJoystickMove(JoystickMove e)
    {
        if (e.Name != MoveJoystickName) return;
        if (FightingSystem.fightMode)
            Engine.FindWithTag("Player")?.GetComponent<AnimationController>()?.SetBool("fightMode", false);
        if (Tutorial.isTutorialMode) Tutorial.progressCount++;
        if (characterControlInput is not null)
        {
            characterControlInput.h = e.Axis.X;
            characterControlInput.v = e.Axis.Y;
            characterControlInput.joystickDragged = e.Dragged;
        }
        isMoving = true;
    }

    private void OnJoystickMoveEnd(JoystickMove e)
    {
        if (e.Name != MoveJoystickName) return;
        if (characterControlInput is not null)
        {
            characterControlInput.h = e.Axis.X;
            characterControlInput.v = e.Axis.Y;
        }
        isMoving = false;
    }

    private void Subscribe()
    {
        if (subscribed) return;
        moveHandler ??= OnJoystickMove;
        endHandler ??= OnJoystickMoveEnd;
        Engine.Interface.JoystickMoved.AddListener(moveHandler);
        Engine.Interface.JoystickMoveEnded.AddListener(endHandler);
        subscribed = true;
    }

    private void Unsubscribe()
    {
        if (!subscribed) return;
        Engine.Interface.JoystickMoved.RemoveListener(moveHandler!);
        Engine.Interface.JoystickMoveEnded.RemoveListener(endHandler!);
        subscribed = false;
    }
}
