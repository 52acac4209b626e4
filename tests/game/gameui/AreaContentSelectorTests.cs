/*
 * Tests two static steps of the selector: sorting providers by a configured list of names, and
 * giving a content the first of its areas that is still free. The choices are kept in a
 * ContentAreaSelections, which later calls find partly filled.
 */
using CorvaneModules.DynamicContentAreas;

namespace Orvelind.Game.Tests;

/// <summary>Named providers go first in the configured order, once each; earlier providers win contested areas.</summary>
public sealed class AreaContentSelectorTests
{
    [Fact]
    public void NamedProvidersComeFirstOnceEachAndKeepTheirPlaceAfterwards()
    {
        IAreaContentProvider season = new Named("Game.Events.SeasonPass"),
            tokens = new Named("ThemedTokens"),
            plain = new Plain();
        List<IAreaContentProvider> registered = [season, plain, tokens];

        // "SeasonPass" matches the provider whose id ends in that name, and the second
        // "ThemedTokens" adds nothing. The provider without an id goes last.
        var sorted = PrioritizedListAreaContentSelector.SortProvidersByPriority(
            registered,
            ["ThemedTokens", "SeasonPass", "ThemedTokens"]
        );
        Assert.Equal([tokens, season, plain], sorted);
        // An empty list names nobody, so the order stays as it was.
        Assert.Equal(sorted, PrioritizedListAreaContentSelector.SortProvidersByPriority(sorted, []));
    }

    [Fact]
    public void AProviderFallsBackToItsNextAreaOrItsNextContent()
    {
        var selections = new ContentAreaSelections(["A", "B"]);
        var first = Content("A", "B");
        PrioritizedListAreaContentSelector.AssignFirstPossibleItem([first], selections);
        // "A" is taken by now, so this content falls back to "B", which leaves no area for the
        // third.
        PrioritizedListAreaContentSelector.AssignFirstPossibleItem([Content("A", "B")], selections);
        var third = Content("B");
        var fourth = Content("C");
        PrioritizedListAreaContentSelector.AssignFirstPossibleItem([third, fourth], selections);

        Assert.Same(first, selections.GetSelectedContent("A"));
        Assert.NotSame(third, selections.GetSelectedContent("B"));
        Assert.False(selections.IsAreaAvailable("B"));
    }

    /// <summary>
    /// The second argument is null because these tests look at the areas alone.
    /// </summary>
    private static IAreaContent Content(params string[] areas) => new AreaContent(areas, null!);

    private sealed class Named(string id) : IAreaContentProvider, IAreaContentExternallyConfiguredPriority
    {
        public string Id => id;

        public IEnumerable<IAreaContent> GetContent(string widgetId) => [];
    }

    private sealed class Plain : IAreaContentProvider
    {
        public IEnumerable<IAreaContent> GetContent(string widgetId) => [];
    }
}
