/*
 * Makes an intro controller bound to the presenter given with each call.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamsForRureze;

public interface IIntroViewControllerFactory
{
    IIntroViewController CreateIntroViewController(IViewPresenter viewPresenter);
}
