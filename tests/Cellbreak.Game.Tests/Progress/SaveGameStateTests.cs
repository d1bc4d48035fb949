/*
 * Checks what saving the player's place does when the body's pose holds NaN or infinity: the level
 * number is stored, the earlier position and rotation stay, and a warning is logged. Each case
 * saves a good pose first, so there is something to keep.
 */
using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Diagnostics;
using Cellbreak.Game.Progress;

namespace Cellbreak.Game.Tests.Progress;

public sealed class SaveGameStateTests
{
    /// <summary>
    /// One bad component is enough. The last case has a finite position, yet its broken rotation
    /// must also keep (1, 0, 2) from being stored.
    /// </summary>
    public static TheoryData<Vector3, Quaternion> BrokenPoses => new()
    {
        { new Vector3(float.NaN, 0f, 0f), Quaternion.Identity },
        { new Vector3(0f, float.PositiveInfinity, 0f), Quaternion.Identity },
        { new Vector3(1f, 0f, 2f), new Quaternion(float.NaN, float.NaN, float.NaN, float.NaN) },
    };

    [Theory]
    [MemberData(nameof(BrokenPoses))]
    public void A_pose_that_is_not_finite_keeps_the_last_saved_place_and_stores_the_level(Vector3 position, Quaternion rotation)
    {
        var log = new MemoryLogSink();
        using var engine = new GameEngine(new EngineOptions { LogSinks = [log] });
        var body = engine.CreateObject("Body").Transform;
        body.SetPositionAndRotation(new Vector3(3f, 0f, 4f), Quaternion.Identity);
        SaveGameState.SaveLastPosition(body, 2);
        string turn = engine.Preferences.GetString(PrefKeys.PlayerLastRotation);

        body.SetPositionAndRotation(position, rotation);
        // Level 3 differs from the first save's 2, which proves this call still wrote the level.
        SaveGameState.SaveLastPosition(body, 3);
        Assert.Equal("(3.0, 0.0, 4.0)", engine.Preferences.GetString(PrefKeys.PlayerLastPosition));
        Assert.Equal(turn, engine.Preferences.GetString(PrefKeys.PlayerLastRotation));
        Assert.Equal(3, engine.Preferences.GetInt(PrefKeys.PlayerLastLevel));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("not finite"));
    }
}
