namespace CorvaneModules.TeamTabs;

/// <summary>Runs one tab set from its creation until it closes.</summary>
public interface ITabSetWidgetController
{
    void Setup();
}
