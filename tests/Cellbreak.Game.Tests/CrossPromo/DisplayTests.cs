/*
 * Drives the promotion button through scene visits and checks which picture it shows and which
 * store page a tap opens. The first menu visit only downloads the archive; the pictures appear on
 * a later visit, so the tests leave the menu and return before they look for the button. The
 * position in the picture sequence is kept in the preferences, which lets it carry on across
 * launches. Each test works through its own PromoRig, which loads scenes, counts log lines and
 * collects the opened addresses.
 */
using Cellbreak.Game.Content;
using Cellbreak.Game.CrossPromo;
using Cellbreak.Game.Progress;
using static Cellbreak.Game.Tests.CrossPromo.PromoServer;

namespace Cellbreak.Game.Tests.CrossPromo;

[Collection(CrossPromoCollection.Name)]
public sealed class DisplayTests
{
    [Fact]
    public void The_shipped_archive_shows_on_the_second_visit_and_a_tap_opens_its_store_page()
    {
        using var rig = new PromoRig(shipped: true);
        rig.Load(PromoRig.Menu);
        Assert.Equal(1, rig.Count("CP Plugin Not Initialized"));
        Assert.Null(rig.VisibleButton);
        rig.RunUntil(() => rig.Initializer.downloadedSuccessfully, "the shipped archive");
        // Finishing the download does not bring the button up during the same visit; the menu has
        // to be entered again.
        Assert.Null(rig.VisibleButton);

        rig.Load(PromoRig.Elsewhere);
        Assert.DoesNotContain(rig.Engine.Interface.Canvases, c => c.SceneObject == rig.Display.SceneObject);
        rig.Load(PromoRig.Menu);

        var button = rig.VisibleButton;
        Assert.NotNull(button);
        Assert.Equal(
            ["com.oravelstudio.deepdrill.png", "com.oravelstudio.rooftoprush.jpg", "com.oravelstudio.skyharbor.png"],
            rig.Display.fileNames);
        // The sequence starts at index 1, not 0. In the sorted list above, that is the .jpg
        // picture, and the address opened below carries its name.
        Assert.Equal(1, rig.Display.random);
        Assert.Equal((512, 256), (rig.Display.adImage!.Texture!.Width, rig.Display.adImage.Texture.Height));
        Assert.True(rig.Engine.Interface.PressButton(CrossPromoContent.ButtonName));
        Assert.Equal(["https://store.oravelstudio.example/app?id=com.oravelstudio.rooftoprush"], rig.OpenedUrls);
        Assert.Contains("****** CP Plugin: Files Loaded And Ready: True", rig.Log.Messages);
        Assert.Contains("file exists: True", rig.Log.Messages);
    }

    [Fact]
    public void In_sequence_a_new_installation_shows_pictures_1_2_0_1_within_a_run_and_across_launches()
    {
        // The folder is declared outside the rigs so that the cached pictures survive from the
        // first rig to the later launches.
        using var data = new TempDataFolder();
        string[] sorted = ["com.example.alpha.png", "com.example.bravo.jpg", "com.example.charlie.png"];
        var withinRun = new List<string>();
        using (var rig = new PromoRig(data: data))
        {
            rig.Server.Answer(PromoRig.ArchivePath, Reply.Ok(PromoPictures.ThreeGames()));
            rig.Load(PromoRig.Menu);
            rig.RunUntil(() => rig.Initializer.downloadedSuccessfully, "the download");
            for (int visit = 0; visit < 4; visit++)
            {
                rig.Load(PromoRig.Elsewhere);
                rig.Load(PromoRig.Menu);
                // The name is recorded rather than the index, because the list grows with each
                // visit and the same picture then sits at several indices.
                withinRun.Add(rig.Display.fileNames[rig.Display.random]);
            }
            // The list is never emptied: four enables after the first hold the names four times.
            Assert.Equal(12, rig.Display.fileNames.Count);
        }
        Assert.Equal([sorted[1], sorted[2], sorted[0], sorted[1]], withinRun);

        // This forgets the stored position but keeps the cached pictures, so the launches below
        // start the sequence afresh and need no download.
        data.DeletePreferences();
        var acrossLaunches = new List<int>();
        for (int launch = 0; launch < 4; launch++)
        {
            // Each pass is a new launch over the same folder. The button is there on its first
            // menu visit because the cache is already filled.
            using var rig = new PromoRig(data: data);
            rig.Load(PromoRig.Menu);
            Assert.NotNull(rig.VisibleButton);
            acrossLaunches.Add(rig.Display.random);
            // The default of -1 is no valid index, so a position that was never saved fails here
            // instead of matching by chance.
            Assert.Equal(rig.Display.random, rig.Engine.Preferences.GetInt(PrefKeys.AdImageLoadSequence, -1));
        }
        // With three pictures the stored position runs 1, 2, wraps to 0 and reaches 1 again.
        Assert.Equal([1, 2, 0, 1], acrossLaunches);
    }

