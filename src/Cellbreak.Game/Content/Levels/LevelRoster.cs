namespace Cellbreak.Game.Content.Levels;

/// <summary>
/// The enemy mix of every level, the one place the levels' difficulty is written down; the maps'
/// placements follow it. It rises from a few fighting guards in the cell block to the brigade of
/// police cars on the city's last level, the busiest of all. The prison's guards shoot from the
/// second level on and its last two levels add lasers; the city sends police on foot, then cars,
/// then the army; slow-motion zones wait in both maps' last two levels.
/// </summary>
public static class LevelRoster
{
    public static readonly IReadOnlyList<LevelMix> Prison =
    [
        //  level  guards   police   soldiers  cars  lasers  slow  traffic
        //         fight shoot fight shoot fight shoot
        new(1,     4, 0,    0, 0,    0, 0,     0,    0,      0,    false),
        new(2,     3, 2,    0, 0,    0, 0,     0,    0,      0,    false),
        new(3,     4, 2,    0, 0,    0, 0,     0,    0,      0,    false),
        new(4,     4, 3,    0, 0,    0, 0,     0,    3,      1,    false),
        new(5,     5, 3,    0, 0,    0, 0,     0,    3,      1,    false),
    ];

    public static readonly IReadOnlyList<LevelMix> City =
    [
        new(1,     0, 0,    3, 1,    0, 0,     0,    0,      0,    true),
        new(2,     0, 0,    3, 2,    0, 0,     0,    0,      0,    true),
        new(3,     0, 0,    0, 0,    0, 0,     3,    0,      0,    true),
        new(4,     0, 0,    0, 0,    3, 4,     0,    0,      1,    true),
        new(5,     0, 0,    0, 0,    0, 0,     5,    0,      1,    true),
    ];

    public static IReadOnlyList<LevelMix> Of(bool city) => city ? City : Prison;
}
