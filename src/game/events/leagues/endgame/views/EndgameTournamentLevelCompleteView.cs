using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.Tournaments;
using CorvaneModules.UserImages;
using Orvelind.Engine.Animation;

namespace CorvaneModules.EndgameTournament;

/// <summary>After a won level of the tournament: the pending run, the board with the run ranked among it, and the
/// choice to submit the run or keep going with it; panels for a run that does not beat the best yet and for a
/// tournament whose time is up. The character, in the objective's colour, looks glum on those panels.</summary>
public sealed class EndgameTournamentLevelCompleteView : UIView
{
    [Authored, Required]
    private UILabel progressLabel = null!;

    [Authored, Required]
    private SceneObject timeEndedPivot = null!;

    [Authored, Required]
    private SceneObject notEnoughScorePivot = null!;

    [Authored, Required]
    private TournamentStatusDisplay statusDisplay = null!;

    [Authored, Required]
    private UISprite objectiveIcon = null!;

    [Authored, Required]
    private UILabel descriptionLabel = null!;

    [Authored, Required]
    private Instantiator characterInstantiator = null!;

    /// <summary>The pivots that carry the submit and keep-going buttons, and where they stand off and on screen.</summary>
    [Authored, Required]
    private Transform leftPivot = null!;

    [Authored, Required]
    private Transform rightPivot = null!;

    [Authored, Required]
    private Transform leftPivotOnscreen = null!;

    [Authored, Required]
    private Transform leftPivotOffscreen = null!;

    [Authored, Required]
    private Transform rightPivotOnscreen = null!;

    [Authored, Required]
    private Transform rightPivotOffscreen = null!;

    [Authored]
    private Curve? animationCurve = null;

    [Authored]
    private float animationTime = 0.4f;

    /// <summary>The submit button looks faint while the run does not beat the best, yet still answers.</summary>
    [Authored, Required]
    private UISprite submitButtonSprite = null!;

    [Authored, Required]
    private UILabel submitButtonLabel = null!;

    [Authored]
    private float cannotSubmitAlpha = 0.5f;

    /// <summary>The depth that lifts the buttons above a panel's overlay.</summary>
    [Authored]
    private float pivotAboveOverlayZ = -20;

    [Authored, Required]
    private SceneObject warningTooltip = null!;

    [Authored]
    private List<Transform> transformsToPulse = [];

    [Authored]
    private float pulseScaleAmount = 0.08f;

    [Authored]
    private float pulseSpeed = 6;

    /// <summary>The not-enough-score panel's two rows: the best run and the pending one.</summary>
    [Authored, Required]
    private UILabel bestScoreLabel = null!;

    [Authored, Required]
    private UILabel pendingScoreLabel = null!;

    [Authored, Required]
    private UILabel bestNameLabel = null!;

    [Authored, Required]
    private UILabel pendingNameLabel = null!;

    [Authored, Required]
    private UIInstantiator bestPicture = null!;

    [Authored, Required]
    private UIInstantiator pendingPicture = null!;

    [NotAuthored]
    private float restingZ;

