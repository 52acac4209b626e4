using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>The row of attempt indicators under a level help request.</summary>
public interface ILevelHelpRequestProgressDisplayWidget
{
    Transform AttemptIndicatorsParent { get; }

    void SetAttemptCount(int count);

    void Layout();
}

/// <inheritdoc cref="ILevelHelpRequestProgressDisplayWidget"/>
[Authored]
public sealed class LevelHelpRequestProgressDisplayWidget : Component, ILevelHelpRequestProgressDisplayWidget
{
    private Transform attemptIndicatorsParent = null!;

    private UIGridLayout gridLayout = null!;

    public Transform AttemptIndicatorsParent => attemptIndicatorsParent;

    /// <summary>All in one row.</summary>
    public void SetAttemptCount(int count) => gridLayout.numColums = Math.Max(count, 1);

    public void Layout() => gridLayout.Layout();
}
