using CorvaneModules.DynamicContentAreas;

namespace Code.GameUI;

/// <summary>Decides which picture lies behind the board.</summary>
public static class LevelBackgroundSelectorBuilder
{
    /// <param name="themed">The running themed story's background, ahead of the garden's while it can load.</param>
    public static void BuildLevelBackgroundSelector(
        IAreaContentSelectorRepository repository,
        IAreaContentProvider? themed = null
    )
    {
        var selector = new PrioritizedListAreaContentSelector();
        selector.AssignProviderList([
            // >> the tournament's and the story seasons' backgrounds
            .. themed is null ? [] : new[] { themed },
            DefaultAreaContentProvider.FromResource("LevelPlaying/MainLevelBackground"),
        ]);
        repository.RegisterSelector("GameView", selector);
    }
}
