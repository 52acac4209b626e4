using ECS;
using Match3.Logic;

namespace Match3.Editor;

/// <summary>A stored case for the rules: a board, some taps, and the board that they should leave.</summary>
[Authored]
public sealed class LevelTestScenario : Asset
{
    private List<EntityType>? initialState;

    private List<EntityType>? finalState;

    [Authored]
    public List<Point> Inputs { get; private set; } = [Point.Zero];

    [Authored]
    public bool UseGravity { get; set; }

    /// <param name="state">As from <see cref="LevelSimulationBase.GetState"/>.</param>
    public void SetInitialState(IEnumerable<EntityType> state) => initialState = [.. state];

    public void SetFinalState(IEnumerable<EntityType> state) => finalState = [.. state];

    public List<EntityType>? GetStartState() => initialState;

    public List<EntityType>? GetEndState() => finalState;
}
