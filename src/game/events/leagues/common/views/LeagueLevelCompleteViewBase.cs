using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.UserImages;

namespace CorvaneModules.Tournaments;

/// <summary>What the game's look of every league's level-complete view does: the choice buttons off and on screen,
/// and the main view again or one of the panels over it.</summary>
public interface ILeagueLevelCompleteViewExtension
{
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

/// <summary>
/// After a won level of a league with a pending run: the run so far, the board's status, and the choice to submit the
/// run or keep going with it; panels for a run that does not beat the best yet and for a league whose time is up. A
/// league adds its own panels and what its extension is started with; the extension dresses and moves the buttons.
/// </summary>
[Authored]
public abstract class LeagueLevelCompleteViewBase<TExtension> : ExtensibleView<TExtension>
    where TExtension : class, ILeagueLevelCompleteViewExtension
{
    private UILabel progressLabel = null!;

    private TournamentStatusDisplay statusDisplay = null!;

    private SceneObject timeEndedPivot = null!;

    private SceneObject notEnoughScorePivot = null!;

    [NotAuthored]
    private IUserImagesUpdater? userImagesUpdater;

    [NotAuthored]
    private string? objectiveType;

    public event Action CommitClicked = delegate { };

    public event Action ContinueClicked = delegate { };

    public event Action ErrorContinueClicked = delegate { };

    public TournamentStatusDisplay StatusDisplay => statusDisplay;

    /// <summary>Every panel that can stand over the main view; all are hidden when it opens and when it goes.</summary>
    protected virtual IEnumerable<SceneObject> Panels => [timeEndedPivot, notEnoughScorePivot];

    /// <summary>Shows the pending run with every panel hidden, then starts the extension, where there is one, with
    /// the choice buttons off screen on the main view.</summary>
    protected void Initialize(
        IUserImagesUpdater userImagesUpdater,
        string? objectiveType,
        int pending,
        Action<TExtension> initializeExtension
    )
    {
        (this.userImagesUpdater, this.objectiveType) = (userImagesUpdater, objectiveType);
        progressLabel.text = L.FormatNumber(pending);
        HidePanels();
        if (Extension is not { } extension)
            return;
        initializeExtension(extension);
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

    protected override void ViewWillDisappear()
    {
        base.ViewWillDisappear();
        HidePanels();
    }

    public void CommitClick(UIEvent e) => CommitClicked();

    public void ContinueClick(UIEvent e) => ContinueClicked();

    public void ErrorContinueClick(UIEvent e) => ErrorContinueClicked();

    /// <summary>A panel whose own button is the only way on stands over the main view.</summary>
    protected virtual bool ShowsClosingPanel => timeEndedPivot.ActiveSelf;

    /// <summary>The frame's cross, which the back key presses: keep going, or, while a panel offers the only way on,
    /// that panel's button, so that the cross is never dead while the controller waits for that button.</summary>
    public void CloseClick(UIEvent e)
    {
        if (ShowsClosingPanel)
            ErrorContinueClicked();
        else
            ContinueClicked();
    }

    public void NotEnoughScoreDismissClick(UIEvent e)
    {
        notEnoughScorePivot.SetActive(false);
        Extension?.ShowMainView();
    }
}
