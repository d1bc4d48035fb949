namespace Cellbreak.Game.Content.Developer;

/// <summary>What a primitive human wears.</summary>
internal enum HumanOutfit
{
    Prisoner,
    Guard,
}
