/*
 * Gives the map button's handler its state and starts the flow for a press. Activation alone
 * decides whether the button shows, while the qualification decides between bar and rank. The
 * handler reads the goal and the claim at each refresh, and UpdateButton makes it refresh at once
 * on a change.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.AttemptsTournament;

/// <inheritdoc cref="IAttemptsTournamentMPMapButtonController"/>
/// <remarks>A press opens the qualifying goal while the player still qualifies, the board once in, and the end once
/// the time is up; a press during a running sequence is dropped.</remarks>
public sealed class AttemptsTournamentMPMapButtonController : IAttemptsTournamentMPMapButtonController
{
    private readonly IAttemptsTournamentActivation activation;
    private readonly IAttemptsTournamentQualificationProgression qualificationProgression;
    private readonly IAttemptsTournamentMPControllerFactory controllerFactory;
    private readonly IUIViewManager uiViewManager;
    private readonly IAttemptsTournamentMapViewHelper mapViewHelper;
    private readonly IAttemptsTournamentEndViewHelper endViewHelper;
    private readonly IFiber fiber;

    public AttemptsTournamentMPMapButtonController(
        IAttemptsTournamentActivation activation,
        IAttemptsTournamentQualificationProgression qualificationProgression,
        IAttemptsTournamentMPControllerFactory controllerFactory,
        IUIViewManager uiViewManager,
        IAttemptsTournamentMapViewHelper mapViewHelper,
        IAttemptsTournamentEndViewHelper endViewHelper,
        IFiber fiber
    )
    {
        (this.activation, this.qualificationProgression, this.controllerFactory) = (
            activation,
            qualificationProgression,
            controllerFactory
        );
        (this.uiViewManager, this.mapViewHelper, this.endViewHelper, this.fiber) = (
            uiViewManager,
            mapViewHelper,
            endViewHelper,
            fiber
        );
        activation.FeatureActivated += _ => UpdateButton(activation.HasActiveFeature());
        activation.FeatureDeactivated += _ => UpdateButton(activation.HasActiveFeature());
        // A claim leaves the visibility as it was, but raising the event makes the handler
        // refresh, so the bar gives way to the rank without waiting for the next timed refresh.
        qualificationProgression.QualificationRewardClaimed += () => UpdateButton(activation.HasActiveFeature());
    }

    public event Action<bool> UpdateButton = _ => { };

    public bool ShouldShowButton() => activation.HasActiveFeature();

    /// <summary>
    /// The handler passes this on as hasQualified, so true hides the bar.
    /// </summary>
    public bool ShouldShowButtonProgressBar() => qualificationProgression.HasClaimedQualificationReward();

    public float GetNormalizedQualificationProgress()
    {
        var amount = qualificationProgression.GetQualifyingGoalAmount();
        // The cast comes before the division: 12 of 30 gives 0.4, where whole numbers would give
        // 0. Progress of 45 gives 1.5, which the button's UpdateVisuals clamps to a full bar.
        return amount == 0 ? 0f : (float)qualificationProgression.GetQualifyingGoalProgress() / amount;
    }

    /// <summary>
    /// Passed on raw; ShowGoalCount keeps the progress within the amount and shows an amount of at
    /// least 1.
    /// </summary>
    public (int Progress, int Amount) GetQualificationGoal() =>
        (qualificationProgression.GetQualifyingGoalProgress(), qualificationProgression.GetQualifyingGoalAmount());

    public void ButtonClicked()
    {
        if (!fiber.IsTerminated || !activation.HasActiveFeature())
            return;
        // Tested before the claim, so once the time is up even a player who never qualified gets
        // the end flow.
        if (activation.TournamentShouldEnd)
            fiber.Start(endViewHelper.RunEndViewFlow());
        else if (qualificationProgression.HasClaimedQualificationReward())
            fiber.Start(mapViewHelper.RunMapViewFlow());
        else
            fiber.Start(
                controllerFactory
                    .CreateQualificationViewController(uiViewManager)
                    .ShowView(new EnumeratorResult<bool>())
            );
    }
}
