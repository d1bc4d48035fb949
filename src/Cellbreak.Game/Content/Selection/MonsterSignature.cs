/*
 * Pairs each monster's two colours with its tagline in one fixed table, looked up by position
 * through For. The order must match the monster table, since nothing here checks a name, and a
 * shifted entry would silently give a monster another's look.
 */
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.Content.Selection;

/// <summary>How each monster is introduced on the monster screen: its signature colours and a one-line tagline.</summary>
internal sealed record MonsterSignature(Colour Fill, Colour Accent, string Tagline)
{
    /// <summary>Indexed like the monster table.</summary>
    public static readonly MonsterSignature[] All =
    [
        new(Colour.Hex("#5E6670"), Colour.Hex("#FFB22E"), "Slate-stone brute. Slow to anger and very hard to stop."),
        new(Colour.Hex("#6E46C8"), Colour.Hex("#5CE1FF"), "Storm brute. Every punch crackles like a live wire."),
        new(Colour.Hex("#C8321E"), Colour.Hex("#FF9A2A"), "Lava-blooded bruiser who runs hot and hits hotter."),
        new(Colour.Hex("#F2EEE4"), Colour.Hex("#E8B923"), "Gold-trimmed showman. Blinding fists, brighter grin."),
        new(Colour.Hex("#1E9E9A"), Colour.Hex("#9CFFF0"), "Scaled deep-water wrestler with a cold, calm stare."),
        new(Colour.Hex("#8E4A26"), Colour.Hex("#D8A070"), "Rust-brown wrecking ball. Walls are only a suggestion."),
        new(Colour.Hex("#3A3A9E"), Colour.Hex("#B8A8FF"), "Indigo giant with strong opinions about prison walls."),
        new(Colour.Hex("#BFE4FF", 0.6f), Colour.White, "Pale and silent. The last thing a guard never sees."),
    ];

    /// <summary>
    /// Out-of-range indexes get the nearest entry instead of throwing: with eight entries, -1 gives
    /// the first and 8 gives the last.
    /// </summary>
    public static MonsterSignature For(int index) => All[Math.Clamp(index, 0, All.Length - 1)];
}
