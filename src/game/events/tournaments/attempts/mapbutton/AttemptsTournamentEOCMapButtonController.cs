/*
 * Ties the button's visibility to the activation and turns a press into a flow on one fiber. The
 * button's handler asks ShouldShowButton when a copy is made, then follows UpdateButton for later
 * changes. ButtonClicked comes back from that handler.
 */
namespace CorvaneModules.AttemptsTournament;

/// <inheritdoc cref="IAttemptsTournamentMapButtonController"/>
/// <remarks>The end-of-content button opens the board, or the end once the time is up.</remarks>
public sealed class AttemptsTournamentEOCMapButtonController : IAttemptsTournamentMapButtonController
{
    private readonly IAttemptsTournamentActivation activation;
    private readonly IAttemptsTournamentMapViewHelper attemptsTournamentMapViewHelper;
    private readonly IAttemptsTournamentEndViewHelper attemptsTournamentEndViewHelper;
    private readonly IFiber fiber;

    public AttemptsTournamentEOCMapButtonController(
        IAttemptsTournamentActivation activation,
        IAttemptsTournamentMapViewHelper attemptsTournamentMapViewHelper,
        IAttemptsTournamentEndViewHelper attemptsTournamentEndViewHelper,
        IFiber fiber
    )
    {
        (this.activation, this.attemptsTournamentMapViewHelper, this.attemptsTournamentEndViewHelper, this.fiber) = (
            activation,
            attemptsTournamentMapViewHelper,
            attemptsTournamentEndViewHelper,
            fiber
        );
        // Both events send the state as it stands when they fire, not a fixed true or false, so
        // the button follows HasActiveFeature alone.
        activation.FeatureActivated += _ => UpdateButton(activation.HasActiveFeature());
        activation.FeatureDeactivated += _ => UpdateButton(activation.HasActiveFeature());
    }

    public event Action<bool> UpdateButton = _ => { };

    public bool ShouldShowButton() => activation.HasActiveFeature();

    public void ButtonClicked()
    {
        // A flow still running on the fiber drops the press, so two never overlap; the second test
        // covers a press after the feature has ended.
        if (!fiber.IsTerminated || !activation.HasActiveFeature())
            return;
        fiber.Start(
            activation.TournamentShouldEnd
                ? attemptsTournamentEndViewHelper.RunEndViewFlow()
                : attemptsTournamentMapViewHelper.RunMapViewFlow()
        );
    }
}
