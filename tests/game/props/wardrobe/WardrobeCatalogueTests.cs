/*
 * Covers the wardrobe catalogue from ids to live configuration: combined ids are parsed and built,
 * authored wardrobes are overlaid with configured values, and outfits are looked up.
 * WardrobeRuntimeDatabase takes the authored catalogue and a Config, which serves as both the
 * value getter and the source of update events. Calling Update on that Config replaces the value
 * and makes the database apply it, which may raise weight changes.
 */
using Moravel.Wardrobes;
using static Orvelind.Game.Tests.Props.Wardrobes.WardrobeFakes;

namespace Orvelind.Game.Tests.Props.Wardrobes;

public sealed class WardrobeCatalogueTests
{
    /// <summary>
    /// Exactly three parts with the prefix "Wardrobe" in that case are accepted. An empty middle
    /// part still parses, as an empty wardrobe id.
    /// </summary>
    public static TheoryData<string, bool, string?, string?> CombinedIds =>
        new()
        {
            { "Wardrobe.w1.o2", true, "w1", "o2" },
            { "Wardrobe..o2", true, "", "o2" },
            { "Wardrobe.w1", false, null, null },
            { "Wardrobe.w1.o2.x", false, null, null },
            { "wardrobe.w1.o2", false, null, null },
            { "Closet.w1.o2", false, null, null },
        };

    [Theory, MemberData(nameof(CombinedIds))]
    public void ACombinedIdParsesOnlyInItsExactShape(string text, bool parses, string? wardrobe, string? outfit)
    {
        var converter = new WardrobeIdConverter();
        Assert.Equal(parses, converter.TryGetWardrobeAndOutfitIds(text, out var wardrobeId, out var outfitId));
        // On failure both ids come out null, so a caller must check the result before using them.
        Assert.Equal((wardrobe, outfit), (wardrobeId, outfitId));
    }

    [Fact]
    public void TheCombinedIdOfAnOutfitReadsBackIntoItsIds()
    {
        var converter = new WardrobeIdConverter();
        var id = converter.GetCombinedId(Wardrobe("w1"), Outfit("o2"));
        Assert.Equal("Wardrobe.w1.o2", id);
        Assert.True(converter.TryGetWardrobeAndOutfitIds(id, out var w, out var o));
        Assert.Equal(("w1", "o2"), (w, o));
    }

    /// <summary>
    /// Four outfits cover the cases: one default, one with a product, one whose configured price is
    /// switched off and one with the greatest weight.
    /// </summary>
    [Fact]
    public void TheConfigurationOverridesAPrivateCopyAndSortsDefaultsFirstThenByWeight()
    {
        var authored = new Catalogue(
            Wardrobe(
                "Wren",
                Outfit("Light", weight: 5),
                Outfit("Heavy", weight: 9),
                Outfit("Basic", isDefault: true),
                Outfit("Kept", coins: 300)
            )
        );
        authored.Wardrobes[0].Outfits[3].Price.IAPIdentifier = "";
        var config = new Config(
            new WardrobeConfig
            {
                CharacterWardrobes =
                [
                    new()
                    {
                        Identifier = "Wren",
                        Outfits =
                        [
                            new()
                            {
                                // A product identifier together with the override turns the coin
                                // outfit into one bought as a product, as IsIAP shows below.
                                Identifier = "Light",
                                OverridePrice = true,
                                IAPIdentifier = "outfit_light",
                                CoinPrice = 5,
                            },
                            new()
                            {
                                Identifier = "Kept",
                                OverridePrice = false,
                                CoinPrice = 1,
                                Weight = -1,
                            },
                            new()
                            {
                                Identifier = "Heavy",
                                ForceAvailability = true,
                                Weight = 9,
                            },
                        ],
                    },
                ],
            }
        );
        // The same object is passed twice because it implements both the getter and the
        // repository.
        var database = new WardrobeRuntimeDatabase(config, authored, config);

        var outfits = database.Wardrobes[0].Outfits;
        // Basic leads as the default despite having no weight, and Heavy follows with 9, ahead of
        // Light and Kept.
        Assert.Equal(["Basic", "Heavy", "Light", "Kept"], outfits.Select(outfit => outfit.Id));
        Assert.True(outfits[2].Price.IsIAP);
        // Without OverridePrice the configured price of 1 is ignored and the authored 300 stands.
        Assert.Equal(300, outfits[3].Price.InventoryCost);
        Assert.Equal("", outfits[1].AvailabilityId);
        // The authored asset is never touched.
        Assert.False(authored.Wardrobes[0].Outfits[0].Price.IsIAP);
        // The authored list also keeps its order, with Light still first, although the runtime
        // list was sorted.
        Assert.Equal("Light", authored.Wardrobes[0].Outfits[0].Id);
    }

