/*
 * Exercises the wardrobe model over in-memory settings: what a player owns, wears, has discovered
 * or been told about, how that is stored, and how it merges with a cloud copy. xUnit builds the
 * class anew for each test, so each starts with an empty store and the same two-outfit wardrobe.
 * Tests act through the model and then read the stored record through State. The last two lay a
 * forced model over the same model and check that forcing changes what is shown but not what is
 * stored.
 */
using Moravel.Wardrobes;
using static Orvelind.Game.Tests.Props.Wardrobes.WardrobeFakes;

namespace Orvelind.Game.Tests.Props.Wardrobes;

public sealed class WardrobeModelTests
{
    private readonly MemorySettings settings = new();
    private readonly WardrobeModel model;
    private readonly Outfit basic = Outfit("Basic", isDefault: true);
    private readonly Outfit gala = Outfit("Gala");
    private readonly Wardrobe wren;

    public WardrobeModelTests()
    {
        model = new WardrobeModel(settings);
        // Gala stands before the default outfit, so a lookup that simply took the first outfit
        // would answer gala and fail the tests that expect basic.
        wren = Wardrobe("Wren", gala, basic);
    }

    /// <summary>
    /// Fetched anew at each use. Tests also write through it, for example to SelectedWardrobeId,
    /// and read the change back on a later call, so they rely on the settings handing out the same
    /// live object.
    /// </summary>
    private WardrobeModelPersistableState State => settings.GetSettings<WardrobeModelPersistableState>();

    [Fact]
    public void ADefaultOutfitIsInEveryListAndWornByANewPlayerAndQueriesStoreNothing()
    {
        Assert.Same(basic, model.GetOutfit(wren));
        Assert.True(model.IsOutfitOwned(wren, basic));
        Assert.True(model.IsOutfitDiscovered(wren, basic));
        Assert.True(model.HasBeenNotifiedAboutOutfit(wren, basic));
        Assert.True(model.IsOutfitAvailable(wren, basic));
        Assert.False(model.IsOutfitOwned(wren, gala));
        // The answers above come from the outfit's default flag; an empty dictionary shows that no
        // query created a record as a side effect.
        Assert.Empty(State.Wardrobes);
        // With nothing worn and no default to fall back on the answer is null, so callers must be
        // ready for it.
        Assert.Null(model.GetOutfit(Wardrobe("Bare", gala)));
    }

    [Fact]
    public void EachWriterStoresAnIdOnceSavingAndAnnouncingOnlyTheFirstTime()
    {
        List<string> heard = [];
        model.OutfitBecameOwned += (_, outfit, context) => heard.Add($"owned {outfit.Id} {context}");
        model.OutfitDiscovered += (_, outfit) => heard.Add($"discovered {outfit.Id}");

        // The second pass repeats the same calls and must change nothing: four writers in two
        // passes would make eight saves, but only the first four are expected.
        for (var i = 0; i < 2; i++)
        {
            model.SetOutfitOwned(wren, gala, "Story");
            model.DiscoverOutfit(wren, gala);
            model.SetNotifiedAboutOutfit(wren, gala);
            model.SetOutfitAvailable(wren, gala);
        }

        var state = State.Wardrobes["Wren"];
        Assert.Equal(["Gala"], state.OwnedOutfits);
        Assert.Equal(["Gala"], state.DiscoveredOutfits);
        Assert.Equal(["Gala"], state.NotifiedOutfits);
        Assert.Equal(["Gala"], state.AvailableOutfits);
        Assert.Equal(4, settings.Saves);
        Assert.Equal(["owned Gala Story", "discovered Gala"], heard);
    }

    [Fact]
    public void WearingTheSameOutfitAgainStillStampsSavesAndAnnouncesAndALostOutfitFallsBack()
    {
        var changes = 0;
        model.OutfitChanged += _ => changes++;
        model.SetOutfit(wren, gala);
        // DateTime is a value, so this keeps the first stamp even after the next call overwrites
        // the record.
        var first = State.Wardrobes["Wren"].LastChanged;
        model.SetOutfit(wren, gala);

        Assert.Same(gala, model.GetOutfit(wren));
        Assert.Equal((2, 2), (changes, settings.Saves));
        // Two calls can fall on the same clock tick, hence "at least" rather than "later"; the
        // comparison with MinValue shows that the first call did set a stamp.
        Assert.True(State.Wardrobes["Wren"].LastChanged >= first && first > DateTime.MinValue);

        // An id that matches no outfit in the wardrobe must lead to the default outfit, not to
        // null.
        State.Wardrobes["Wren"].CurrentOutfitId = "Gone";
        Assert.Same(basic, model.GetOutfit(wren));
    }

    [Fact]
    public void TheStoredStateKeepsItsKeysThroughARoundTrip()
    {
        model.SetOutfit(wren, gala);
        model.SetOutfitOwned(wren, gala, "Purchase");
        State.SelectedWardrobeId = "Wren";

        // The literal keys are the stored format. Renaming one would leave existing saves
        // unreadable, so the test spells them out instead of only comparing a round trip.
        var table = JsonSerializer.ObjectToHashtable(State)!;
        Assert.Equal("Wren", table["selected"]);
        var entry = Assert.IsType<Hashtable>(Assert.IsType<Hashtable>(table["wardrobes"])["Wren"]);
        Assert.Equal("Gala", entry["i"]);
        Assert.Equal(["Gala"], Assert.IsType<ArrayList>(entry["u"]).Cast<string>());
        Assert.True(
            entry.ContainsKey("t") && entry.ContainsKey("d") && entry.ContainsKey("n") && entry.ContainsKey("a")
        );

        var read = JsonSerializer.HashtableToObject<WardrobeModelPersistableState>(table)!;
        Assert.Equal("Gala", read.Wardrobes["Wren"].CurrentOutfitId);
    }

