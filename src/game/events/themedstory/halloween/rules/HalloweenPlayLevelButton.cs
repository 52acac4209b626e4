namespace ThemedStoryClient;

/// <summary>A play button that a Halloween template may carry; it only reports its click.</summary>
public sealed class HalloweenPlayLevelButton : Component
{
    public event Action PlayLevelClicked = delegate { };

    public void OnPlayLevelClicked() => PlayLevelClicked();
}
