using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;
using CorvaneModules.UserImages;

namespace CorvaneModules.EndgameTournament;

/// <summary>After a won level of the tournament: the pending run, the board with the run ranked among it, and the
/// choice to submit the run or keep going with it; panels for a run that does not beat the best yet and for a
/// tournament whose time is up. The game's extension dresses the buttons, texts and character and moves them.</summary>
public sealed class EndgameTournamentLevelCompleteView : ExtensibleView<EndgameTournamentLevelCompleteView.IExtension>
{
    /// <summary>The game's choice buttons, texts, warning and character.</summary>
    public interface IExtension
    {
        void Initialize(string? objectiveType, bool canSubmit, bool hasPreviousScore, bool showTimeWarning);

        void SetChoiceButtonsOffscreen();

        void ShowMainView();

        void ShowNotEnoughScore(
            int bestScore,
            int pendingScore,
            ILeaderboardUser user,
            IUserImagesUpdater userImagesUpdater,
            TournamentGoalData? goalData
        );

        void ShowTimeEnded();

        IEnumerator AnimateChoiceButtonsIn();
    }

    [Authored, Required]
    private UILabel progressLabel = null!;

    [Authored, Required]
    private SceneObject timeEndedPivot = null!;

    [Authored, Required]
    private SceneObject notEnoughScorePivot = null!;

    [Authored, Required]
    private TournamentStatusDisplay statusDisplay = null!;

    private IEndgameTournamentActivation? activation;
    private IUserImagesUpdater? userImagesUpdater;

    public event Action CommitClicked = delegate { };

    public event Action ContinueClicked = delegate { };

    public event Action ErrorContinueClicked = delegate { };

    public EndgameTournamentLeaderboardDisplay Display => Require<EndgameTournamentLeaderboardDisplay>();

    public TournamentStatusDisplay StatusDisplay => statusDisplay;

    public void Initialize(
        IEndgameTournamentProgression progression,
        IEndgameTournamentActivation activation,
        IUserImagesUpdater userImagesUpdater,
        bool canSubmit,
        bool showTimeWarning
    )
    {
        (this.activation, this.userImagesUpdater) = (activation, userImagesUpdater);
        progressLabel.text = progression.GetPendingProgress().ToString("N0", CultureInfo.CurrentCulture);
        timeEndedPivot.SetActive(false);
        notEnoughScorePivot.SetActive(false);
        if (Extension is not { } extension)
            return;
        extension.Initialize(
            activation.GetMetaData()?.ObjectiveType,
            canSubmit,
            progression.GetBestProgress() > 0,
            showTimeWarning
        );
        extension.SetChoiceButtonsOffscreen();
        extension.ShowMainView();
    }

    /// <summary>Ends at once without the game's extension, which carries the buttons.</summary>
    public IEnumerator AnimateChoiceButtonsIn()
    {
        if (Extension is { } extension)
            yield return extension.AnimateChoiceButtonsIn();
    }

    public void ShowNotEnoughScore(int bestScore, int pendingScore, ILeaderboardUser user)
    {
        if (notEnoughScorePivot.ActiveSelf)
            return;
        notEnoughScorePivot.SetActive(true);
        if (userImagesUpdater is not null)
            Extension?.ShowNotEnoughScore(
                bestScore,
                pendingScore,
                user,
                userImagesUpdater,
                TournamentGoalData.TryParse(activation?.GetMetaData()?.ObjectiveType)
            );
    }

    public void ShowTimeEnded()
    {
        timeEndedPivot.SetActive(true);
        Extension?.ShowTimeEnded();
    }

    protected override void ViewWillDisappear()
    {
        base.ViewWillDisappear();
        timeEndedPivot.SetActive(false);
        notEnoughScorePivot.SetActive(false);
    }

    public void CommitClick(UIEvent e) => CommitClicked();

    public void ContinueClick(UIEvent e) => ContinueClicked();

    public void ErrorContinueClick(UIEvent e) => ErrorContinueClicked();

    public void NotEnoughScoreDismissClick(UIEvent e)
    {
        notEnoughScorePivot.SetActive(false);
        Extension?.ShowMainView();
    }
}