    /// <summary>
    /// Each row gives whether the cloud is later, the outfit expected to be worn, and the expected
    /// offers. The order of the offers counts, since the lists are compared item by item: local ids
    /// first, then those the cloud adds.
    /// </summary>
    public static TheoryData<bool, string, string[]> MergeCases =>
        new()
        {
            // The cloud changed outfit later: its outfit, time and offer list win.
            { true, "Cloud", ["c"] },
            // The local change is later or at the same instant: the local outfit stays and the offers unite.
            { false, "Local", ["l", "c"] },
        };

    [Theory, MemberData(nameof(MergeCases))]
    public void AMergeTakesTheLaterOutfitUnitesOwnershipAndKeepsTheLocalAnnouncements(
        bool cloudIsLater,
        string worn,
        string[] available
    )
    {
        // A fixed instant makes the tie exact: both records carry 12:00, or the cloud carries
        // 12:01.
        var stamp = new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
        var local = new WardrobePersistableState
        {
            CurrentOutfitId = "Local",
            LastChanged = stamp,
            OwnedOutfits = ["a", "b"],
            DiscoveredOutfits = ["a"],
            NotifiedOutfits = ["a"],
            AvailableOutfits = ["l"],
        };
        // The id "b" is in both owned lists to show that uniting them makes no duplicate, while
        // "c" is only in the cloud's lists and so shows which of them reach the result.
        var cloud = new WardrobePersistableState
        {
            CurrentOutfitId = "Cloud",
            LastChanged = cloudIsLater ? stamp.AddMinutes(1) : stamp,
            OwnedOutfits = ["b", "c"],
            DiscoveredOutfits = ["c"],
            NotifiedOutfits = ["c"],
            AvailableOutfits = ["c"],
        };
        State.Wardrobes["Wren"] = local;
        State.SelectedWardrobeId = "Wren";

        // The merge changes the local state in place. The cloud state sets no selected wardrobe,
        // and that is where the null at the end comes from.
        State.MergeFromOther(
            new WardrobeModelPersistableState
            {
                Wardrobes =
                {
                    ["Wren"] = cloud,
                    ["Barnaby"] = new() { NotifiedOutfits = ["x"] },
                },
            },
            null
        );

        var merged = State.Wardrobes["Wren"];
        Assert.Equal(worn, merged.CurrentOutfitId);
        // Owned and discovered ids unite whichever side is later; the notified list stays the
        // local one, so "c" is missing from it.
        Assert.Equal(["a", "b", "c"], merged.OwnedOutfits);
        Assert.Equal(["a", "c"], merged.DiscoveredOutfits);
        Assert.Equal(["a"], merged.NotifiedOutfits);
        Assert.Equal(available, merged.AvailableOutfits);
        // A character only the cloud knows comes whole, and the cloud's choice of wardrobe wins, even an empty one.
        Assert.Equal(["x"], State.Wardrobes["Barnaby"].NotifiedOutfits);
        Assert.Null(State.SelectedWardrobeId);
    }

    [Fact]
    public void AForcedOutfitShowsOverTheWornOneUntilClearedWithoutBeingStored()
    {
        var forced = new WardrobeForcedModel(model);
        List<string> changed = [];
        forced.OutfitChanged += wardrobe => changed.Add(wardrobe.Id);
        var barnaby = Wardrobe("Barnaby", Outfit("Robes", isDefault: true), Outfit("Cloak"));

        forced.Add(wren, gala);
        forced.Add(barnaby, barnaby.Outfits[1]);
        Assert.Same(gala, forced.GetOutfit(wren));
        Assert.Same(basic, model.GetOutfit(wren));
        Assert.Empty(State.Wardrobes);

        // Drops whatever the two additions announced, so the list below holds only what Clear
        // raises: one call for each forced wardrobe, in the order they were added.
        changed.Clear();
        forced.Clear();
        Assert.Equal(["Wren", "Barnaby"], changed);
        Assert.Same(basic, forced.GetOutfit(wren));

        // Real changes reach the forced model's listeners too.
        model.SetOutfit(wren, gala);
        Assert.Equal("Wren", changed[^1]);
    }

    [Fact]
    public void ForcedOutfitsEndWithTheStoryTaskThatForcedThem()
    {
        var events = new CorvaneModules.RurezeStory.StoryEvents();
        var forced = new WardrobeForcedModel(model);
        var system = new WardrobeSystem(
            new WardrobeGetter(new Catalogue(wren)),
            new WardrobeConditionLogicRepository(),
            model,
            forced,
            null!,
            new CustomPurchaseProviderRegistry(),
            null!,
            null!,
            null!,
            new OutfitActivatorsRegistry()
        );
        // Creating and building the module connects the story events to the wardrobe system;
        // without it the notification below would reach nobody and gala would stay forced.
        Assert.NotNull(new WardrobeRurezeBuilder(events, system).Build().MapActionLogicFactory);

        forced.Add(wren, gala);
        // The task is null, so the listener has to clear the forced outfits without looking at
        // which task ended.
        events.NotifyTaskEnded(null!);

        Assert.Same(basic, forced.GetOutfit(wren));
    }
}
