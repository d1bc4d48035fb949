using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Player;

namespace Cellbreak.Game.Content.Hud;

/// <summary>
/// The player's health bar under the level and target pills, and the bars over the heads of the
/// guards in a fight, on a world-space canvas drawn beneath the heads-up display.
/// </summary>
internal static class HealthHud
{
    public const string PlayerBarName = "HealthBar";
    public const string EnemyCanvasName = "EnemyHealthBars";
    public const int EnemyBars = 4;

    public static (Image Fill, HealthBarView View) PlayerBar(SceneObject topBar)
    {
        var pill = topBar.AddPlaced(PlayerBarName, 20f, 72f, 304f, 30f, AnchorPreset.TopLeft);
        var panel = pill.AddComponent<Panel>();
        panel.Colour = Colour.Hex("#0C1220", 0.62f);
        panel.CornerRadius = 12f;
        panel.OutlineColour = InterfacePalette.Border;
        panel.OutlineWidth = 1f;
        panel.RaycastTarget = false;
        var heart = pill.AddInside("Heart", 10f, 6f, 18f, 18f).AddComponent<Image>();
        heart.Texture = ActionIcons.Heart;
        heart.Colour = InterfacePalette.Danger;
        heart.RaycastTarget = false;
        var track = pill.AddInside("Track", 36f, 10f, 218f, 10f).AddComponent<Image>();
        track.Colour = Colour.Hex("#000000", 0.45f);
        track.CornerRadius = 5f;
        track.RaycastTarget = false;
        var fill = track.SceneObject.AddInside("Fill", 0f, 0f, 218f, 10f).AddComponent<Image>();
        fill.Colour = InterfacePalette.Good;
        fill.CornerRadius = 5f;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        var number = pill.AddInside("HealthText", 258f, 0f, 38f, 30f).AddComponent<Label>();
        number.Text = "100";
        number.Font = FontNames.Bold;
        number.FontSize = 15f;
        number.HorizontalAlignment = HorizontalAlignment.Right;
        var view = pill.AddComponent<HealthBarView>();
        view.fill = fill;
        view.text = number;
        return (fill, view);
    }

    public static EnemyHealthBars EnemyBarsCanvas(GameEngine engine)
    {
        var canvas = engine.CreateCanvas(EnemyCanvasName, sortOrder: -10).SceneObject;
        var bars = canvas.AddComponent<EnemyHealthBars>();
        for (int i = 0; i < EnemyBars; i++)
        {
            var bar = canvas.AddPlaced("EnemyBar" + i, 0f, 0f, 68f, 12f);
            bar.GetComponent<LayoutRect>()!.Pivot = new System.Numerics.Vector2(0.5f, 1f);
            var anchor = bar.AddComponent<WorldAnchor>();
            anchor.MaxDistance = 30f;
            var back = bar.AddComponent<Image>();
            back.Colour = Colour.Hex("#0C1220", 0.8f);
            back.CornerRadius = 4f;
            back.OutlineColour = new Colour(1f, 1f, 1f, 0.25f);
            back.OutlineWidth = 1f;
            back.RaycastTarget = false;
            var fill = bar.AddInside("Fill", 2f, 2f, 64f, 8f).AddComponent<Image>();
            fill.Colour = InterfacePalette.Danger;
            fill.GradientBottom = Colour.Hex("#C8321E");
            fill.CornerRadius = 3f;
            fill.FillMethod = FillMethod.Horizontal;
            fill.RaycastTarget = false;
            bar.SetActive(false);
            bars.bars.Add((anchor, fill));
        }
        return bars;
    }
}
