using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.Tournaments;
using CorvaneModules.UserImages;

namespace CorvaneModules.OneLifeLeague;

/// <summary>After a qualified win: the run so far against the best committed one, the board, and the choice to submit
/// the run or keep going and risk it; panels for a run that does not beat the best, for levels run out, for both, and
/// for a league whose time is up. The game's extension dresses the buttons and texts and moves them.</summary>
[Authored]
public sealed class OneLifeLeagueLevelCompleteView
    : LeagueLevelCompleteViewBase<OneLifeLeagueLevelCompleteView.IExtension>
{
    /// <summary>The game's choice buttons, texts and warning.</summary>
    public interface IExtension : ILeagueLevelCompleteViewExtension
    {
        void Initialize(
            string? objectiveType,
            bool canSubmit,
            bool canContinue,
            bool hasPreviousScore,
            bool showTimeWarning
        );

        void ShowNotEnoughLevels();

        void ShowNotEnoughLevelsAndScore();
    }

    private OneLifeLeagueLeaderboardDisplay leaderboardDisplay = null!;

    private UILabel bestLabel = null!;

    /// <summary>The run again, in the bubble that rides the rocket beside the standings.</summary>
    private UILabel? scoreIndicatorLabel = null;

    private SceneObject notEnoughLevelsPivot = null!;

    private SceneObject notEnoughLevelsAndScorePivot = null!;

    public OneLifeLeagueLeaderboardDisplay LeaderboardDisplay => leaderboardDisplay;

    protected override IEnumerable<SceneObject> Panels =>
        [.. base.Panels, notEnoughLevelsPivot, notEnoughLevelsAndScorePivot];

    protected override bool ShowsClosingPanel => base.ShowsClosingPanel || notEnoughLevelsAndScorePivot.ActiveSelf;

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
        StatusDisplay.Initialize(texts, featureId, bucketId);
        bestLabel.text = L.FormatNumber(best);
        scoreIndicatorLabel?.text = L.FormatNumber(pending);
        Initialize(
            userImagesUpdater,
            objectiveType,
            pending,
            extension => extension.Initialize(objectiveType, canSubmit, canContinue, best > 0, showTimeWarning)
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

    public void NotEnoughLevelsDismissClick(UIEvent e)
    {
        notEnoughLevelsPivot.SetActive(false);
        Extension?.ShowMainView();
    }
}
