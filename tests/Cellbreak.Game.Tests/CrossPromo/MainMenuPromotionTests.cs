/*
 * Takes the promotion through the game's main menu in two launches that share a data folder. The
 * first launch fetches the shipped archive without showing a button; the second finds the pictures
 * in the cache, hides the button while the settings are open and opens the store page when it is
 * pressed.
 */
using Cellbreak.Game.Content;
using Cellbreak.Game.CrossPromo;
using Cellbreak.Game.Tests.Kit;

namespace Cellbreak.Game.Tests.CrossPromo;

[Collection(GameCollection.Name)]
public sealed class MainMenuPromotionTests
{
    [Fact]
    public void The_menu_shows_a_shipped_promotion_on_the_second_visit_and_its_button_opens_that_store_page()
    {
        string data = Directory.CreateTempSubdirectory("cellbreak-menu-promo-").FullName;
        try
        {
            // The block disposes the first game before the second starts, as both use the same
            // folder and the module's static instance.
            using (var first = new GameHarness(dataDirectory: data))
            {
                first.Load("MainMenu");
                Assert.False(first.IsShown(CrossPromoContent.ButtonName));
                Assert.True(first.Log.Contains("CP Plugin Not Initialized"));
                first.Until(() => CPPluginInitializer.instance?.downloadedSuccessfully == true, 10f, "the shipped archive");
            }

            using var second = new GameHarness(dataDirectory: data);
            second.Load("MainMenu").Step(2);
            Assert.True(second.IsShown(CrossPromoContent.ButtonName));

            second.Press("SettingsButton").Step();
            Assert.False(second.IsShown(CrossPromoContent.ButtonName));
            second.Tap(Cellbreak.Engine.Input.Key.Escape).Step();
            Assert.True(second.IsShown(CrossPromoContent.ButtonName));

            second.Press(CrossPromoContent.ButtonName).Step();
            string picture = CPPlugin.instance!.fileNames[CPPlugin.instance.random];
            // For a name with a single picture extension this gives the id the display uses:
            // 'a.b.png' becomes 'a.b'.
            string id = Path.GetFileNameWithoutExtension(picture);
            Assert.Equal([second.Engine.Settings.StorePageFor(id)], second.Device.OpenedUrls);
        }
        finally
        {
            // The second harness is disposed at the end of the try block, so it has let go of the
            // folder by the time this runs.
            Directory.Delete(data, recursive: true);
        }
    }
}