    [Fact]
    public void WeightChangesAreAnnouncedOnlyAfterStartWithTheWeightBefore()
    {
        var authored = new Catalogue(Wardrobe("Wren", Outfit("A", weight: 1), Outfit("B", weight: 2)));
        WardrobeConfig Weights(int a, int b) =>
            new()
            {
                CharacterWardrobes =
                [
                    new()
                    {
                        Identifier = "Wren",
                        Outfits = [new() { Identifier = "A", Weight = a }, new() { Identifier = "B", Weight = b }],
                    },
                ],
            };
        // A configured weight of -1 leaves the authored one in force, so the database starts with
        // A at 7 and B at 2.
        var config = new Config(Weights(7, -1));
        var database = new WardrobeRuntimeDatabase(config, authored, config);
        List<(string, int, int)> heard = [];
        // Subscribing after construction means the initial step of A from 1 to 7 is not heard.
        database.OutfitWeightChanged += change =>
            heard.Add((change.outfit.Id, change.previousWeight, change.newWeight));

        config.Update(Weights(7, 3));
        config.Update(Weights(4, 3));

        // The first update alters B alone, from 2 to 3, and the second alters A alone, from 7 to
        // 4. Unchanged weights raise nothing, and the previous weight is the one in force and not
        // the authored one.
        Assert.Equal([("B", 2, 3), ("A", 7, 4)], heard);
        // With 4 against 3, A still comes first.
        Assert.Equal(["A", "B"], database.Wardrobes[0].Outfits.Select(outfit => outfit.Id));
    }

    /// <summary>
    /// The override names neither a product nor a coin price, so it replaces the authored 500 with
    /// nothing to pay, while the currency remains coins.
    /// </summary>
    [Fact]
    public void AnOverrideWithoutAProductAndAPriceOfNothingMakesTheOutfitFree()
    {
        var authored = new Catalogue(Wardrobe("Wren", Outfit("Gift", coins: 500)));
        var config = new Config(
            new WardrobeConfig
            {
                CharacterWardrobes =
                [
                    new() { Identifier = "Wren", Outfits = [new() { Identifier = "Gift", OverridePrice = true }] },
                ],
            }
        );
        var price = new WardrobeRuntimeDatabase(config, authored, config).Wardrobes[0].Outfits[0].Price;
        Assert.True(price.IsFree);
        Assert.Equal(OutfitPrice.Coin, price.InventoryItem);
    }

    [Fact]
    public void TheGetterFindsByExactIdAndAnEmptyCatalogueHasNoFirstWardrobe()
    {
        var getter = new WardrobeGetter(new Catalogue(Wardrobe("Wren", Outfit("Gala"))));
        Assert.True(getter.TryGetWardrobeAndOutfit("Wren", "Gala", out _, out _));
        // The ids are case-sensitive. The wardrobe is still handed out when only the outfit is
        // missing, so a false result does not mean that both are null.
        Assert.False(getter.TryGetWardrobeAndOutfit("Wren", "gala", out var wardrobe, out var outfit));
        Assert.Equal(("Wren", null), (wardrobe?.Id, outfit));
        Assert.Null(new WardrobeGetter(new Catalogue()).GetFirstWardrobe());
    }
}
