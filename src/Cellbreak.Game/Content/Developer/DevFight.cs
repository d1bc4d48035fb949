using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Mathematics;
using Cellbreak.Game.Content.Levels.Prison;

namespace Cellbreak.Game.Content.Developer;

/// <summary>
/// The fight preview ("dev-fight"): the first prison level in play with the prisoner in the middle
/// of the cell block's corridor and three of its guards around him in their fight stance, sparring.
/// </summary>
internal static class DevFight
{
    public static readonly Vector3 Arena = new(PrisonLayout.CorridorX, 0f, 27f);

    public const float ViewYaw = 55f;

    public static void Arrange(GameEngine engine)
    {
        if (engine.FindWithTag("Player") is not { } player) return;
        player.Transform.SetPositionAndRotation(Arena, Quaternion.Identity);
        var guards = engine.FindAllWithTag("Enemy");
        float[] angles = [-50f, 0f, 50f];
        for (int i = 0; i < guards.Count && i < angles.Length; i++)
        {
            var at = Arena + Vector3.Transform(new Vector3(0f, 0f, 2.3f), Angles.ToQuaternion(0f, angles[i], 0f));
            var guard = guards[i];
            guard.Transform.SetPositionAndRotation(at, Angles.LookRotation(Arena - at));
            guard.AddComponent<DevSparring>();
        }
        foreach (var extra in guards.Skip(angles.Length)) extra.SetActive(false);
        // The view from the prisoner's side, so the guard in front is not behind his back.
        engine.Find("PlayerCamera")?.Transform.SetPositionAndRotation(Arena, Angles.ToQuaternion(0f, ViewYaw, 0f));
    }
}
