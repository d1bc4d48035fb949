using Cellbreak.Engine.Interface;
using Cellbreak.Game.Screens;
using Cellbreak.Game.Tests.Kit;

namespace Cellbreak.Game.Tests.Screens;

/// <summary>The main menu tells the player when progress cannot be saved, and once when an unreadable save was set aside.</summary>
[Collection(GameCollection.Name)]
public sealed class SaveNoticeTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("cellbreak-notice-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    private static string Notice(GameHarness game) =>
        game.Object("SaveNoticeTitle").GetComponent<Label>()!.Text + ": " + game.Object("SaveNoticeText").GetComponent<Label>()!.Text;

    private static void Revisit(GameHarness game) => game.Load(SceneNames.PlayerSelection).Load(SceneNames.MainMenu).Step();

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_named_on_every_visit_beside_the_menu_not_over_it()
    {
        string file = Path.Combine(root, "not-a-folder");
        File.WriteAllText(file, "x");
        using var game = new GameHarness(dataDirectory: file);
        game.Load(SceneNames.MainMenu).Step();

        Assert.True(game.IsShown("SaveNotice"));
        Assert.Equal($"PROGRESS CANNOT BE SAVED: The data folder '{file}' is a file, not a folder. This run keeps your progress only until you quit.", Notice(game));
        var notice = game.Object("SaveNotice").GetComponent<LayoutRect>()!.WorldRect;
        foreach (string other in new[] { "PlayButton", "SettingsButton", "ExitButton", "SocialPageButton", "VideoChannelButton", "FollowUs", "QuitHint", "CPAdButton" })
        {
            if (!game.IsShown(other)) continue;
            var rect = game.Object(other).GetComponent<LayoutRect>()!.WorldRect;
            Assert.True(notice.Intersect(rect).Width <= 0f || notice.Intersect(rect).Height <= 0f, $"the notice {notice} overlaps {other} {rect}");
        }

        Revisit(game);
        Assert.True(game.IsShown("SaveNotice"));
    }

    [Fact]
    public void An_unreadable_save_that_was_set_aside_is_told_once_with_where_it_was_kept()
    {
        File.WriteAllBytes(Path.Combine(root, "preferences.db"), [.. Enumerable.Range(0, 5000).Select(i => (byte)(i * 7))]);
        using var game = new GameHarness(dataDirectory: root);
        game.Load(SceneNames.MainMenu).Step();

        string kept = Assert.Single(Directory.GetFiles(root, "preferences.damaged-*.db"));
        Assert.True(game.IsShown("SaveNotice"));
        Assert.Equal($"SAVED PROGRESS COULD NOT BE READ: The game started afresh; the old file was kept as {kept}.", Notice(game));

        Revisit(game);
        Assert.False(game.IsShown("SaveNotice"));
    }

    [Fact]
    public void With_progress_saved_as_usual_there_is_no_notice()
    {
        using var game = new GameHarness();
        game.Load(SceneNames.MainMenu).Step();
        Assert.False(game.IsShown("SaveNotice"));
    }
}
