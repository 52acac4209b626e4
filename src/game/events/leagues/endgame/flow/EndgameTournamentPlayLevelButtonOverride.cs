using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.EndgameTournament;

/// <summary>The one way into the tournament's levels, from the play button or the tournament's own button.</summary>
public interface IEndgameTournamentEntryPoints
{
    void LaunchFromPlayButton();

    void LaunchFromMapButton();
}

/// <summary>Ends an instance whose time is up, else pushes the tournament's play flow.</summary>
public sealed class EndgameTournamentEntryPoints(
    IEndgameTournamentActivation activation,
    IEndgameTournamentProgression progression,
    IFlowStack flowStack,
    Func<EndgameTournamentPlayFlow> playFlow
) : IEndgameTournamentEntryPoints
{
    public void LaunchFromPlayButton() => Launch();

    public void LaunchFromMapButton() => Launch();

    private void Launch()
    {
        if (flowStack.IsFlowInStack<EndgameTournamentPlayFlow>())
            return;
        if (activation.TournamentShouldEnd)
        {
            activation.DeactivateFeature();
            progression.InvalidateLevelSequence();
            return;
        }
        flowStack.Push(playFlow());
    }
}

/// <summary>Takes the play button once every released main level is won, while an instance runs.</summary>
public sealed class EndgameTournamentPlayLevelButtonOverride(
    IEndgameTournamentActivation activation,
    IEndgameTournamentEntryPoints entryPoints
) : IPlayLevelButtonOverride
{
    /// <summary>Raised with <see cref="WantsToOverride"/> when the instance ends.</summary>
    public event Action<bool> OverrideStatusChanged = delegate { };

    public bool WantsToOverride() => activation.HasActiveFeature() && activation.AreAllMainLevelsComplete();

    public void HandlePlayLevelButtonClick() => entryPoints.LaunchFromPlayButton();

    public void RaiseStatusChanged() => OverrideStatusChanged(WantsToOverride());
}
