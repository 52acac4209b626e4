using CorvaneModules.DynamicContentAreas;

namespace Code.GameUI;

/// <summary>Decides which picture lies behind the board.</summary>
public static class LevelBackgroundSelectorBuilder
{
    public static void BuildLevelBackgroundSelector(IAreaContentSelectorRepository repository)
    {
        var selector = new PrioritizedListAreaContentSelector();
        selector.AssignProviderList([
            // >> the tournament's, the themed story's and the story seasons' backgrounds
            DefaultAreaContentProvider.FromResource("LevelPlaying/MainLevelBackground"),
        ]);
        repository.RegisterSelector("GameView", selector);
    }
}
