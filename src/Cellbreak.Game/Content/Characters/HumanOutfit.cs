namespace Cellbreak.Game.Content.Characters;

/// <summary>What a human rig wears: the prisoner's jumpsuit or one of the three enemy uniforms.</summary>
public enum HumanOutfit
{
    Prisoner,
    Guard,
    Police,
    Soldier,
}
