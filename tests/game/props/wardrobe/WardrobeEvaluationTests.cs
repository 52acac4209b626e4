using Moravel.Wardrobes;
using static Orvelind.Game.Tests.Props.Wardrobes.WardrobeFakes;

namespace Orvelind.Game.Tests.Props.Wardrobes;

public sealed class WardrobeEvaluationTests
{
    private readonly MemorySettings settings = new();
    private readonly WardrobeModel model;
    private readonly WardrobeConditionLogicRepository logics = new();
    private readonly SceneObject conditionsObject = new("WardrobeConditionDatabase");
    private readonly OutfitEvaluator evaluator;

    /// <summary>
    /// The condition and its database live on one scene object, and the condition is added before
    /// the database.
    /// </summary>
    public WardrobeEvaluationTests()
    {
        model = new WardrobeModel(settings);
        var hidden = conditionsObject.Add<HideOutfitUntilUnlockedCondition>();
        (hidden.id, hidden.description) = ("Hidden", "A gift from the story.");
        var database = conditionsObject.Add<WardrobeConditionDatabase>();
        evaluator = new OutfitEvaluator(model, new WardrobeConditionEvaluator(database, logics));
        // The evaluator already holds this repository, so logic added later still reaches it.
        // Being registered first, this logic also takes precedence over what a test adds.
        logics.AddConditionLogic(new HideOutfitUntilUnlockedConditionLogic());
    }

    [Fact]
    public void AnOutfitWithoutConditionsIsVisibleAndAvailableAndItsFirstCheckStoresIt()
    {
        var free = Outfit("Free");
        var wren = Wardrobe("Wren", free);
        Assert.True(evaluator.IsAvailable(wren, free));
        Assert.True(evaluator.IsVisible(wren, free));
        // This holds because IsAvailable was called above: the evaluator stores a positive answer
        // in the model, which is then asked directly.
        Assert.True(model.IsOutfitAvailable(wren, free));
    }

    [Fact]
    public void AHiddenOutfitWaitsUntilOwnedOrOfferedByAnActivatorAndThenStaysOffered()
    {
        var gift = Outfit("Gift", availability: "Hidden");
        // Visibility has its own condition id, separate from availability, so both are set to hide
        // and lock the gift.
        gift.VisibilityId = "Hidden";
        var wren = Wardrobe("Wren", gift);
        var getters = new OutfitsGetterFactory(new Catalogue(wren), model, evaluator);
        var activators = new OutfitActivatorsRegistry();
        var refresher = new OutfitsAvailabilityRefresher(activators, getters, model);
        var notified = new NotifiedOutfitsResolver(new Catalogue(wren), model, refresher);

        Assert.False(evaluator.IsVisible(wren, gift));
        // With no activator registered, a refresh offers nothing, and the gift stays locked.
        refresher.Refresh();
        Assert.False(evaluator.IsAvailable(wren, gift));
        Assert.Empty(notified.GetUnnotifiedOutfits());

        var activator = new Activator { Offers = true };
        activators.RegisterOutfitActivator(activator);
        // Registering the same activator again must not add it twice, or it could be asked twice
        // below.
        activators.RegisterOutfitActivator(activator);
        // No explicit refresh is needed here, as asking for unnotified outfits runs one and so
        // consults the activator.
        var unnotified = notified.GetUnnotifiedOutfits();
        Assert.Equal("Gift", Assert.Single(unnotified).Outfit.Id);
        Assert.Equal(1, activator.Asked);

        // Withdrawing the offer changes nothing, because the model has already stored the gift as
        // available.
        activator.Offers = false;
        Assert.True(evaluator.IsVisible(wren, gift));
        // Marking removes the gift from the unnotified list without taking it off offer.
        notified.MarkAllOutfitsAsNotified();
        Assert.Empty(notified.GetUnnotifiedOutfits());
        // Once on offer it is no longer asked about.
        Assert.Equal(1, activator.Asked);
    }

    [Fact]
    public void UnknownConditionsAndConditionsThatNoLogicHandlesAreAuthoringErrors()
    {
        // An outfit with no availability condition has an empty description and does not throw,
        // unlike an unknown id.
        Assert.Equal("", evaluator.GetAvailabilityDescription(Outfit("Free")));
        var unknown = new WardrobeConditionEvaluator(conditionsObject.Get<WardrobeConditionDatabase>()!, logics);
        var missing = Assert.Throws<InvalidOperationException>(() => unknown.IsConditionActive("Nowhere"));
        Assert.Equal("Condition with id 'Nowhere' not found", missing.Message);

        // The condition exists in the database here, but the fresh repository has no logic for its
        // kind, which gives a different error from a missing condition.
        var unhandled = new WardrobeConditionEvaluator(
            conditionsObject.Get<WardrobeConditionDatabase>()!,
            new WardrobeConditionLogicRepository()
        );
        var noLogic = Assert.Throws<InvalidOperationException>(() => unhandled.IsConditionActive("Hidden"));
        Assert.Equal("No condition logic found for condition with id 'Hidden'", noLogic.Message);
    }

