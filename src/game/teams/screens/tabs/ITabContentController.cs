using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamTabs;

/// <summary>One tab set's content of one tab.</summary>
public interface ITabContentController
{
    void TearDownContent();

    void Show();

    void FitContentInElement(UIElement element);

    void Hide();
}
