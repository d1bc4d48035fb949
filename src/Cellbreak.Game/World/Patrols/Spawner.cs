using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.World.Patrols;

/// <summary>
/// An invisible marker that keeps a number of enemies in play: while fewer objects are tagged
/// "Enemy" than <see cref="ObjectCount"/>, it drops a copy of <see cref="ObjectSpawn"/> from 20 m
/// above a random point of its square every <see cref="TimeSpawn"/> seconds.
/// </summary>
public sealed class Spawner : Behaviour
{
    public const string EnemyTag = "Enemy";
    public const float DropHeight = 20f;

    public ObjectTemplate? ObjectSpawn;

    /// <summary>Game time of the last spawn.</summary>
    public float timeSpawnTemp;

    public float TimeSpawn = 20f;

    /// <summary>The wanted number of objects tagged "Enemy".</summary>
    public float ObjectCount;

    /// <summary>Half the side of the square spawn area, in metres.</summary>
    public int Radiun;

    protected override void OnStart()
    {
        if (GetComponent<Renderer>() is { } marker) marker.Enabled = false;
    }

    protected override void OnFrame()
    {
        if (ObjectSpawn is null) return;
        // The clock first: counting the enemies walks the scene.
        if (Clock.GameTime < timeSpawnTemp + TimeSpawn) return;
        if (Engine.FindAllWithTag(EnemyTag).Count >= ObjectCount) return;
        int x = Random.Range(-Radiun, Radiun);
        int z = Random.Range(-Radiun, Radiun);
        var copy = Engine.Instantiate(ObjectSpawn, Transform.Position + new Vector3(x, DropHeight, z), Quaternion.Identity);
        copy.Transform.LocalScale = new Vector3(Random.Range(5, 20));
        timeSpawnTemp = Clock.Time;
    }
}
