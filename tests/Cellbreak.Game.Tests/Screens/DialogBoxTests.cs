using Cellbreak.Engine.Interface;
using Cellbreak.Game.Screens;
using Cellbreak.Game.Tests.Kit;

namespace Cellbreak.Game.Tests.Screens;

[Collection(GameCollection.Name)]
public sealed class DialogBoxTests
{
    /// <summary>A box opened over another panel or a busy screen must hide what lies under it, or the two texts read into each other.</summary>
    [Theory]
    [InlineData(SceneNames.PrisonLevels, "HowToPlayButton", "HowToPlayPanel")]
    [InlineData(SceneNames.MainMenu, "SettingsButton", "SettingsPanel")]
    [InlineData(SceneNames.MainMenu, "ExitButton", "ExitDialogue")]
    public void A_dialog_box_hides_what_lies_under_it(string scene, string opener, string dialog)
    {
        using var game = new GameHarness();
        game.Load(scene).Step().Press(opener).Step();
        var box = game.Object(dialog).Transform.Find("Box")!.SceneObject;
        var ui = game.Engine.Interface;
        var item = ui.Prepare(ui.ScreenSize).Single(d => d.Widget is Panel && d.Widget.SceneObject == box);
        Assert.Equal(1f, item.Apply(((Panel)item.Widget).Colour).A, 3);
    }
}
