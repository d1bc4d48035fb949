namespace Cellbreak.Game.Bot;

/// <summary>The tags of what a level asks the player to reach, most urgent first.</summary>
public static class GoalTags
{
    public const string Exit = "destination";
    public const string Key = "key";
    public const string Enemy = "Enemy";
    public const string EnemyCar = "EnemyCar";

    public static readonly string[] InOrder = [Exit, Key, Enemy, EnemyCar];
}
