using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;
using Cellbreak.Game.CrossPromo;

namespace Cellbreak.Game.Content;

/// <summary>
/// Builds the cross-promotion module under a menu's canvas: one scene object with the placement,
/// the cache, the refresh rule and the display, drawing on a canvas of its own (it outlives the
/// menu), and as its first child the promotion button with the picture's raw image.
/// </summary>
public static class CrossPromoContent
{
    public const string ModuleName = "CP Plugin";
    public const string ButtonName = "CPAdButton";
    public const string ImageName = "CPAdImage";

    /// <summary>Draws above the menu it is placed on.</summary>
    public const int SortOrder = 50;

    /// <summary>The card's size in reference units: the pictures are 2 : 1.</summary>
    public static readonly Vector2 CardSize = new(288f, 144f);

    /// <summary>
    /// Creates the module under the canvas; the button sits in the bottom-left corner unless placed
    /// elsewhere through its layout rect. Returns the module's object.
    /// </summary>
    public static SceneObject Build(GameEngine engine, Transform canvas, bool loadInSequence = true)
    {
        var module = engine.CreateObject(ModuleName, canvas);
        // Inactive while it is put together, so every behaviour is in place when the first goes live.
        module.SetActive(false);
        module.AddComponent<Canvas>().SortOrder = SortOrder;
        module.AddComponent<CrossPromoPlacement>().host = canvas;
        var initializer = module.AddComponent<CPPluginInitializer>();
        initializer.loadInSequence = loadInSequence;
        var updates = module.AddComponent<UpdateManager>();
        updates.redownload.AddListener(initializer.DeleteAndRedownload);
        var display = module.AddComponent<CPPlugin>();

        var button = module.AddChild(ButtonName);
        button.AddComponent<LayoutRect>().Place(24f, 720f - 24f - CardSize.Y, CardSize.X, CardSize.Y, AnchorPreset.BottomLeft);
        var frame = button.AddComponent<Image>();
        frame.Colour = InterfacePalette.Panel;
        frame.CornerRadius = 14f;
        frame.OutlineColour = InterfacePalette.AccentBottom;
        frame.OutlineWidth = 3f;
        button.AddComponent<Button>().OnClick.AddListener(display.OpenURL);

        var picture = button.AddChild(ImageName);
        picture.AddComponent<LayoutRect>().Stretch(5f, 5f, 5f, 5f);
        var image = picture.AddComponent<RawImage>();
        image.RaycastTarget = false;
        display.adImage = image;

        var caption = button.AddInside("CPAdCaption", 0f, -26f, CardSize.X, 22f)
            .AddLabel("Text", "MORE GAMES", 14f, FontNames.Bold, HorizontalAlignment.Left);
        caption.LetterSpacing = 1.5f;
        caption.Colour = InterfacePalette.AccentTop;
        module.SetActive(true);
        return module;
    }
}
