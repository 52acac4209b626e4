using CorvaneModules.BriskUi;

namespace CorvaneModules.ThemedStoryEvent.ViewComponents;

/// <summary>A themed star icon, which takes the running event's own star art.</summary>
[Authored]
public sealed class ThemedStarSprite : Component
{
    private UISprite sprite = null!;

    public UISprite Sprite => sprite;
}
