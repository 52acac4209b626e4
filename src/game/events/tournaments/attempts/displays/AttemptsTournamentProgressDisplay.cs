using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.ComponentLifecycle;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The player's tournament points, counted up one by one as the tokens of a win land.</summary>
public interface IAttemptsTournamentProgressDisplay
{
    void Initialize(int endPoints, int pointsEarned, bool shouldPointsBeAssigned);

    void IncreaseProgressDisplay();
}

/// <inheritdoc cref="IAttemptsTournamentProgressDisplay"/>
public sealed class AttemptsTournamentProgressDisplay : Component, IAttemptsTournamentProgressDisplay
{
    [Authored]
    public UILabel pointsLabel = null!;

    private int currentPoints;

    public int CurrentPoints => currentPoints;

    /// <summary>After a win whose tokens are still to fly in, it starts from the total before them.</summary>
    public void Initialize(int endPoints, int pointsEarned, bool shouldPointsBeAssigned)
    {
        currentPoints = shouldPointsBeAssigned ? endPoints - pointsEarned : endPoints;
        Show();
    }

    public void IncreaseProgressDisplay()
    {
        currentPoints++;
        Show();
    }

    private void Show() => pointsLabel.text = currentPoints.ToString(CultureInfo.InvariantCulture);
}

/// <summary>Sets each new points display to the score, less a win's points still to fly in.</summary>
public sealed class AttemptsTournamentProgressDisplayLifecycleHandler(
    IAttemptsTournamentDeferredVisualData deferredVisualData,
    IAttemptsTournamentProgression progression,
    IAttemptsTournamentActivation activation,
    IAttemptsTournamentContextChecker contextChecker
) : ComponentLifecycleHandler<AttemptsTournamentProgressDisplay>(InitializationTiming.Created)
{
    protected override void InitializeComponent(AttemptsTournamentProgressDisplay component)
    {
        if (contextChecker.IsBlockedByCurrentContext() || !activation.HasActiveFeature())
            return;
        component.Initialize(
            progression.Score,
            deferredVisualData.PointsEarnedLastLevel,
            deferredVisualData.ShouldPointsBeAssigned
        );
    }
}
