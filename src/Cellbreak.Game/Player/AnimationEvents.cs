using Cellbreak.Engine.Core;

namespace Cellbreak.Game.Player;

/// <summary>
/// What a player body's clips say through their events: a blow's damage window is open, the body
/// reels from a hit, the shooting pose lets the launcher fire. Each event passes "true" or
/// "false" (any case); another text is reported once and leaves the flag as it was.
/// </summary>
public sealed class AnimationEvents : Behaviour
{
    public bool canSendDamage;
    public bool gotHit;
    public bool canShoot;

    private HashSet<string>? reported;

    public void EnableDamage(string value) => Set(ref canSendDamage, value, nameof(EnableDamage));

    public void EnableHit(string value) => Set(ref gotHit, value, nameof(EnableHit));

    public void EnableShooting(string value) => Set(ref canShoot, value, nameof(EnableShooting));

    /// <summary>"true" or "false" in any case; null for any other text.</summary>
    public static bool? ParseFlag(string? value) =>
        string.Equals(value, "true", StringComparison.OrdinalIgnoreCase) ? true
        : string.Equals(value, "false", StringComparison.OrdinalIgnoreCase) ? false
        : null;

    private void Set(ref bool flag, string? value, string operation)
    {
        if (ParseFlag(value) is { } parsed)
        {
            flag = parsed;
            return;
        }
        reported ??= [];
        if (reported.Add(operation + "\n" + value))
            Log.Warning($"{SceneObject.Name}: {operation} takes \"true\" or \"false\", not \"{value}\"; the event is ignored.");
    }
}
