using System.Globalization;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;

namespace Cellbreak.Game.Player;

/// <summary>
/// The number and colour of the player's health bar (the body's health fills the bar itself):
/// green while healthy, orange when hurt, red when the low-health offer is near.
/// </summary>
public sealed class HealthBarView : Behaviour
{
    public Image? fill;
    public Label? text;

    private HealthManager? health;
    private int shown = int.MinValue;

    protected override void OnFrame()
    {
        if (health is not { IsLive: true } || !health.SceneObject.CompareTag("Player"))
        {
            health = Engine.FindWithTag("Player")?.GetComponent<HealthManager>();
            if (health is null) return;
        }
        int value = (int)MathF.Ceiling(MathF.Max(0f, health.currentHealth));
        if (value == shown) return;
        shown = value;
        if (text is not null) text.Text = value.ToString(CultureInfo.InvariantCulture);
        if (fill is not null)
            fill.Colour = value > 50 ? InterfacePalette.Good : value > HealthRewardedVideo.LowHealth ? InterfacePalette.AccentBottom : InterfacePalette.Danger;
    }
}
