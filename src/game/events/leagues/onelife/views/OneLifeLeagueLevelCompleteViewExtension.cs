using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;
using Orvelind.Engine.Animation;

namespace CorvaneModules.OneLifeLeague;

/// <summary>The level-complete view's look: the objective's piece, the explanation, the two choice buttons popping in
/// (greyed where they cannot do their job, yet still answering, so that the view can say why), the pulsing warning
/// near the end, the run's score riding the rocket beside the standings, and the not-enough-score panel's two slots; a
/// panel lifts the buttons above its overlay.</summary>
[Authored]
public sealed class OneLifeLeagueLevelCompleteViewExtension
    : LeagueLevelCompleteViewExtensionBase,
        OneLifeLeagueLevelCompleteView.IExtension
{
    private const float ButtonScaleSeconds = 0.6f;

    private SceneObject submitButton = null!;

    private SceneObject continueButton = null!;

    private UISprite submitButtonSprite = null!;

    private UILabel submitButtonLabel = null!;

    private UISprite continueButtonSprite = null!;

    private UILabel continueButtonLabel = null!;

    /// <summary>The material of the face's atlas, by its index, and the text style of a button that cannot do its
    /// job.</summary>
    private int disabledMaterialIndex = 0;

    private UIFontStyle? disabledFontStyle = null;

    private Curve? scaleButtonCurve = null;

    /// <summary>The depth that lifts the buttons above a panel's overlay.</summary>
    private float buttonAboveOverlayZ = -20;

    /// <summary>The run's score bubble, which rides the rocket beside the standings, and the element that it stays
    /// within.</summary>
    private Transform scoreIndicatorPivot = null!;

    private UIElement scoreIndicatorBounds = null!;

    private TournamentRocketAnimation rocketAnimation = null!;

    protected override IReadOnlyList<Transform> ChoiceButtons => [submitButton.Transform, continueButton.Transform];

    protected override float AboveOverlayZ => buttonAboveOverlayZ;

    public void Initialize(
        string? objectiveType,
        bool canSubmit,
        bool canContinue,
        bool hasPreviousScore,
        bool showTimeWarning
    )
    {
        Initialize(objectiveType, hasPreviousScore, showTimeWarning);
        if (!canSubmit)
            Disable(submitButtonSprite, submitButtonLabel);
        if (!canContinue)
            Disable(continueButtonSprite, continueButtonLabel);
        FollowRocket();
    }

    /// <summary>The bubble keeps to the rocket's score point as the rocket climbs; without one it stays where the
    /// template put it.</summary>
    private void FollowRocket()
    {
        if (rocketAnimation.GetScoreFollowerTransform() is not { } target)
            return;
        var follower =
            scoreIndicatorPivot.SceneObject.Get<BoundedTransformFollower>()
            ?? scoreIndicatorPivot.SceneObject.Add<BoundedTransformFollower>();
        (follower.Target, follower.Bounds) = (target, scoreIndicatorBounds);
        follower.Follow();
    }

    private void Disable(UISprite sprite, UILabel label)
    {
        sprite.materialIndex = disabledMaterialIndex;
        if (disabledFontStyle is not null)
            label.fontStyle = disabledFontStyle;
    }

    public void SetChoiceButtonsOffscreen()
    {
        submitButton.SetActive(false);
        continueButton.SetActive(false);
    }

    public IEnumerator AnimateChoiceButtonsIn()
    {
        submitButton.SetActive(true);
        continueButton.SetActive(true);
        var (submitScale, continueScale) = (submitButton.Transform.LocalScale, continueButton.Transform.LocalScale);
        submitButton.Transform.LocalScale = Vector3.Zero;
        continueButton.Transform.LocalScale = Vector3.Zero;
        yield return FiberAnimation.Animate(
            ButtonScaleSeconds,
            scaleButtonCurve,
            t =>
            {
                submitButton.Transform.LocalScale = submitScale * t;
                continueButton.Transform.LocalScale = continueScale * t;
            }
        );
        submitButton.Transform.LocalScale = submitScale;
        continueButton.Transform.LocalScale = continueScale;
    }

    /// <summary>The panel's own button is the only way on: the choices, which no longer do anything, go.</summary>
    public void ShowTimeEnded() => SetChoiceButtonsOffscreen();

    public void ShowNotEnoughLevels() => ShowPanel();

    /// <inheritdoc cref="ShowTimeEnded"/>
    public void ShowNotEnoughLevelsAndScore() => SetChoiceButtonsOffscreen();
}
