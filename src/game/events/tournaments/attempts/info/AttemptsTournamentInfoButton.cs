using CorvaneModules.BriskUi;

namespace CorvaneModules.AttemptsTournament;

/// <summary>A button on any template that opens the tournament's rules.</summary>
public sealed class AttemptsTournamentInfoButton : Component
{
    public event Action Clicked = delegate { };

    public void ClickedButton(UIEvent e) => Clicked();
}

/// <summary>Opens a variant's rules from every info button while that variant runs; a second tap while they are open
/// is ignored.</summary>
public sealed class AttemptsTournamentInfoButtonLifecycleHandler(
    IAttemptsTournamentControllerFactory controllerFactory,
    IViewPresenter viewMediator,
    IAttemptsTournamentActivation activation
) : ComponentLifecycle.ComponentLifecycleHandler<AttemptsTournamentInfoButton>(InitializationTiming.Created)
{
    private readonly Fiber viewFiber = new();

    protected override void InitializeComponent(AttemptsTournamentInfoButton component) =>
        component.Clicked += OnClicked;

    private void OnClicked()
    {
        if (!activation.HasActiveFeature() || !viewFiber.IsTerminated)
            return;
        viewFiber.Start(controllerFactory.CreateInfoViewController(viewMediator).ShowView());
    }
}