    [Fact]
    public void TheFirstLogicRegisteredForAKindDecides()
    {
        // Both logics handle the same condition type. If the later one won, the outfit would count
        // as available.
        logics.AddConditionLogic(new Always());
        var locked = Outfit("Locked", availability: "Hidden");
        Assert.False(evaluator.IsAvailable(Wardrobe("Wren", locked), locked));
    }

    [Fact]
    public void SortersPutOfferedOutfitsAndOpenCharactersFirstAndKeepTheOrderWithin()
    {
        // The locked outfit is placed between two free ones, so the expected A, B, H shows both
        // the move to the end and the order kept among the rest.
        var hidden = Outfit("H", availability: "Hidden");
        var wren = Wardrobe("Wren", Outfit("A"), hidden, Outfit("B"));
        var pairs = wren.Outfits.Select(outfit => new WardrobeOutfitPair(wren, outfit)).ToList();
        Assert.Equal(
            ["A", "B", "H"],
            new SortOutfitsByLockedStateSorter(evaluator).Sort(pairs).Select(p => p.Outfit.Id)
        );
        // Sorting returns a new sequence and leaves the input list as it was.
        Assert.Equal(["A", "H", "B"], pairs.Select(p => p.Outfit.Id));

        var soon = Wardrobe("Soon", Outfit("X", isDefault: true));
        soon.Available = false;
        var open = Wardrobe("Open", Outfit("Y", isDefault: true));
        // Bare has no default outfit and nothing stored, so it has no active outfit and drops out
        // of the result.
        var characters = new ActiveOutfitsInAllWardrobesGetter(
            new Catalogue(soon, open, Wardrobe("Bare", Outfit("Z"))),
            model
        ).Get();
        Assert.Equal(["Soon", "Open"], characters.Select(p => p.Wardrobe.Id));
        Assert.Equal(
            ["Open", "Soon"],
            new SortWardrobesByAvailableStateSorter().Sort(characters).Select(p => p.Wardrobe.Id)
        );
    }

    [Fact]
    public void CustomProvidersAnswerInOrderAndTheSameActivatorCountsOnce()
    {
        var registry = new CustomPurchaseProviderRegistry();
        var outfit = Outfit("O");
        var wren = Wardrobe("Wren", outfit);
        Assert.Null(registry.CreatePurchaseFlow(wren, outfit));
        Assert.Null(registry.GetCustomPriceText(wren, outfit));
        // The first provider has a text but no flow, so the flow comes from the second, while the
        // text is settled by the first. A null answer passes the question on, separately for each
        // of the two lookups.
        registry.AddProvider(new Provider(null, "First text"));
        registry.AddProvider(new Provider(new NoFlow(), "Second text"));
        Assert.IsType<NoFlow>(registry.CreatePurchaseFlow(wren, outfit));
        Assert.Equal("First text", registry.GetCustomPriceText(wren, outfit));
    }

    /// <summary>
    /// Counts how often it is asked, which lets a test tell a stored offer from one that is worked
    /// out again.
    /// </summary>
    private sealed class Activator : IOutfitActivator
    {
        public bool Offers { get; set; }
        public int Asked { get; private set; }

        public bool ShouldOutfitBeAvailable(Wardrobe wardrobe, Outfit outfit)
        {
            Asked++;
            return Offers;
        }
    }

    /// <summary>
    /// Active whatever the condition holds, so it contradicts the hiding logic for an outfit nobody
    /// owns.
    /// </summary>
    private sealed class Always : WardrobeConditionLogic<HideOutfitUntilUnlockedCondition>
    {
        protected override bool IsActive(HideOutfitUntilUnlockedCondition condition) => true;
    }

    /// <summary>
    /// Either answer may be null, which stands for having none.
    /// </summary>
    private sealed class Provider(IPurchaseOutfitFlow? flow, string? text) : ICustomPurchaseProvider
    {
        public IPurchaseOutfitFlow? CreatePurchaseFlow(Wardrobe wardrobe, Outfit outfit) => flow;

        public string? GetCustomPriceText(Wardrobe wardrobe, Outfit outfit) => text;

        public bool DisableUnlockView(Wardrobe wardrobe, Outfit outfit) => false;
    }

    private sealed class NoFlow : IPurchaseOutfitFlow
    {
        public bool ShouldHideMainView() => true;

        /// <summary>
        /// The break makes this an iterator that ends at its first step.
        /// </summary>
        public IEnumerator Run()
        {
            yield break;
        }

        public void OnExit() { }
    }
}
