/*
 * Starts the game on a data path that is a file, on a folder with a garbage save and on an
 * ordinary store, and compares the exact notice texts the menu shows. A second visit then
 * separates the lasting notice from the one told once.
 */
using Cellbreak.Game.Screens;
using Cellbreak.Game.Tests.Kit;

namespace Cellbreak.Game.Tests.Screens;

/// <summary>The main menu tells the player when progress cannot be saved, and once when an unreadable save was set aside.</summary>
[Collection(GameCollection.Name)]
public sealed class SaveNoticeTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("cellbreak-notice-").FullName;

    public void Dispose()
    {
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
            // The menu's promotion download may still be writing into its cache folder; the temporary folder is cleaned some other day.
        }
    }

    private static string[] Notices(GameHarness game) => [.. game.Engine.Interface.Notices.Shown.Select(n => n.Text)];

    /// <summary>
    /// Brings the menu up anew within the same run, so that its start code decides again whether to
    /// show a notice.
    /// </summary>
    private static void Revisit(GameHarness game) => game.Load(SceneNames.PlayerSelection).Load(SceneNames.MainMenu).Step();

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_named_on_every_visit_of_the_menu()
    {
        string file = Path.Combine(root, "not-a-folder");
        // A plain file sits where the data folder is expected, so nothing can be created beneath
        // it.
        File.WriteAllText(file, "x");
        using var game = new GameHarness(dataDirectory: file);
        game.Load(SceneNames.MainMenu).Step();

        string expected = $"Progress cannot be saved: the data folder '{file}' is a file, not a folder.";
        Assert.Equal([expected], Notices(game));
        // Half a minute later the notice is still there, so it does not time out.
        game.Seconds(30f);
        Assert.Equal([expected], Notices(game));

        Revisit(game);
        Assert.Equal([expected], Notices(game));
    }

    [Fact]
    public void An_unreadable_save_that_was_set_aside_is_told_once_with_where_it_was_kept()
    {
        // The cast wraps at 256, giving 0, 7, 14 and so on, with 37 * 7 = 259 becoming 3: bytes
        // that do not form a database.
        File.WriteAllBytes(Path.Combine(root, "preferences.db"), [.. Enumerable.Range(0, 5000).Select(i => (byte)(i * 7))]);
        using var game = new GameHarness(dataDirectory: root);
        game.Load(SceneNames.MainMenu).Step();

        string kept = Assert.Single(Directory.GetFiles(root, "preferences.damaged-*.db"));
        Assert.Equal([SaveNotice.SetAsideText(kept)], Notices(game));
        Assert.Contains(kept, Notices(game)[0]);

        Revisit(game);
        Assert.Empty(Notices(game));
    }

    [Fact]
    public void With_progress_saved_as_usual_there_is_no_notice()
    {
        using var game = new GameHarness();
        game.Load(SceneNames.MainMenu).Step();
        Assert.Empty(Notices(game));
    }
}
