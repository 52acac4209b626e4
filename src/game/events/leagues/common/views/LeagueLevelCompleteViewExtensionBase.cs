using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.UserImages;

namespace CorvaneModules.Tournaments;

/// <summary>The look that every league's level-complete view shares: the objective's piece, the explanation, the
/// pulsing warning near the end, and the not-enough-score panel's two slots; a panel lifts the choice buttons above
/// its overlay, and the main view sets them back. A league moves its buttons in and out in its own way.</summary>
[Authored]
public abstract class LeagueLevelCompleteViewExtensionBase : Component
{
    private LeagueScoreSlot bestSlot = new();

    private LeagueScoreSlot pendingSlot = new();

    private UISprite objectiveIcon = null!;

    private UILabel descriptionLabel = null!;

    private SceneObject warningTooltip = null!;

    private List<Transform> transformsToPulse = [];

    private float pulseScaleAmount = 0.08f;

    private float pulseSpeed = 6;

    [NotAuthored]
    private float restingZ;

    [NotAuthored]
    private readonly Fiber pulseFiber = new();

    /// <summary>What carries the choice buttons, and is lifted above a panel's overlay.</summary>
    protected abstract IReadOnlyList<Transform> ChoiceButtons { get; }

    /// <summary>The depth that lifts the choice buttons above a panel's overlay.</summary>
    protected abstract float AboveOverlayZ { get; }

    /// <summary>The objective's piece, the explanation, and the warning, which pulses while it shows.</summary>
    protected void Initialize(string? objectiveType, bool hasPreviousScore, bool showTimeWarning)
    {
        if (TournamentGoalData.TryParse(objectiveType) is { } goal)
            TournamentSpriteUtility.ConfigureObjectiveSprite(objectiveIcon, goal);
        restingZ = ChoiceButtons[0].LocalPosition.Z;
        descriptionLabel.text = hasPreviousScore
            ? L.Get("Beat your own score to submit it to the leaderboard or keep going for a higher score!")
            : L.Get("Submit your score to the leaderboard or keep going for a higher score!");
        warningTooltip.SetActive(showTimeWarning);
        if (showTimeWarning)
            pulseFiber.Start(LeagueSubmitWarning.Pulse(transformsToPulse, pulseScaleAmount, pulseSpeed));
    }

    public virtual void ShowMainView() => SetChoiceButtonsZ(restingZ);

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
        ShowPanel();
    }

    /// <summary>A panel stands over the main view: the choice buttons come above its overlay.</summary>
    protected virtual void ShowPanel() => SetChoiceButtonsZ(AboveOverlayZ);

    private void SetChoiceButtonsZ(float z)
    {
        foreach (var button in ChoiceButtons)
            button.LocalPosition = button.LocalPosition with { Z = z };
    }

    protected override void OnDestroy()
    {
        pulseFiber.Terminate();
        base.OnDestroy();
    }
}
