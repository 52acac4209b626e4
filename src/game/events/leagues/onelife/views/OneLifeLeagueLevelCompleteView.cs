using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;
using CorvaneModules.UserImages;

namespace CorvaneModules.OneLifeLeague;

/// <summary>After a qualified win: the run so far against the best committed one, the board, and the choice to submit
/// the run or keep going and risk it; panels for a run that does not beat the best, for levels run out, for both, and
/// for a league whose time is up. The game's extension dresses the buttons and texts and moves them.</summary>
public sealed class OneLifeLeagueLevelCompleteView : ExtensibleView<OneLifeLeagueLevelCompleteView.IExtension>
{
    /// <summary>The game's choice buttons, texts and warning.</summary>
    public interface IExtension
    {
        void Initialize(
            string? objectiveType,
            bool canSubmit,
            bool canContinue,
            bool hasPreviousScore,
            bool showTimeWarning
        );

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

        void ShowNotEnoughLevels();

        void ShowNotEnoughLevelsAndScore();

        IEnumerator AnimateChoiceButtonsIn();
    }

    [Authored, Required]
    private OneLifeLeagueLeaderboardDisplay leaderboardDisplay = null!;

    [Authored, Required]
    private TournamentStatusDisplay statusDisplay = null!;

    [Authored, Required]
    private UILabel progressLabel = null!;

    [Authored, Required]
    private UILabel bestLabel = null!;

    [Authored, Required]
    private SceneObject timeEndedPivot = null!;

    [Authored, Required]
    private SceneObject notEnoughScorePivot = null!;

    [Authored, Required]
    private SceneObject notEnoughLevelsPivot = null!;

    [Authored, Required]
    private SceneObject notEnoughLevelsAndScorePivot = null!;

    private IUserImagesUpdater? userImagesUpdater;
    private string? objectiveType;

    public event Action CommitClicked = delegate { };

    public event Action ContinueClicked = delegate { };

    public event Action ErrorContinueClicked = delegate { };

    public OneLifeLeagueLeaderboardDisplay LeaderboardDisplay => leaderboardDisplay;

    public TournamentStatusDisplay StatusDisplay => statusDisplay;

    public void Initialize(
        ILeagueTextProvider texts,
        IUserImagesUpdater userImagesUpdater,
        string? objectiveType,
        int pending,
        int best,
        bool canSubmit,
        bool canContinue,
        bool showTimeWarning,
        string featureId,
        string bucketId
    )
    {
        (this.userImagesUpdater, this.objectiveType) = (userImagesUpdater, objectiveType);
        statusDisplay.Initialize(texts, featureId, bucketId);
        progressLabel.text = pending.ToString("N0", CultureInfo.CurrentCulture);
        bestLabel.text = best.ToString("N0", CultureInfo.CurrentCulture);
        HidePanels();
        if (Extension is not { } extension)
            return;
        extension.Initialize(objectiveType, canSubmit, canContinue, best > 0, showTimeWarning);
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
                TournamentGoalData.TryParse(objectiveType)
            );
    }

    public void ShowNotEnoughLevels()
    {
        if (notEnoughLevelsPivot.ActiveSelf)
            return;
        notEnoughLevelsPivot.SetActive(true);
        Extension?.ShowNotEnoughLevels();
    }

    public void ShowNotEnoughLevelsAndScore()
    {
        notEnoughLevelsAndScorePivot.SetActive(true);
        Extension?.ShowNotEnoughLevelsAndScore();
    }

    public void ShowTimeEnded()
    {
        timeEndedPivot.SetActive(true);
        Extension?.ShowTimeEnded();
    }

    private void HidePanels()
    {
        foreach (var panel in Panels)
            panel.SetActive(false);
    }

    private SceneObject[] Panels =>
        [timeEndedPivot, notEnoughScorePivot, notEnoughLevelsPivot, notEnoughLevelsAndScorePivot];

    protected override void ViewWillDisappear()
    {
        base.ViewWillDisappear();
        HidePanels();
    }

    public void CommitClick(UIEvent e) => CommitClicked();

    public void ContinueClick(UIEvent e) => ContinueClicked();

    public void ErrorContinueClick(UIEvent e) => ErrorContinueClicked();

    public void NotEnoughScoreDismissClick(UIEvent e)
    {
        notEnoughScorePivot.SetActive(false);
        Extension?.ShowMainView();
    }

    public void NotEnoughLevelsDismissClick(UIEvent e)
    {
        notEnoughLevelsPivot.SetActive(false);
        Extension?.ShowMainView();
    }
}
