namespace Match3.Logic;

/// <summary>What the other systems know of gravity.</summary>
public interface IGravitySystem
{
    /// <summary>Whether the last step moved anything.</summary>
    bool AnyFalling { get; }

    Point GetGravityDirection();

    void DisableNextStep();
}

/// <summary>The gravity of a board on which nothing falls.</summary>
public sealed class DummyGravity : IGravitySystem
{
    public bool AnyFalling => false;

    public Point GetGravityDirection() => Point.Down;

    public void DisableNextStep() { }
}
