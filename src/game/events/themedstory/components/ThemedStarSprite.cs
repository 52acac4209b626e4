using CorvaneModules.BriskUi;

namespace CorvaneModules.ThemedStoryEvent.ViewComponents;

/// <summary>A themed star icon, which takes the running event's own star art.</summary>
public sealed class ThemedStarSprite : Component
{
    [Authored, Required]
    private UISprite sprite = null!;

    public UISprite Sprite => sprite;
}
