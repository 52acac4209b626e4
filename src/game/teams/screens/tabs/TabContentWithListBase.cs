using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamTabs;

/// <summary>A tab content whose template holds one list.</summary>
public abstract class TabContentWithListBase : TabContentBase, ITabContentWithList
{
    [Authored, Required]
    public ListWidget listWidget = null!;

    public IListWidget GetListWidget() => listWidget;
}