    private readonly Fiber pulseFiber = new();
    private IUserImagesUpdater? userImages;
    private EndgameTournamentCharacter? character;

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
        userImages = userImagesUpdater;
        progressLabel.text = progression.GetPendingProgress().ToString("N0", CultureInfo.CurrentCulture);
        timeEndedPivot.SetActive(false);
        notEnoughScorePivot.SetActive(false);
        var objective = activation.GetMetaData()?.ObjectiveType;
        if (TournamentGoalData.TryParse(objective) is { } goal)
            TournamentSpriteUtility.ConfigureObjectiveSprite(objectiveIcon, goal);
        character = EndgameTournamentCharacter.Dress(characterInstantiator, objective);
        restingZ = leftPivot.LocalPosition.Z;
        if (!canSubmit)
        {
            submitButtonSprite.Alpha = cannotSubmitAlpha;
            submitButtonLabel.Alpha = cannotSubmitAlpha;
        }
        descriptionLabel.text =
            progression.GetBestProgress() > 0
                ? L.Get("Beat your own score to submit it to the leaderboard or keep going for a higher score!")
                : L.Get("Submit your score to the leaderboard or keep going for a higher score!");
        warningTooltip.SetActive(showTimeWarning);
        if (showTimeWarning)
            pulseFiber.Start(Pulse());
        leftPivot.Position = leftPivotOffscreen.Position;
        rightPivot.Position = rightPivotOffscreen.Position;
        ShowMainView();
    }

    public IEnumerator AnimateChoiceButtonsIn()
    {
        var left = FiberAnimation.MoveTransform(
            leftPivot,
            leftPivotOffscreen.Position,
            leftPivotOnscreen.Position,
            animationCurve,
            animationTime
        );
        var right = FiberAnimation.MoveTransform(
            rightPivot,
            rightPivotOffscreen.Position,
            rightPivotOnscreen.Position,
            animationCurve,
            animationTime
        );
        yield return FiberHelper.RunParallel(left, right);
    }

    public void ShowNotEnoughScore(int bestScore, int pendingScore, ILeaderboardUser user)
    {
        if (notEnoughScorePivot.ActiveSelf)
            return;
        notEnoughScorePivot.SetActive(true);
        FillSlot(bestNameLabel, bestScoreLabel, bestPicture, bestScore, user);
        FillSlot(pendingNameLabel, pendingScoreLabel, pendingPicture, pendingScore, user);
        LiftPivots(EndgameTournamentCharacter.Mood.Sad);
    }

    public void ShowTimeEnded()
    {
        timeEndedPivot.SetActive(true);
        LiftPivots(EndgameTournamentCharacter.Mood.Sad);
    }

    private void ShowMainView()
    {
        SetPivotsZ(restingZ);
        character?.SetMood(EndgameTournamentCharacter.Mood.Normal);
    }

    private void LiftPivots(EndgameTournamentCharacter.Mood mood)
    {
        SetPivotsZ(pivotAboveOverlayZ);
        character?.SetMood(mood);
    }

    private void SetPivotsZ(float z)
    {
        foreach (var pivot in new[] { leftPivot, rightPivot })
            pivot.LocalPosition = pivot.LocalPosition with { Z = z };
    }

    private void FillSlot(UILabel name, UILabel score, UIInstantiator picture, int value, ILeaderboardUser user)
    {
        name.text = user.Name is { Length: > 0 } own ? own : L.Get("You");
        score.text = value.ToString("N0", CultureInfo.CurrentCulture);
        if (picture.GetInstance<UserImageWidget>() is { } widget && userImages is not null)
            userImages.UpdateUserImageWidget(
                new UserImageUpdateParameters(user.Avatar.Type, user.Avatar.Id, user.Avatar.DefaultFeatures.Frame),
                widget
            );
    }

    private IEnumerator Pulse()
    {
        var angle = 0f;
        while (true)
        {
            angle += Time.Delta * pulseSpeed;
            var s = pulseScaleAmount * 0.5f * (MathF.Sin(angle) + 1) + 1;
            foreach (var pulsed in transformsToPulse)
                pulsed.LocalScale = new(s, s, 1);
            yield return null;
        }
    }

    protected override void ViewWillDisappear()
    {
        base.ViewWillDisappear();
        timeEndedPivot.SetActive(false);
        notEnoughScorePivot.SetActive(false);
    }

    protected override void OnDestroy()
    {
        pulseFiber.Terminate();
        base.OnDestroy();
    }

    public void CommitClick(UIEvent e) => CommitClicked();

    public void ContinueClick(UIEvent e) => ContinueClicked();

    public void ErrorContinueClick(UIEvent e) => ErrorContinueClicked();

    public void NotEnoughScoreDismissClick(UIEvent e)
    {
        notEnoughScorePivot.SetActive(false);
        ShowMainView();
    }
}