    /// <summary>
    /// The id is not simply the name up to its last dot: 'a.png.jpg' gives 'a.jpg', and an
    /// extension other than the two known ones, as in 'promo.gif', gives an empty id. What remains
    /// is escaped for a query, so 'my game&amp;more' becomes 'my%20game%26more'.
    /// </summary>
    [Theory]
    [InlineData("com.example.alpha.png", "https://store.oravelstudio.example/app?id=com.example.alpha")]
    [InlineData("com.example.bravo.jpg", "https://store.oravelstudio.example/app?id=com.example.bravo")]
    [InlineData("a.png.jpg", "https://store.oravelstudio.example/app?id=a.jpg")]
    [InlineData("my game&more.png", "https://store.oravelstudio.example/app?id=my%20game%26more")]
    [InlineData("promo.gif", "https://store.oravelstudio.example/app?id=")]
    public void The_store_page_is_the_pictures_name_without_its_extension(string picture, string url)
    {
        // Without an application id nothing is downloaded, so the name added below is the one at
        // index 0.
        using var rig = new PromoRig(applicationId: "");
        rig.Load(PromoRig.Menu);
        rig.Display.fileNames.Add(picture);
        rig.Display.random = 0;

        rig.Display.OpenURL();

        Assert.Equal([url], rig.OpenedUrls);
    }

    /// <summary>
    /// The rows cover the ways to join the key: already present, no query yet (add '?'), a query
    /// without it (add '&amp;'), and a query already ending in '&amp;', which must not be doubled.
    /// </summary>
    [Theory]
    [InlineData("https://s.example/app?id=", "https://s.example/app?id=x")]
    [InlineData("https://s.example/app", "https://s.example/app?id=x")]
    [InlineData("https://s.example/app?hl=en", "https://s.example/app?hl=en&id=x")]
    [InlineData("https://s.example/app?hl=en&", "https://s.example/app?hl=en&id=x")]
    public void A_page_setting_gets_the_id_key_exactly_once(string setting, string url) =>
        Assert.Equal(url, StorePage.For(setting, "x"));

    [Fact]
    public void Nothing_opens_without_a_picture_and_a_picture_that_does_not_decode_still_shows_the_button()
    {
        using var rig = new PromoRig();
        // The zip itself is sound and only the picture inside is not, so the download succeeds and
        // the trouble shows up when the picture is decoded.
        rig.Server.Answer(PromoRig.ArchivePath, Reply.Ok(PromoPictures.Zip(("com.example.broken.png", "not a png"u8.ToArray()))));
        rig.Load(PromoRig.Menu);
        rig.Display.OpenURL();
        Assert.Empty(rig.OpenedUrls);
        rig.RunUntil(() => rig.Initializer.downloadedSuccessfully, "the download");

        rig.Load(PromoRig.Elsewhere);
        rig.Load(PromoRig.Menu);

        Assert.NotNull(rig.VisibleButton);
        // The texture stays null, yet the button works, since the store page comes from the file
        // name and not from the image.
        Assert.Null(rig.Display.adImage!.Texture);
        rig.Display.HideAdButton();
        Assert.Null(rig.VisibleButton);
        rig.Display.ShowAdButton();
        Assert.True(rig.Engine.Interface.PressButton(CrossPromoContent.ButtonName));
        Assert.Equal(["https://store.oravelstudio.example/app?id=com.example.broken"], rig.OpenedUrls);
    }
}
