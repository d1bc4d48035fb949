namespace Cellbreak.Engine.Animation;

/// <summary>
/// What a state plays: a clip, or a blend of motions by parameters. Content builds motions once;
/// the first controller definition that uses one freezes it, so bound rigs never see it change.
/// </summary>
public abstract class Motion
{
    protected Motion(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    internal bool IsFrozen { get; private set; }

    internal virtual void Freeze() => IsFrozen = true;

    protected void ThrowIfFrozen()
    {
        if (IsFrozen) throw new InvalidOperationException($"The motion '{Name}' is in use by a controller and can no longer change.");
    }

    public override string ToString() => Name;
}
