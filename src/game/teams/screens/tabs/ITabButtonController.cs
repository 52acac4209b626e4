namespace CorvaneModules.TeamTabs;

/// <summary>One tab set's button of one tab.</summary>
public interface ITabButtonController
{
    /// <summary>Carries the tab's identifier.</summary>
    event Action<string> ButtonPressed;

    string Identifier { get; }

    ITabButton? TabButton { get; }

    void Setup();

    void TearDown();

    void SetSortingIndex(int index);

    void SetActive();

    void SetInactive();
}
