namespace CorvaneModules.TeamsUILists;

/// <summary>A pop-up beside a list's pressed row.</summary>
public interface IPopupWidgetController
{
    bool IsVisible { get; }

    void Setup();

    void TearDown();

    void Hide();
}
