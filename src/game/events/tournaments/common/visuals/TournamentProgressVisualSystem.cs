/*
 * Two inputs meet in one fiber: a click records the tapped cell, and a simulation start launches
 * the routine that waits out running events, reads the controller's progress and spawns a badge
 * for the difference. Initialize has to come before LogicInitialize, which subscribes to nothing
 * without it. LogicDestroy undoes the subscriptions, while a running routine lasts until it
 * finishes, the next move replaces it or OnDestroy ends it.
 */
using CorvaneModules.EffectPoolModule;
using CorvaneModules.GameCore.AftermathForRureze;
using ECS;
using Match3.Logic;
using Match3.Visuals;

namespace CorvaneModules.Tournaments;

/// <summary>
/// Shows on the board what each move earned for the tournament being played: after the move's pictures have played,
/// the gain since the last badge drifts up from the tapped cell. It stays idle unless a tournament initialised it.
/// </summary>
public sealed class TournamentProgressVisualSystem : VisualSystem
{
    private readonly Fiber fiber = new();
    private bool initialized;
    /// <summary>
    /// Null when no tap is pending; a badge spawned then appears at the world origin.
    /// </summary>
    private Point? lastClicked;
    private ITournamentLevelGoalController? goalController;
    private IAftermathRunner? aftermathRunner;
    private TournamentGoalData? goalData;
    private bool aftermathStarted;
    /// <summary>
    /// The progress already accounted for: at 5, a reading of 8 gives "+3" and moves this to 8.
    /// </summary>
    private int lastProgressShown;
    private ClickSystem? clickSystem;
    private LevelSimulationBase? simulation;

    public bool IsInitialized => initialized;

    public int LastProgressShown => lastProgressShown;

    public void Initialize(
        ITournamentLevelGoalController goalController,
        IAftermathRunner aftermathRunner,
        TournamentGoalData goalData
    )
    {
        (this.goalController, this.aftermathRunner, this.goalData) = (goalController, aftermathRunner, goalData);
        initialized = true;
    }

    protected override void LogicInitialize(World logicWorld)
    {
        if (!initialized)
            return;
        lastProgressShown = 0;
        aftermathStarted = false;
        clickSystem = logicWorld.GetSystem<ClickSystem>();
        clickSystem?.LocationClicked += OnLocationClicked;
        simulation = Get<VisualLevelSimulationBase>()?.Simulation;
        simulation?.SimulationStarted += OnSimulationStarted;
        aftermathRunner?.AftermathStarted += OnAftermathStarted;
    }

    protected override void LogicDestroy()
    {
        // Removing a handler that was never added does nothing, so this also holds after
        // LogicInitialize returned early.
        clickSystem?.LocationClicked -= OnLocationClicked;
        simulation?.SimulationStarted -= OnSimulationStarted;
        aftermathRunner?.AftermathStarted -= OnAftermathStarted;
        (clickSystem, simulation) = (null, null);
    }

    protected override void OnDestroy()
    {
        fiber.Terminate();
        base.OnDestroy();
    }

    private void OnLocationClicked(Point point) => lastClicked = point;

    private void OnAftermathStarted() => aftermathStarted = true;

    /// <summary>Each move starts the count afresh; the badge of a later move takes in the gain of an unshown one.</summary>
    private void OnSimulationStarted()
    {
        // A routine stopped while still waiting has not touched lastProgressShown, which is how
        // its gain carries over.
        fiber.Terminate();
        fiber.Start(ShowProgress());
    }

    private IEnumerator ShowProgress()
    {
        // Events the move starts later in this frame would be missed by an immediate check.
        yield return null;
        while (EventRunner.AnyRunning)
            yield return null;
        var progress = goalController?.GetProgressThisLevelAttempt() ?? 0;
        var gain = progress - lastProgressShown;
        // Stored even when no badge follows: a drop from 5 to 3 shows nothing, and the next gain
        // counts from 3.
        lastProgressShown = progress;
        if (gain < 1)
        {
            lastClicked = null;
            yield break;
        }
        var position =
            lastClicked is { } point && Get<VisualLevelSimulationBase>() is { } board
                ? board.WorldPositionFromLocation(point)
                : Vector3.Zero;
        var effect = EffectPool.Instance.SpawnEffect(
            aftermathStarted ? EffectPool.DriftingTournamentProgressLarge : EffectPool.DriftingTournamentProgress,
            position,
            SceneObject.Layer,
            "+" + gain.ToString(System.Globalization.CultureInfo.InvariantCulture),
            goalData
        );
        if (effect is not null)
            yield return effect.WaitUntilFinished();
        // Reached only if no new move replaced this routine, so the tap behind a newer move is
        // kept.
        lastClicked = null;
    }
}
