using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.Tournaments;
using CorvaneModules.UserImages;
using Orvelind.Engine.Animation;

namespace CorvaneModules.OneLifeLeague;

/// <summary>The level-complete view's look: the objective's piece, the explanation, the two choice buttons popping in
/// (greyed where they cannot do their job, yet still answering, so that the view can say why), the pulsing warning
/// near the end, and the not-enough-score panel's two slots; a panel lifts the buttons above its overlay.</summary>
public sealed class OneLifeLeagueLevelCompleteViewExtension : Component, OneLifeLeagueLevelCompleteView.IExtension
{
    private const float ButtonScaleSeconds = 0.6f;

    [Authored]
    private LeagueScoreSlot bestSlot = new();

    [Authored]
    private LeagueScoreSlot pendingSlot = new();

    [Authored]
    private UISprite? objectiveIcon = null;

    [Authored, Required]
    private SceneObject submitButton = null!;

    [Authored, Required]
    private SceneObject continueButton = null!;

    [Authored, Required]
    private UISprite submitButtonSprite = null!;

    [Authored, Required]
    private UILabel submitButtonLabel = null!;

    [Authored, Required]
    private UISprite continueButtonSprite = null!;

    [Authored, Required]
    private UILabel continueButtonLabel = null!;

    /// <summary>The face and text style of a button that cannot do its job.</summary>
    [Authored]
    private string disabledSpriteName = "button_grey";

    [Authored]
    private UIFontStyle? disabledFontStyle = null;

    [Authored]
    private Curve? scaleButtonCurve = null;

    /// <summary>The depth that lifts the buttons above a panel's overlay.</summary>
    [Authored]
    private float buttonAboveOverlayZ = -20;

    [Authored, Required]
    private UILabel descriptionLabel = null!;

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

    public void Initialize(
        string? objectiveType,
        bool canSubmit,
        bool canContinue,
        bool hasPreviousScore,
        bool showTimeWarning
    )
    {
        if (objectiveIcon is not null && TournamentGoalData.TryParse(objectiveType) is { } goal)
            TournamentSpriteUtility.ConfigureObjectiveSprite(objectiveIcon, goal);
        restingZ = submitButton.Transform.LocalPosition.Z;
        if (!canSubmit)
            Disable(submitButtonSprite, submitButtonLabel);
        if (!canContinue)
            Disable(continueButtonSprite, continueButtonLabel);
        descriptionLabel.text = hasPreviousScore
            ? L.Get("Beat your own score to submit it to the leaderboard or keep going for a higher score!")
            : L.Get("Submit your score to the leaderboard or keep going for a higher score!");
        warningTooltip.SetActive(showTimeWarning);
        if (showTimeWarning)
            pulseFiber.Start(LeagueSubmitWarning.Pulse(transformsToPulse, pulseScaleAmount, pulseSpeed));
    }

    private void Disable(UISprite sprite, UILabel label)
    {
        sprite.SpriteName = disabledSpriteName;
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

    public void ShowMainView() => SetButtonsZ(restingZ);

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
        SetButtonsZ(buttonAboveOverlayZ);
    }

    /// <summary>The panel's own button is the only way on: the choices, which no longer do anything, go.</summary>
    public void ShowTimeEnded() => SetChoiceButtonsOffscreen();

    public void ShowNotEnoughLevels() => SetButtonsZ(buttonAboveOverlayZ);

    /// <inheritdoc cref="ShowTimeEnded"/>
    public void ShowNotEnoughLevelsAndScore() => SetChoiceButtonsOffscreen();

    private void SetButtonsZ(float z)
    {
        foreach (var button in new[] { submitButton.Transform, continueButton.Transform })
            button.LocalPosition = button.LocalPosition with { Z = z };
    }

    protected override void OnDestroy()
    {
        pulseFiber.Terminate();
        base.OnDestroy();
    }
}
