namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>Makes the controller of a booster row's bar.</summary>
public interface IProgressBarWidgetControllerFactory
{
    IBoosterRequestProgressBarController CreateProgressBarWidgetController(BoosterRequestProgressBarWidget widget);
}
