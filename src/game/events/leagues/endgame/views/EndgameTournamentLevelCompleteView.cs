using CorvaneModules.Tournaments;
using CorvaneModules.UserImages;

namespace CorvaneModules.EndgameTournament;

/// <summary>After a won level of the tournament: the pending run, the board with the run ranked among it, and the
/// choice to submit the run or keep going with it; panels for a run that does not beat the best yet and for a
/// tournament whose time is up. The game's extension dresses the buttons, texts and character and moves them.</summary>
public sealed class EndgameTournamentLevelCompleteView
    : LeagueLevelCompleteViewBase<EndgameTournamentLevelCompleteView.IExtension>
{
    /// <summary>The game's choice buttons, texts, warning and character.</summary>
    public interface IExtension : ILeagueLevelCompleteViewExtension
    {
        void Initialize(string? objectiveType, bool canSubmit, bool hasPreviousScore, bool showTimeWarning);
    }

    public EndgameTournamentLeaderboardDisplay Display => Require<EndgameTournamentLeaderboardDisplay>();

    public void Initialize(
        IEndgameTournamentProgression progression,
        IEndgameTournamentActivation activation,
        IUserImagesUpdater userImagesUpdater,
        bool canSubmit,
        bool showTimeWarning
    )
    {
        var objectiveType = activation.GetMetaData()?.ObjectiveType;
        Initialize(
            userImagesUpdater,
            objectiveType,
            progression.GetPendingProgress(),
            extension =>
                extension.Initialize(objectiveType, canSubmit, progression.GetBestProgress() > 0, showTimeWarning)
        );
    }
}
