/*
 * Gives each tab set a controller of its own, while the tab registry and the initial tab selector
 * are shared between them.
 */
namespace CorvaneModules.TeamTabs;

/// <inheritdoc cref="ITabSetWidgetControllersFactory"/>
public sealed class TabSetWidgetControllersFactory(
    ITabFactoryRegistry tabFactoryRegistry,
    IInitialTabSelector initialTabSelector
) : ITabSetWidgetControllersFactory
{
    public ITabSetWidgetController CreateTabSetWidgetController(ITabSetWidget tabSetWidget) =>
        new TabSetWidgetController(tabFactoryRegistry, tabSetWidget, initialTabSelector);
}
