using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.Tournaments;
using CorvaneModules.UserImages;
using Orvelind.Engine.Animation;

namespace CorvaneModules.EndgameTournament;

/// <summary>The level-complete view's look: the character in the objective's colour, calm on the main panel and
/// glum on the others; the explanation; the choice buttons sliding in from both sides, the submit one faint while the
/// run does not beat the best (it still answers, so that the view can say why); the pulsing warning near the end;
/// and the not-enough-score panel's two slots. A panel lifts the buttons above its overlay.</summary>
public sealed class EndgameTournamentLevelCompleteViewExtension
    : Component,
        EndgameTournamentLevelCompleteView.IExtension
{
    [Authored]
    private LeagueScoreSlot bestSlot = new();

    [Authored]
    private LeagueScoreSlot pendingSlot = new();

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

    [NotAuthored]
    private float restingZ;

    private readonly Fiber pulseFiber = new();
    private EndgameTournamentCharacter? character;

    public void Initialize(string? objectiveType, bool canSubmit, bool hasPreviousScore, bool showTimeWarning)
    {
        if (TournamentGoalData.TryParse(objectiveType) is { } goal)
            TournamentSpriteUtility.ConfigureObjectiveSprite(objectiveIcon, goal);
        character = EndgameTournamentCharacter.Dress(characterInstantiator, objectiveType);
        restingZ = leftPivot.LocalPosition.Z;
        if (!canSubmit)
        {
            submitButtonSprite.Alpha = cannotSubmitAlpha;
            submitButtonLabel.Alpha = cannotSubmitAlpha;
        }
        descriptionLabel.text = hasPreviousScore
            ? L.Get("Beat your own score to submit it to the leaderboard or keep going for a higher score!")
            : L.Get("Submit your score to the leaderboard or keep going for a higher score!");
        warningTooltip.SetActive(showTimeWarning);
        if (showTimeWarning)
            pulseFiber.Start(LeagueSubmitWarning.Pulse(transformsToPulse, pulseScaleAmount, pulseSpeed));
    }

    public void SetChoiceButtonsOffscreen()
    {
        leftPivot.Position = leftPivotOffscreen.Position;
        rightPivot.Position = rightPivotOffscreen.Position;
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

    public void ShowMainView()
    {
        SetPivotsZ(restingZ);
        character?.SetMood(EndgameTournamentCharacter.Mood.Normal);
    }

    public void ShowNotEnoughScore(
        int bestScore,
        int pendingScore,
        ILeaderboardUser user,
        IUserImagesUpdater userImagesUpdater,
        TournamentGoalData? goalData
    )
    {
        bestSlot.Fill(bestScore, user, userImagesUpdater, goalData);
        pendingSlot.Fill(pendingScore, user, userImagesUpdater, goalData);
        Lift();
    }

    public void ShowTimeEnded() => Lift();

    private void Lift()
    {
        SetPivotsZ(pivotAboveOverlayZ);
        character?.SetMood(EndgameTournamentCharacter.Mood.Sad);
    }

    private void SetPivotsZ(float z)
    {
        foreach (var pivot in new[] { leftPivot, rightPivot })
            pivot.LocalPosition = pivot.LocalPosition with { Z = z };
    }

    protected override void OnDestroy()
    {
        pulseFiber.Terminate();
        base.OnDestroy();
    }
}
