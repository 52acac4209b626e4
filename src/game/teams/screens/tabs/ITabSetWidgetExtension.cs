namespace CorvaneModules.TeamTabs;

/// <summary>How the game lays a tab set's buttons out; a tab set without one leaves them where they are.</summary>
public interface ITabSetWidgetExtension
{
    void LayoutButtons(List<ITabButton> tabButtons);
}
