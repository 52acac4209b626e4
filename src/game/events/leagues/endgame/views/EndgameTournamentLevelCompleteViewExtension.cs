using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;
using Orvelind.Engine.Animation;

namespace CorvaneModules.EndgameTournament;

/// <summary>The level-complete view's look: the character in the objective's colour, calm on the main panel and
/// glum on the others; the explanation; the choice buttons sliding in from both sides, the submit one faint while the
/// run does not beat the best (it still answers, so that the view can say why); the pulsing warning near the end;
/// and the not-enough-score panel's two slots. A panel lifts the buttons above its overlay.</summary>
[Authored]
public sealed class EndgameTournamentLevelCompleteViewExtension
    : LeagueLevelCompleteViewExtensionBase,
        EndgameTournamentLevelCompleteView.IExtension
{
    private Instantiator characterInstantiator = null!;

    /// <summary>The pivots that carry the submit and keep-going buttons, and where they stand off and on screen.</summary>
    private Transform leftPivot = null!;

    private Transform rightPivot = null!;

    private Transform leftPivotOnscreen = null!;

    private Transform leftPivotOffscreen = null!;

    private Transform rightPivotOnscreen = null!;

    private Transform rightPivotOffscreen = null!;

    private Curve? animationCurve = null;

    private float animationTime = 0.4f;

    private UISprite submitButtonSprite = null!;

    private UILabel submitButtonLabel = null!;

    private float cannotSubmitAlpha = 0.5f;

    /// <summary>The depth that lifts the pivots above a panel's overlay.</summary>
    private float pivotAboveOverlayZ = -20;

    [NotAuthored]
    private EndgameTournamentCharacter? character;

    protected override IReadOnlyList<Transform> ChoiceButtons => [leftPivot, rightPivot];

    protected override float AboveOverlayZ => pivotAboveOverlayZ;

    public void Initialize(string? objectiveType, bool canSubmit, bool hasPreviousScore, bool showTimeWarning)
    {
        character = EndgameTournamentCharacter.Dress(characterInstantiator, objectiveType);
        Initialize(objectiveType, hasPreviousScore, showTimeWarning);
        if (!canSubmit)
        {
            submitButtonSprite.Alpha = cannotSubmitAlpha;
            submitButtonLabel.Alpha = cannotSubmitAlpha;
        }
    }

    public void SetChoiceButtonsOffscreen()
    {
        leftPivot.LocalPosition = leftPivotOffscreen.LocalPosition;
        rightPivot.LocalPosition = rightPivotOffscreen.LocalPosition;
    }

    // Within the pivots' common parent: the view may still be growing into its place when the choices start in, and
    // world places taken then would leave the two buttons that much closer together, over each other.
    public IEnumerator AnimateChoiceButtonsIn()
    {
        var left = FiberAnimation.MoveLocalTransform(
            leftPivot,
            leftPivotOffscreen.LocalPosition,
            leftPivotOnscreen.LocalPosition,
            animationCurve,
            animationTime
        );
        var right = FiberAnimation.MoveLocalTransform(
            rightPivot,
            rightPivotOffscreen.LocalPosition,
            rightPivotOnscreen.LocalPosition,
            animationCurve,
            animationTime
        );
        yield return FiberHelper.RunParallel(left, right);
    }

    public override void ShowMainView()
    {
        base.ShowMainView();
        character?.SetMood(EndgameTournamentCharacter.Mood.Normal);
    }

    public void ShowTimeEnded() => ShowPanel();

    protected override void ShowPanel()
    {
        base.ShowPanel();
        character?.SetMood(EndgameTournamentCharacter.Mood.Sad);
    }
}
