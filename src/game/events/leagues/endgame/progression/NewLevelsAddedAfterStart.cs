using CorvaneModules.LiveConfiguration;
using CorvaneModules.ViewTutorials;
using Moravel.Story;

namespace CorvaneModules.EndgameTournament;

/// <summary>New main levels came out while an instance runs: the play button goes back to them, and the tournament's
/// board can say that it waits meanwhile.</summary>
[TutorialConditionId(ConditionId)]
public sealed class NewLevelsAddedAfterStart(
    IEndgameTournamentActivation activation,
    IConfigGetter<EndgameTournamentConfig> config
) : ITutorialCondition
{
    public const string ConditionId = "EndgameTournament/NewLevelsAddedAfterStart";

    public bool CanRun() =>
        activation.HasActiveFeature() && config.Get().TutorialEnabled && !activation.AreAllMainLevelsComplete();
}
