using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamTabs;

/// <summary>A tab content whose template holds one list.</summary>
[Authored]
public abstract class TabContentWithListBase : TabContentBase, ITabContentWithList
{
    public ListWidget listWidget = null!;

    public IListWidget GetListWidget() => listWidget;
}
