using Cellbreak.Engine.Core;
using Cellbreak.Game.Level;

namespace Cellbreak.Game.Tests.Level;

/// <summary>A body's health as the health work will supply it, set by the test.</summary>
internal sealed class FixedHealth : Behaviour, IBodyHealth
{
    public float currentHealth { get; set; } = 100f;

    public int Revives { get; private set; }

    public void Revive()
    {
        Revives++;
        currentHealth = 100f;
        GameSetup.gameOver = false;
        GameSetup.adShow = true;
    }
}
