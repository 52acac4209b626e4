namespace Match3.Logic;

/// <summary>The little that boosters and the end of a level need from the board on screen.</summary>
public interface IVisualBoard
{
    LevelSimulationBase Simulation { get; }

    /// <summary>The clock by which the board's events are played back.</summary>
    float PlaybackTime { get; }

    /// <summary>The moment on that clock at which what the rules are doing now will be shown.</summary>
    float LogicTime { get; }

    /// <summary>The centre of a cell in the board's own space.</summary>
    Vector3 LogicToVisual(Point location);

    Vector3 WorldPositionFromLocation(Point location);

    /// <summary>Holds back the turning of the rocket at a point until a sweep reaches it.</summary>
    void ApplySingleLineBoosterDelay(Point rocketLocation, float delay);
}
