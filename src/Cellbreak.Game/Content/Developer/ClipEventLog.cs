using Cellbreak.Engine.Core;

namespace Cellbreak.Game.Content.Developer;

/// <summary>
/// Answers the characters' clip events in the developer scenes, where the behaviours that own them
/// (melee, enemy AI, powers, weapons) are not placed, and writes each to the log so a developer
/// can see when they fire.
/// </summary>
internal sealed class ClipEventLog : Behaviour
{
    public int Count { get; private set; }

    public void EnableDamage(string value) => Note(nameof(EnableDamage), value);

    public void EnableHit(string value) => Note(nameof(EnableHit), value);

    public void EnableShooting(string value) => Note(nameof(EnableShooting), value);

    public void Shoot() => Note(nameof(Shoot));

    public void NormalizeTime() => Note(nameof(NormalizeTime));

    public void throwgrenade() => Note(nameof(throwgrenade));

    public void ShockwaveEvent() => Note(nameof(ShockwaveEvent));

    public void jump_effect() => Note(nameof(jump_effect));

    public void firing_canon_ball() => Note(nameof(firing_canon_ball));

    private void Note(string name, string? value = null)
    {
        Count++;
        Log.Info($"{SceneObject.Name}: clip event {name}{(value is null ? "" : " " + value)}");
    }
}
