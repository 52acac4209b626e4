namespace Match3.Visuals;

/// <summary>A gatherer's look that decides whether, and where, the pieces it takes in fly to it.</summary>
public interface IVisualGatherer
{
    bool ShouldAnimateToGatherer();

    /// <summary>In the space of the board's root.</summary>
    Vector3 GetEndPositon();
}
