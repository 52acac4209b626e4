using System.Globalization;

namespace CorvaneModules.TeamTabs;

/// <summary>Stacks a tab set's buttons in its layout, in the order of their names.</summary>
[Authored]
public sealed class DefaultTabSetWidgetExtension : Component, ITabSetWidgetExtension
{
    public TabSetButtonLayout tabSetButtonLayout = null!;

    public void LayoutButtons(List<ITabButton> tabButtons)
    {
        foreach (var button in tabButtons)
        {
            button.SetParent(tabSetButtonLayout.Transform);
            button.Name = button.SortingIndex.ToString(CultureInfo.InvariantCulture) + ". " + button.Name;
        }
        tabSetButtonLayout.Layout();
    }
}
