using CorvaneModules.Placements;
using CorvaneModules.TeamsForRureze;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>After a help was played, brings the player back to the team screen at the garden's next rest.</summary>
public sealed class LevelHelpPlacementRunnable(PendingOpenTeamViewState state, IOpenTeamViewFlow openTeamViewFlow)
    : IPlacementRunnableCanBreak
{
    public string ID => "TeamLevelHelpsPlacement";

    public IEnumerator Run(IPlacementViewMediator placementViewMediator, EnumeratorResult<bool> breakFlow)
    {
        if (!state.PendingOpenTeamView)
            yield break;
        state.PendingOpenTeamView = false;
        openTeamViewFlow.Run();
        breakFlow.value = true;
    }
}
