namespace CorvaneModules.LocationHub;

/// <summary>A tab's button, with one look while its page is shown and another while it is not.</summary>
public sealed class TabButton : Component
{
    [Authored]
    public SceneObject selectedButton = null!;

    [Authored]
    public SceneObject deselectedButton = null!;

    public void ShowSelected(bool selected)
    {
        selectedButton.SetActive(selected);
        deselectedButton.SetActive(!selected);
    }
}
