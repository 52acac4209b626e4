using System.Text.RegularExpressions;
using CorvaneModules.CollectionLeague;
using CorvaneModules.PuzzleGames.LevelRush;
using CorvaneModules.SpecialOffers;
using Moravel.Booting;

namespace Orvelind.Scenarios;

/// <summary>The start of the real game, frame by frame, in this process.</summary>
[Collection(InThisProcess.Name)]
public sealed class LoadingTests(LoadedGame game) : IClassFixture<LoadedGame>
{
    [Fact]
    public void TheLoadingBarIsFullInTheFrameBeforeTheFirstScreen()
    {
        var fills = game.Fills;

        // A frame of the load for each of its stages, and the bar a step further in each.
        Assert.Equal(1f, fills[^1]);
        Assert.Equal(fills.Order(), fills);
        Assert.InRange(fills.Count, 22, 24);
    }

    /// <summary>
    /// The stages of the load, in the order that it must keep, with the number of its own frames before each: each
    /// stage takes what the ones before it built, and the features that plug in find their place by number.
    /// </summary>
    private static readonly (string Stage, int Step)[] StageOrder =
    [
        ("Stage00BuildResults", 0),
        ("Stage01DeviceServices", 1),
        ("Stage02FlowStack", 2),
        ("Stage03SharedFactories", 3),
        ("Stage04ProfileViews", 4),
        ("Stage05LevelPlay", 5),
        ("Stage06LevelDatabases", 6),
        ("Stage07StoryAndMap", 7),
        ("Stage08MenuTutorialConditions", 8),
        ("Stage09LevelAnalytics", 9),
        ("Stage10LevelEventDecorator", 10),
        ("Stage11Aftermath", 11),
        ("Stage12MapHooks", 12),
        ("Stage13HubAndPets", 13),
        ("Stage14Offers", 14),
        ("Stage15TeamFeatures", 15),
        ("Stage16BoardAndSettings", 16),
        ("Stage17FeatureHandlers", 17),
        ("Stage18CommonAnalytics", 18),
        ("Stage19AbTestsAndTutorials", 19),
        // The storylines' downloads run inside the load's frame; the storylines start as soon as they end.
        ("Stage20StorylineDownloads", 20),
        ("Stage21Storylines", 20),
        ("Stage22Presentation", 21),
        // The first screen follows the consents, in the frame in which they end.
        ("Stage23Completion", 22),
        ("Stage24FirstScreen", 22),
    ];

    [Fact]
    public void TheLoadRunsEveryStageOnceInItsOrder()
    {
        var load = game.Load;
        Assert.NotNull(load);
        Assert.True(load.Completed, $"The load stopped in {load.CurrentStage}.");
        Assert.Equal(StageOrder, load.StagesRun);

        // A stage that is written but never run, or numbered out of its place, is caught here too.
        var stageClasses = typeof(Boot)
            .Assembly.GetTypes()
            .Where(type => !type.IsNested && type.Namespace == typeof(Boot).Namespace)
            .Where(type => Regex.IsMatch(type.Name, @"^Stage\d\d[A-Z]"))
            .Select(type => type.Name)
            .Order(StringComparer.Ordinal);
        Assert.Equal(StageOrder.Select(stage => stage.Stage), stageClasses);
    }

    /// <summary>The feature manager takes the handlers in the load's order: those that register themselves first, then
    /// the one batch of stage 17, with the leagues' rows around the chapter rating, which follows the collection
    /// league, and the two attempts tournaments' rows after the surveys. A further row of a kind is built, and so
    /// taken, after the last of its kind's own.</summary>
    [Fact, Trait("Reads", "Rows")]
    public void TheFeatureManagerTakesTheHandlersInTheLoadsOrder()
    {
        IEnumerable<string> order = HandlerOrder;
        order = After(order, "quick-shop-special-offer", SpecialOffersSystemBuilder.Further.Select(row => row.Type));
        order = After(order, "vuvizu-sprint", LevelRushKind.Further.Select(row => row.Type));
        order = After(order, "one-life-league", CollectionLeagueKind.Further.Select(row => row.Type));
        Assert.Equal(order, game.FeatureTypes);
    }

    private static IEnumerable<string> After(IEnumerable<string> order, string last, IEnumerable<string> further) =>
        order.SelectMany(type => type == last ? [type, .. further] : (IEnumerable<string>)[type]);

    /// <summary>The default game's handlers, in the order that its load must keep.</summary>
    private static readonly string[] HandlerOrder =
    [
        "rureze-release",
        "bonus-prop-theme",
        "special-offer",
        "consecutive-offer",
        "quick-shop-special-offer",
        "dummy",
        "level-rush",
        "vuvizu-sprint",
        "collection-league",
        "chapter-rating",
        "endgame-tournament",
        "one-life-league",
        "hot-streak",
        "beginners-luck",
        "team-level-help",
        "themed-story-christmas",
        "survey",
        "end-of-content-tournament",
        "attempts-tournament",
        "level-calendar",
        "gacha-system",
        "season-pass",
        "season-pass-double-tokens",
        "teaser",
    ];
}
