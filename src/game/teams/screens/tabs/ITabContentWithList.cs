using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamTabs;

/// <summary>A tab's content that shows one list.</summary>
public interface ITabContentWithList : ITabContent
{
    IListWidget GetListWidget();
}
