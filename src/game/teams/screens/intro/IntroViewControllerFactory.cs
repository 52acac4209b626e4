/*
 * Joins the presenter given per call with the injected view provider and opening flow, making a
 * new IntroViewController each time.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="IntroViewController"/>
public sealed class IntroViewControllerFactory(IViewProvider viewProvider, IOpenTeamViewFlow openTeamViewFlow)
    : IIntroViewControllerFactory
{
    public IIntroViewController CreateIntroViewController(IViewPresenter viewPresenter) =>
        new IntroViewController(viewPresenter, viewProvider, openTeamViewFlow);
}
