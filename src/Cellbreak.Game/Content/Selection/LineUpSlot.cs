using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Progress;
using Cellbreak.Game.Screens;

namespace Cellbreak.Game.Content.Selection;

/// <summary>
/// One thumbnail of the line-up under the stage: its ring lights up while its monster is on show,
/// and under its name it tells whether the monster is free, bought or what it costs, with a lock
/// until it is owned.
/// </summary>
internal sealed class LineUpSlot : Behaviour
{
    public const string FreeText = "Free";
    public const string BoughtText = "Bought";

    public PlayerSelection? Screen;
    public int Index;
    public Image? Ring;
    public Image? Halo;
    public Label? State;
    public Image? StateCoin;

    /// <summary>How far a price moves right to make room for its coin; Free and Bought stay centred.</summary>
    public float PriceShift;
    /// <summary>The lock's disc and padlock, shown until the monster is owned.</summary>
    public SceneObject[] LockParts = [];

    private bool? shownSelected;
    private int shownState = int.MinValue;
    private float? shiftedBy;

    protected override void OnFrame()
    {
        if (Screen is null) return;
        bool selected = PlayerSelection.SelectCount == Index;
        if (selected != shownSelected)
        {
            shownSelected = selected;
            if (Ring is not null) Ring.OutlineWidth = selected ? 3f : 1.5f;
            Halo?.SceneObject.SetActive(selected);
        }
        // -1 free, -2 bought, else the price.
        int state = Index == 0 ? -1 : Engine.Preferences.GetInt(PrefKeys.PlayerBuy(Index + 1)) == 1 ? -2 : Screen.PriceOf(Index);
        if (state == shownState) return;
        shownState = state;
        foreach (var part in LockParts) part.SetActive(state >= 0);
        StateCoin?.SceneObject.SetActive(state >= 0);
        if (State is null) return;
        if (State.Layout is { } rect && PriceShift != 0f)
        {
            float baseX = rect.AnchoredPosition.X - (shiftedBy ?? 0f);
            shiftedBy = state >= 0 ? PriceShift : 0f;
            rect.AnchoredPosition = rect.AnchoredPosition with { X = baseX + shiftedBy.Value };
        }
        State.Text = state switch
        {
            -1 => FreeText,
            -2 => BoughtText,
            _ => CoinCounter.Format(state),
        };
        State.Colour = state switch
        {
            -1 => Colour.White,
            -2 => InterfacePalette.Good,
            _ => Colour.Hex("#FFE3A0"),
        };
    }
}
