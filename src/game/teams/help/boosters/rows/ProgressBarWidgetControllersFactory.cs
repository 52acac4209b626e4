/*
 * Pairs each bar widget with a new controller, which keeps its own markers and counts, while the
 * account and the widget provider are shared.
 */
using CorvaneModules.Teams;

namespace CorvaneModules.TeamBoostersForRureze;

/// <inheritdoc cref="IProgressBarWidgetControllerFactory"/>
public sealed class ProgressBarWidgetControllersFactory(ITeamUserAccount teamUserAccount, WidgetProvider widgetProvider)
    : IProgressBarWidgetControllerFactory
{
    public IBoosterRequestProgressBarController CreateProgressBarWidgetController(
        BoosterRequestProgressBarWidget widget
    ) => new BoosterRequestProgressBarController(widget, teamUserAccount, widgetProvider);
}
