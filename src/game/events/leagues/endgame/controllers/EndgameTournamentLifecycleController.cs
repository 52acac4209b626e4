using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;

namespace CorvaneModules.EndgameTournament;

/// <summary>The tournament's turn when the map comes to rest: it starts an instance for a player past the last
/// released level and begins its level sequence, and quietly ends one that ran out unjoined.</summary>
/// <remarks>A joined instance whose time is up stays until the player opens the tournament, which shows its end.</remarks>
public sealed class EndgameTournamentLifecycleController(
    IConfigGetter<EndgameTournamentConfig> config,
    IEndgameTournamentActivation activation,
    IEndgameTournamentProgression progression,
    IMainLevelsManager mainLevelsManager,
    IAssetModel assets
) : IPlacementRunnableNoBreak
{
    public const string Id = "EndgameTournamentPopups";

    public string ID => Id;

    public IEnumerator Run(IPlacementViewMediator placementViewMediator)
    {
        var (enabled, active) = (config.Get().FeatureEnabled, activation.HasActiveFeature());
        if (!enabled)
        {
            if (active)
                activation.DeactivateFeature();
            yield break;
        }
        if (active && activation.TournamentShouldEnd && !activation.HasJoinedTournament())
        {
            activation.DeactivateFeature();
            progression.InvalidateLevelSequence();
            yield break;
        }
        if (mainLevelsManager.GetFarthestUnlockedLevelIndex() > mainLevelsManager.MaxAvailableLevel)
            TryActivate();
        if (!activation.HasActiveFeature())
            yield break;
        if (!progression.LevelSequenceCalculationStarted)
            progression.StartCalculatingLevelSequence();
        if (progression.HasSeenStartView)
            yield break;
        progression.HasSeenStartView = true;
        var view = assets.CreateEndgameTournamentStartView();
        var state = placementViewMediator.ShowViewInstance(view);
        view.Initialize(activation.GetMetaData());
        yield return state.WaitForClose();
    }

    public void TryActivate()
    {
        if (activation.ShouldActivateFeature())
            activation.ActivateFeature();
    }
}
