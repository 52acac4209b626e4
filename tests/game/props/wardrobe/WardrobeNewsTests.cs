/*
 * Tests the badge that announces new outfits and the one-time introduction of the wardrobe itself.
 * The badge tests share a model and a resolver over a single wardrobe: they mark outfits
 * available, run the controller's Setup, then ask model and resolver what still counts as news.
 * The introduction test runs its coroutine three times, with a switchable availability and an
 * in-memory slot that remembers whether it was seen. The nested classes supply the badge, the
 * controllers and the absent views.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.CorvanePrefs;
using Moravel.Wardrobes;
using static Orvelind.Game.Tests.Props.Wardrobes.WardrobeFakes;

namespace Orvelind.Game.Tests.Props.Wardrobes;

public sealed class WardrobeNewsTests : WidgetScene
{
    private readonly MemorySettings settings = new();
    private readonly WardrobeModel model;
    private readonly Wardrobe wren = Wardrobe(
        "Wren",
        Outfit("Basic", isDefault: true),
        Outfit("A"),
        Outfit("B"),
        Outfit("C"),
        Outfit("Locked")
    );
    private readonly NotifiedOutfitsResolver resolver;

    public WardrobeNewsTests()
    {
        model = new WardrobeModel(settings);
        var catalogue = new Catalogue(wren);
        // The activator registry is left empty; a test that needs news marks the outfits available
        // on the model itself.
        var refresher = new OutfitsAvailabilityRefresher(
            new OutfitActivatorsRegistry(),
            new OutfitsGetterFactory(catalogue, model, null!),
            model
        );
        resolver = new NotifiedOutfitsResolver(catalogue, model, refresher);
    }

    [Fact]
    public void ABadgeWithTwoSlotsShowsTwoOfThreeNewOutfitsAndCountsEveryOutfitAsTold()
    {
        foreach (var id in new[] { "A", "B", "C" })
            model.SetOutfitAvailable(wren, wren.Outfits.Find(outfit => outfit.Id == id)!);
        var badge = Badge(slots: 2);
        var controller = new NewOutfitsNotificationWidgetController(
            new NewOutfitsNotificationWidgetProvider(new Assets(badge)),
            Element(110, 110, name: "Area"),
            resolver,
            new Pictures()
        );

        controller.Setup();

        // Two slots face three new outfits, so both are filled and one outfit goes without a
        // picture.
        Assert.All(badge.OutfitNotificationWidgets, slot => Assert.True(slot.SceneObject.ActiveSelf));
        Assert.True(badge.SceneObject.ActiveSelf);
        // This covers the whole wardrobe, so the outfit that got no slot and "Locked", which was
        // never made available, must count as told as well.
        Assert.All(wren.Outfits, outfit => Assert.True(model.HasBeenNotifiedAboutOutfit(wren, outfit)));
        // The news is used up by one showing, so a later badge would not repeat it.
        Assert.Empty(resolver.GetUnnotifiedOutfits());
        controller.TearDown();
    }

    [Fact]
    public void WithoutNewsNoBadgeIsBuiltNotEvenForTheMomentItTakesToHide()
    {
        var badge = Badge(slots: 2);
        var area = Element(110, 110, name: "Area");
        var controller = new NewOutfitsNotificationWidgetController(
            new NewOutfitsNotificationWidgetProvider(new Assets(badge)),
            area,
            resolver,
            new Pictures()
        );

        Assert.False(controller.Setup());

        // The badge object already exists because the test made it, so the sign that the
        // controller never took it is that it has no parent and the area has no children.
        Assert.Null(badge.Transform.Parent);
        Assert.Empty(area.Transform.Children);
        // Hiding and tearing down must also work after a Setup that built nothing; an exception
        // here would fail the test.
        controller.HideWidget();
        controller.TearDown();
    }

    [Fact]
    public void TheWardrobeIntroducesItselfOnceWhenOpenAndOnlyMarksItSeenAfterTheView()
    {
        var slot = new Slot();
        var availability = new Availability();
        var runnable = new NewWardrobePlacementRunnable(availability, new DummyAssetsDownloader(), slot, new NoViews());

        var broken = new EnumeratorResult<bool>();
        // While the wardrobe is unavailable the run must end with false and leave the view unseen,
        // so that it can still be introduced later.
        Run(runnable.Run(null!, broken));
        Assert.False(broken.value);
        Assert.False(runnable.HasSeenView());

        availability.IsAvailable = true;
        // The provider returns no view, yet the run still ends with true and stores its mark.
        Run(runnable.Run(null!, broken));
        Assert.True(broken.value);
        Assert.Equal("1", slot.Load());

        // Put back by hand, so that a run which leaves the result untouched reads as false and not
        // as the last run's true.
        broken.value = false;
        Run(runnable.Run(null!, broken));
        Assert.False(broken.value);
    }

    /// <summary>
    /// Wires the parts from the inside out: the quad into its picture, the picture into its slot,
    /// the slot into the badge's list. The length of that list is the number of outfits the badge
    /// can show.
    /// </summary>
    private static NewOutfitsNotificationWidget Badge(int slots)
    {
        var badge = Element(110, 110, name: "Badge").SceneObject.Add<NewOutfitsNotificationWidget>();
        for (var i = 0; i < slots; i++)
        {
            var slot = Element(40, 40, badge, $"Slot{i}").SceneObject.Add<OutfitNotificationWidget>();
            var picture = Element(40, 40, slot, "Picture").SceneObject.Add<OutfitTextureWidget>();
            picture.outfitTextureQuad = picture.SceneObject.Add<UITextureQuad>();
            slot.outfitTextureWidget = picture;
            badge.outfitNotificationWidgets.Add(slot);
        }
        return badge;
    }

    /// <summary>
    /// Runs the coroutine to its end within this call, so the assertions after it see the final
    /// state without stepping a scene.
    /// </summary>
    private static void Run(IEnumerator routine) => new Fiber(routine, FiberBucket.Manual).StepUntilTerminated();

    /// <summary>
    /// Plays both the factory and the asset model it builds, and hands out the very badge the test
    /// made, so the test can inspect what the controller did to it. Members without a nullable
    /// result throw, which would expose an unexpected request.
    /// </summary>
    private sealed class Assets(NewOutfitsNotificationWidget badge) : IAssetModelFactory, IBundlesAssetModel
    {
        public IBundlesAssetModel BuildBundlesAssetModel() => this;

        public IResourcesAssetModel BuildResourcesAssetModel() => throw new NotSupportedException();

        public NewOutfitsNotificationWidget CreateNewOutfitsNotification() => badge;

        public IWardrobeView? CreateWardrobeView() => null;

        public ICharacterWidget? CreateCharacterWidget() => null;

        public IOutfitWidget? CreateOutfitWidget() => null;

        public OutfitUnlockedView GetOutfitUnlockedView() => throw new NotSupportedException();

        public IWardrobeInfoView? CreateWardrobeInfoView() => null;

        public INewWardrobePlacementView? CreateNewWardrobePlacementView() => null;
    }

    /// <summary>Makes the picture controllers of the badge's slots, over pictures that never arrive.</summary>
    private sealed class Pictures : RefusingWidgets
    {
        /// <summary>
        /// Passes itself on, so the slot's controller gets its picture controller from the override
        /// below.
        /// </summary>
        public override OutfitNotificationWidgetController CreateOutfitNotificationWidgetController(
            OutfitNotificationWidget widget,
            WardrobeOutfitPair pair
        ) => new(widget, pair, this);

        public override OutfitTextureWidgetController CreateOutfitTextureWidgetController(
            OutfitTextureWidget widget,
            WardrobeOutfitPair pair
        ) => new(widget, pair, new StreamingAssetTexture());
    }

    private sealed class Availability : IWardrobeAvailabilityProvider
    {
        public bool IsAvailable { get; set; }
    }

    /// <summary>
    /// Whether something is stored is judged by the text's length alone, so saving an empty text
    /// counts as storing nothing.
    /// </summary>
    private sealed class Slot : ILocalStorageString
    {
        private string text = "";

        public void Save(string data) => text = data;

        public string Load() => text;

        public bool Exists() => text.Length > 0;

        public void Delete() => text = "";
    }

    /// <summary>
    /// Gives itself to the controller as the view provider, so the controller asks for a view and
    /// receives null.
    /// </summary>
    private sealed class NoViews : IViewControllerFactory, IViewProvider
    {
        public WardrobeViewController CreateWardrobeViewController() => throw new NotSupportedException();

        public WardrobeInfoViewController CreateWardrobeInfoViewController() => throw new NotSupportedException();

        public NewWardrobePlacementViewController CreateNewWardrobePlacementViewController() => new(this);

        public IWardrobeView? ShowWardrobeView() => null;

        public IWardrobeInfoView? ShowWardrobeInfoView() => null;

        public INewWardrobePlacementView? ShowNewWardrobePlacementView() => null;
    }
}
