namespace CorvaneModules.TeamTabs;

/// <summary>A controller for each tab set that is made.</summary>
public interface ITabSetWidgetControllersFactory
{
    ITabSetWidgetController CreateTabSetWidgetController(ITabSetWidget tabSetWidget);
}
