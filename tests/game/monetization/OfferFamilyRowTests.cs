using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.Placements;
using CorvaneModules.RuntimeConsole;
using CorvaneModules.SpecialOffers;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Monetization;

/// <summary>An offer family is one row: from it alone the boot places its runnables, names its console command and
/// lists its buttons.</summary>
public sealed class OfferFamilyRowTests : FreshStaticState, IConfigPropertyGetter<PlacementConfigData>
{
    private readonly PlacementConfigData mapIdle = new();
    private readonly List<string> ended = [];

    [Fact]
    public void AFamilyOfOneRowIsPlacedEndedFromTheConsoleAndButtoned()
    {
        mapIdle.UnskippableRunnables.Add(Entry("ExpiredSeedBaskets"));
        mapIdle.SkippableRunnables.Add(Entry("AvailableSpecialOffers"));
        mapIdle.SkippableRunnables.Add(Entry("SeedBaskets"));
        var registry = new PlacementRunnableRegistry(this, new PlacementEnumerator(), Fake<IAnalytics>.Of());
        var popups = Row("special-offer", "", ["AvailableSpecialOffers"], buttons: true);
        var chains = Row("consecutive-offer", null, [], buttons: true, first: true);
        var baskets = Row("seed-basket-offer", "SeedBaskets.", ["SeedBaskets", "ExpiredSeedBaskets"], buttons: true);
        var quick = Row("quick-shop-special-offer", null, [], buttons: false);
        OfferFamilyRow[] rows = [popups, chains, quick, baskets];
        foreach (var row in rows)
            row.Register(registry);

        Assert.Equal(
            ["AvailableSpecialOffers", "SeedBaskets"],
            registry.GetRunnables(PlacementIdentifier.MapIdle, PlacementBehavior.Skippable).Select(run => run.ID)
        );
        Assert.Equal(
            ["ExpiredSeedBaskets"],
            registry.GetRunnables(PlacementIdentifier.MapIdle, PlacementBehavior.Unskippable).Select(run => run.ID)
        );

        // Each family's command is named from its row, the popup offers' without a prefix.
        Assert.StartsWith("Done", DeveloperConsole.Run("SeedBaskets.DeactivateAllOffers"));
        Assert.StartsWith("Done", DeveloperConsole.Run("DeactivateAllOffers"));
        Assert.Equal(["seed-basket-offer/1", "seed-basket-offer/2", "special-offer/1", "special-offer/2"], ended);
        Assert.StartsWith("There is no command", DeveloperConsole.Run("quick-shop-special-offer.DeactivateAllOffers"));

        // The chains' buttons come first, then the others' in the rows' order; the quick shop has none.
        Assert.Equal(
            [chains.Available, popups.Available, baskets.Available],
            OfferFamilyRow.ButtonData(rows).Select(data => data.availableSpecialOffers)
        );
        Assert.Same(baskets.System, OfferFamilyRow.SystemOf<SeedBaskets>(rows));
    }

    /// <summary>A runnable that the placements do not list, or a row that registers other runnables or buttons than
    /// its kind names (which the lint holds against the tools' rows), stops the boot.</summary>
    [Fact]
    public void ARowThatTheContentOrItsKindDoesNotNameStopsTheBoot()
    {
        var registry = new PlacementRunnableRegistry(this, new PlacementEnumerator(), Fake<IAnalytics>.Of());
        var row = Row("seed-basket-offer", null, ["SeedBaskets"], buttons: false);
        Assert.Contains("SeedBaskets", Assert.Throws<InvalidOperationException>(() => row.Register(registry)).Message);

        mapIdle.SkippableRunnables.Add(Entry("SeedBaskets"));
        Assert.Equal(
            "The offer family 'seed-basket-offer' registers [SeedBaskets, Extra], where its kind names [SeedBaskets]",
            Assert.Throws<InvalidOperationException>(() =>
                    (row with { Runnables = [.. row.Runnables, new Runnable("Extra")] }).Register(registry)
                )
                .Message
        );
        Assert.Contains(
            "registers [SeedBaskets] and buttons, where",
            Assert.Throws<InvalidOperationException>(() =>
                    (row with { Buttons = new Buttons(row.Available) }).Register(registry)
                )
                .Message
        );
    }

    private OfferFamilyRow Row(string type, string? console, string[] runnables, bool buttons, bool first = false)
    {
        var available = Fake<IAvailableSpecialOffers>.Of(
            new()
            {
                ["GetAllOffers"] = _ => new List<ISpecialOfferBase>
                {
                    Fake<ISpecialOfferBase>.Of(new() { ["FeatureInstanceId"] = _ => type + "/1" }),
                    Fake<ISpecialOfferBase>.Of(new() { ["FeatureInstanceId"] = _ => type + "/2" }),
                },
            }
        );
        var activation = Fake<IOfferActivation>.Of(
            new()
            {
                ["DeactivateOffer"] = args =>
                {
                    Assert.Equal(DeactivationReason.Debug, args![1]);
                    ended.Add((string)args[0]!);
                    return null;
                },
            }
        );
        return new(
            new(type, runnables, console, buttons, first),
            type == "seed-basket-offer" ? new SeedBaskets() : new object(),
            available,
            activation,
            [.. runnables.Select(id => new Runnable(id))],
            buttons ? new Buttons(available) : null
        );
    }

    PlacementConfigData? IConfigPropertyGetter<PlacementConfigData>.Get(string name) =>
        name == PlacementIdentifier.MapIdle.ID ? mapIdle : null;

    private static PlacementConfigData.PlacementRunnableData Entry(string id) =>
        new()
        {
            ID = id,
            Enabled = true,
            Category = PlacementCategory.Default,
        };

    private sealed record SeedBaskets;

    private sealed class Buttons(IAvailableSpecialOffers available)
        : OfferFamilySystemResult(
            available,
            Fake<ISpecialOfferControllerFactory>.Of(),
            Fake<ISpecialOfferPopupController>.Of()
        );

    private sealed class Runnable(string id) : IPlacementRunnableNoBreak
    {
        public string ID => id;

        public IEnumerator Run(IPlacementViewMediator placementViewMediator)
        {
            yield break;
        }
    }
}
