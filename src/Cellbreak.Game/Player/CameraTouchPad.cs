using Pad = Cellbreak.Engine.Interface.CameraTouchPad;

namespace Cellbreak.Game.Player;

/// <summary>
/// The level's camera touch pad: sits on the interface's pad area and, when it starts, sets the
/// pad's sensitivities from its configured ones and the run's sensitivity setting
/// (<see cref="XValue"/>, <see cref="YValue"/>). A later change of the setting reaches only pads
/// that start afterwards.
/// </summary>
public sealed partial class CameraTouchPad
{
    /// <summary>Configured horizontal sensitivity.</summary>
    public float Xsensitivity = 1f;

    /// <summary>Configured vertical sensitivity; replaced by the derived one at start.</summary>
    public float Ysensitivity = 1f;

    /// <summary>The pad widget on the same object.</summary>
    public Pad? pad;

    /// <summary>This frame's horizontal turn input (0 without a pad).</summary>
    public float Horizontal => pad is { IsLive: true } p ? p.Horizontal : 0f;

    /// <summary>This frame's vertical turn input (0 without a pad).</summary>
    public float Vertical => pad is { IsLive: true } p ? p.Vertical : 0f;

    protected override void OnStart()
    {
        pad = GetComponent<Pad>();
        float horizontal = Xsensitivity + 5f * XValue;
        float vertical = horizontal + 6f * YValue;
        Xsensitivity = horizontal;
        Ysensitivity = vertical;
        if (pad is null) return;
        pad.SensitivityX = horizontal;
        pad.SensitivityY = vertical;
    }
}
