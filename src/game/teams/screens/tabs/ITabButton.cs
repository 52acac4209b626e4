using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamTabs;

/// <summary>One tab's button, shown chosen or not.</summary>
public interface ITabButton
{
    event Action Pressed;

    UIElement UiElement { get; }

    /// <summary>The scene object's name, by which the layout orders the buttons.</summary>
    string Name { get; set; }

    int SortingIndex { get; set; }

    void SetActive();

    void SetInactive();

    void SetParent(Transform parent);

    void Destroy();
}
