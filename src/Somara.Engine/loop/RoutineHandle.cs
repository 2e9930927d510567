namespace Somara.Engine.Loop;

/// <summary>A running routine. Yield it from another routine to wait until it ends.</summary>
public sealed class RoutineHandle
{
    internal RoutineHandle(int id, object? owner)
    {
        Id = id;
        Owner = owner;
    }

    public int Id { get; }
    public object? Owner { get; }

    /// <summary>True once the routine ran to its end, was stopped or failed.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>True when the routine ended by an exception.</summary>
    public bool Faulted { get; internal set; }

    public bool IsRunning => !IsDone;
}
