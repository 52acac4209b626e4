namespace CorvaneModules.LocationHub;

/// <summary>A tab's button, with one look while its page is shown and another while it is not.</summary>
[Authored]
public sealed class TabButton : Component
{
    public SceneObject? selectedButton;

    public SceneObject? deselectedButton;

    public void ShowSelected(bool selected)
    {
        selectedButton?.SetActive(selected);
        deselectedButton?.SetActive(!selected);
    }
}
