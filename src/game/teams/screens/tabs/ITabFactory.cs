namespace CorvaneModules.TeamTabs;

/// <summary>A module's tab: which identifier it answers, and new controllers for each tab set that lists it.</summary>
public interface ITabFactory
{
    bool HasContentForIdentifier(string identifier);

    ITabContentController CreateTabContentController();

    ITabButtonController CreateTabButtonController();
}
