using CorvaneModules.DynamicContentAreas;

namespace Code.GameUI;

/// <summary>Decides which picture lies behind the board.</summary>
public static class LevelBackgroundSelectorBuilder
{
    /// <param name="themed">The running themed story's background, ahead of the garden's while it can load.</param>
    /// <param name="first">Backgrounds of levels played in an event's own context, ahead of every other.</param>
    public static void BuildLevelBackgroundSelector(
        IAreaContentSelectorRepository repository,
        IAreaContentProvider? themed = null,
        IReadOnlyList<IAreaContentProvider>? first = null
    )
    {
        var selector = new PrioritizedListAreaContentSelector();
        selector.AssignProviderList([
            .. first ?? [],
            .. themed is null ? [] : new[] { themed },
            DefaultAreaContentProvider.FromResource("LevelPlaying/MainLevelBackground"),
        ]);
        repository.RegisterSelector("GameView", selector);
    }
}
