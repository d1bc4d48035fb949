using System.Globalization;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;

namespace Cellbreak.Game.Screens;

/// <summary>Writes a slider's value on a label beside it, as a percentage of its range or as a number.</summary>
public sealed class SliderValueText : Behaviour
{
    public Slider? Slider;
    public Label? Text;

    /// <summary>Shows 0..100 % of the range instead of the value itself.</summary>
    public bool AsPercent = true;

    protected override void OnAfterFrame()
    {
        if (Slider is null || Text is null) return;
        Text.Text = AsPercent
            ? MathF.Round(Slider.NormalizedValue * 100f).ToString("0", CultureInfo.InvariantCulture) + "%"
            : Slider.Value.ToString("0.00", CultureInfo.InvariantCulture);
    }
}
