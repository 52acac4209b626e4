/*
 * Exercises offer family rows against a real PlacementRunnableRegistry and the developer console.
 * The test class is itself the registry's configuration source: a test lists runnable ids in
 * mapIdle, registers its rows, then reads back the placed runnables, the console commands and the
 * button data. Two tests use rows that the Row helper assembles from fakes, whose deactivations
 * are collected in ended. The last builds its rows with SpecialOffersSystemBuilder over a
 * FeatureRig, to show that two families made by the same builder keep their offers and purchases
 * apart.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.GameItems;
using CorvaneModules.InAppPurchase;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
using CorvaneModules.RuntimeConsole;
using CorvaneModules.ShopItemPurchasing;
using CorvaneModules.SpecialOffers;
using Orvelind.Game.Tests.LiveOps;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Monetization;

/// <summary>An offer family is one row: from it alone the boot places its runnables, names its console command and
/// lists its buttons.</summary>
public sealed class OfferFamilyRowTests : FreshStaticState, IConfigPropertyGetter<PlacementConfigData>
{
    /// <summary>
    /// The registry reaches this object through the Get method below, so entries that a test adds
    /// here are the content its rows are checked against. xUnit creates the class anew for each
    /// test, so it starts empty.
    /// </summary>
    private readonly PlacementConfigData mapIdle = new();
    /// <summary>
    /// Instance ids in the order in which the rows' fake DeactivateOffer received them.
    /// </summary>
    private readonly List<string> ended = [];

    [Fact]
    public void AFamilyOfOneRowIsPlacedEndedFromTheConsoleAndButtoned()
    {
        // The content, not the row, decides whether a runnable is skippable: the two seed basket
        // runnables come from one row but are expected in different lists.
        mapIdle.UnskippableRunnables.Add(Entry("ExpiredSeedBaskets"));
        mapIdle.SkippableRunnables.Add(Entry("AvailableSpecialOffers"));
        mapIdle.SkippableRunnables.Add(Entry("SeedBaskets"));
        var registry = new PlacementRunnableRegistry(this, new PlacementEnumerator(), Fake<IAnalytics>.Of());
        var popups = Row("special-offer", "", ["AvailableSpecialOffers"], buttons: true);
        // The chains stand second in rows yet are expected first among the buttons, because their
        // kind has the first flag.
        var chains = Row("consecutive-offer", null, [], buttons: true, first: true);
        var baskets = Row("seed-basket-offer", "SeedBaskets.", ["SeedBaskets", "ExpiredSeedBaskets"], buttons: true);
        // A null console name gives the row no command, so the lookup under its type name below
        // must find none.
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
        // The baskets' ids lead because their command ran first. No id of the chains or the quick
        // shop appears, so each command ended its own family alone.
        Assert.Equal(["seed-basket-offer/1", "seed-basket-offer/2", "special-offer/1", "special-offer/2"], ended);
        Assert.StartsWith("There is no command", DeveloperConsole.Run("quick-shop-special-offer.DeactivateAllOffers"));

        // The chains' buttons come first, then the others' in the rows' order; the quick shop has none.
        Assert.Equal(
            [chains.Available, popups.Available, baskets.Available],
            OfferFamilyRow.ButtonData(rows).Select(data => data.availableSpecialOffers)
        );
        // Same rather than Equal, because two SeedBaskets records have no members to differ in and
        // would compare as equal.
        Assert.Same(baskets.System, OfferFamilyRow.SystemOf<SeedBaskets>(rows, baskets.Kind));
    }

    /// <summary>A runnable that the placements do not list, or a row that registers other runnables or buttons than
    /// its kind names (which the lint holds against the tools' rows), stops the boot.</summary>
    [Fact]
    public void ARowThatTheContentOrItsKindDoesNotNameStopsTheBoot()
    {
        // The placement lists are still empty here, so even a row that agrees with its kind cannot
        // register.
        var registry = new PlacementRunnableRegistry(this, new PlacementEnumerator(), Fake<IAnalytics>.Of());
        var row = Row("seed-basket-offer", null, ["SeedBaskets"], buttons: false);
        Assert.Contains("SeedBaskets", Assert.Throws<InvalidOperationException>(() => row.Register(registry)).Message);

        // With the id listed, the disagreement between the row and its kind is the one reason left
        // for the throws below.
        mapIdle.SkippableRunnables.Add(Entry("SeedBaskets"));
        Assert.Equal(
            "The offer family 'seed-basket-offer' registers [SeedBaskets, Extra], where its kind names [SeedBaskets]",
            Assert
                .Throws<InvalidOperationException>(() =>
                    (row with { Runnables = [.. row.Runnables, new Runnable("Extra")] }).Register(registry)
                )
                .Message
        );
        // The kind was made with buttons false, so giving the row a button system is a mismatch
        // even though its runnables agree.
        Assert.Contains(
            "registers [SeedBaskets] and buttons, where",
            Assert
                .Throws<InvalidOperationException>(() =>
                    (row with { Buttons = new Buttons(row.Available) }).Register(registry)
                )
                .Message
        );
    }

    /// <summary>
    /// A family of popup offers of another type, made by its row alone over the popup offers' builder and beside them,
    /// is given the instances of its own type, runs at the rest under its row's ids, takes a purchase of its offer as
    /// its own (the popup offers do not) and is ended by its own console command.
    /// </summary>
    [Fact]
    public void APopupFamilyOfItsOwnTypeIsMadeByItsRowAlone()
    {
        using var game = new FeatureRig();
        game.At(FeatureRig.Start + 5);
        // The ids must be listed before the rows register, or Register throws as in the test
        // above.
        foreach (var id in new[] { "AvailableSpecialOffers", "AvailableSeedBaskets" })
            mapIdle.SkippableRunnables.Add(Entry(id));
        foreach (var id in new[] { "ExpiredSpecialOffers", "ExpiredSeedBaskets" })
            mapIdle.UnskippableRunnables.Add(Entry(id));
        var registry = new PlacementRunnableRegistry(this, new PlacementEnumerator(), Fake<IAnalytics>.Of());
        var items = new SupportedGameItemsRegistry(Fake<IAnalytics>.Of());
        var config = Fake<IConfigGetter<SpecialOffersConfig>>.Of(new() { ["Get"] = _ => new SpecialOffersConfig() });
        // Both families are built from this one set of services, so what differs between their
        // rows comes from the kind alone.
        var services = new OfferFamilyServices(
            Fake<IProducts>.Of(),
            game.Manager,
            Fake<IConfigurationGetterFactory>.Of(new() { ["GetConfiguration"] = _ => config }),
            registry,
            Fake<IRewardInformationProvider>.Of(),
            Fake<IRewardAnimator>.Of(),
            new SpecialOffersInitializationData(PlacementIdentifier.MapIdle, () => 0),
            Fake<IShop>.Of(),
            Fake<ICompletedPurchases>.Of(),
            Fake<IAnalytics>.Of(),
            items,
            Fake<IMainLevels>.Of()
        );
        // The type must equal that of the feature offered below, and the runnable ids must equal
        // those listed in mapIdle; otherwise the family gets no offer or fails to register.
        var kind = new OfferFamilyKind(
            "seed-basket-offer",
            ["AvailableSeedBaskets", "ExpiredSeedBaskets"],
            "SeedBaskets.",
            Buttons: true
        );
        // Without a kind the builder makes the popup offers' own family; with one, the same
        // builder makes the seed baskets'.
        OfferFamilyRow[] rows =
        [
            SpecialOffersSystemBuilder.Of(services).BuildRow(),
            SpecialOffersSystemBuilder.Of(services, kind).BuildRow(),
        ];
        foreach (var row in rows)
            row.Register(registry);
        var (popups, baskets) = (rows[0], rows[1]);
        // Offered only after both rows exist, one feature of each type, so each family has one
        // instance to pick up and one to leave.
        game.Offer(
            FeatureRig.Feature("pop", type: SpecialOffersHandler.FEATURE_TYPE, metaVersion: 7),
            FeatureRig.Feature("basket", type: "seed-basket-offer", metaVersion: 7)
        );

        Assert.Equal(["pop"], popups.Available.GetAllOffers().Select(offer => offer.FeatureInstanceId));
        var basket = Assert.Single(baskets.Available.GetAllOffers());
        Assert.Equal(("basket", "seed-basket-offer"), (basket.FeatureInstanceId, basket.GetSpecialOfferType()));
        Assert.Equal(
            ["AvailableSpecialOffers", "AvailableSeedBaskets"],
            registry.GetRunnables(PlacementIdentifier.MapIdle, PlacementBehavior.Skippable).Select(run => run.ID)
        );
        Assert.Equal(2, OfferFamilyRow.ButtonData(rows).Count);

        // Bought, the basket's marker goes to its own family's record of purchases.
        basket.Activate();
        // The items go through the registry that both families share, so the purchase could reach
        // either one; the checks below show that only the basket becomes pending.
        items.GiveItems(basket.GetRewardsAsGameItems(), null);
        Assert.True(basket.PendingPurchaseExists());
        Assert.False(Assert.Single(popups.Available.GetAllOffers()).PendingPurchaseExists());

        Assert.StartsWith("Done", DeveloperConsole.Run("SeedBaskets.DeactivateAllOffers"));
        Assert.False(basket.IsActivated());
        // A kind that names one runnable instead of two is refused while the row is being built,
        // before Register is called.
        Assert.Throws<InvalidOperationException>(() =>
            SpecialOffersSystemBuilder.Of(services, kind with { Runnables = ["AvailableSeedBaskets"] }).BuildRow()
        );
    }

    /// <summary>
    /// Makes a row that agrees with its own kind: runnables, console name and buttons come from the
    /// same arguments. Tests that need a mismatch change the result using a with expression. The
    /// row reports two offers, such as seed-basket-offer/1 and seed-basket-offer/2, made anew on
    /// each GetAllOffers call, so compare them by id and not by reference.
    /// </summary>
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
                    // The first argument is the offer's instance id and the second the reason,
                    // which must be Debug when the console ends an offer.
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

    /// <summary>
    /// Other placements get null, so a runnable can be found only through the MapIdle lists.
    /// </summary>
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

    /// <summary>
    /// Hands its offers to the base class, from which ButtonData's availableSpecialOffers is read;
    /// the test tells the rows' buttons apart by that reference.
    /// </summary>
    private sealed class Buttons(IAvailableSpecialOffers available)
        : OfferFamilySystemResult(
            available,
            Fake<ISpecialOfferControllerFactory>.Of(),
            Fake<ISpecialOfferPopupController>.Of()
        );

    /// <summary>
    /// Only the id matters to these tests. The yield break makes Run an iterator that ends without
    /// a single step.
    /// </summary>
    private sealed class Runnable(string id) : IPlacementRunnableNoBreak
    {
        public string ID => id;

        public IEnumerator Run(IPlacementViewMediator placementViewMediator)
        {
            yield break;
        }
    }
}
