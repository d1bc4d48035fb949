namespace Cellbreak.Engine.Timing;

/// <summary>Something a routine can yield and wait for, such as a background scene load.</summary>
public interface IWaitable
{
    bool IsComplete { get; }
}
