/*
 * Builds the requirements and offers views from their templates and reads back what they show:
 * label texts, which parts are active, and the items in order. The setup made here feeds the
 * requirements view, and the rig is disposed after each test. Find, Below, Label and PathOf look
 * parts up by the end of their path, so the tests depend on the object names in the templates. The
 * last test follows a lifetime instead: a picture that outlives the view must not keep it in
 * memory.
 */
using System.Runtime.CompilerServices;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Rewards;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.ThemedStoryEvent.Data;
using CorvaneModules.ThemedStoryEvent.Offers;
using CorvaneModules.ThemedStoryEvent.Offers.Availability;
using Orvelind.Testing;
using static CorvaneModules.ThemedStoryEvent.ThemedStoryAvailabilityState;

namespace Orvelind.Game.Tests.ThemedStory;

/// <summary>
/// What the fair's own views say on their real templates: the requirements view why the fair waits, with its lock and
/// its time left, and an offer tier its price, saving, colour and contents.
/// </summary>
public sealed class ThemedStoryViewExtensionsTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so neither the rig nor the setup carries
    /// anything from one case to the next.
    /// </summary>
    private readonly ViewRig rig = new();
    /// <summary>
    /// Main chapter 10 is where "Day 10" in the expected messages comes from.
    /// </summary>
    private readonly ThemedStoryFeatureSetup setup = ThemedStoryStateTests.Setup("Christmas", mainChapter: 10);

    public void Dispose() => rig.Dispose();

    public ThemedStoryViewExtensionsTests()
    {
        // The messages use the first title, while the ribbon shows the indefinite one with its
        // first letter raised: "a winter fair" becomes "A winter fair".
        ThemedStoryStateTests.Set(setup, "featureTitle", "Winter Fair");
        ThemedStoryStateTests.Set(setup, "featureTitleIndefinite", "a winter fair");
    }

    /// <summary>
    /// The lock follows the state alone. The timer needs a running event and stays hidden for
    /// Unavailable even then. For Available, the running flag also changes the message, from
    /// visiting the area to starting the event.
    /// </summary>
    [Theory]
    [InlineData(
        Unavailable,
        true,
        "Something went wrong! Please check your internet connection and try again.",
        true,
        false
    )]
    [InlineData(RequiresStoryProgress, true, "Reach Day 10 to unlock the Winter Fair event.", true, true)]
    [InlineData(RequiresStoryProgress, false, "Reach Day 10 to unlock the Winter Fair event.", true, false)]
    [InlineData(RequiresAssetDownload, true, "Start the download to get access to the Winter Fair event!", false, true)]
    [InlineData(Available, true, "You are ready to start the Winter Fair event!", false, true)]
    [InlineData(Available, false, "You are now ready to visit the Winter Fair area!", false, false)]
    public void TheRequirementsViewSaysWhyTheFairWaitsWithTheLockAndTheTimeLeftWhereTheyApply(
        ThemedStoryAvailabilityState state,
        bool running,
        string says,
        bool locked,
        bool timer
    )
    {
        var view = new ThemedStoryResourcesModel().CreateThemedStoryRequirementsView();
        view.Initialize(setup, state, running);

        Assert.Equal(says, Label(view, "Body/Message").text);
        Assert.Equal(locked, Find(view, "Body/Poster/Lock").ActiveSelf);
        Assert.Equal(timer, Find(view, "Body/Timer").ActiveSelf);
        Assert.Equal("A winter fair", Label(view, "Frame/Ribbon/Title").text);
        // The error replaces whatever message the state had put there, so it is checked after each
        // of them.
        view.ShowError();
        Assert.Equal(
            "Content could not be downloaded, please check your internet connection",
            Label(view, "Body/Message").text
        );
    }

    /// <summary>
    /// A store offer shows the price text passed in, but once bought it shows a coin price like a
    /// Coin offer and keeps its saving mark. Free and Coin offers show no saving, although the
    /// setup below gives all of them 40 percent.
    /// </summary>
    [Theory]
    [InlineData(ThemedStoryOfferType.IAP, false, "€4.99", true)]
    [InlineData(ThemedStoryOfferType.Free, false, "FREE", false)]
    [InlineData(ThemedStoryOfferType.Coin, false, "[C] 900", false)]
    [InlineData(ThemedStoryOfferType.IAP, true, "[C] 900", true)]
    public void AnOfferTierShowsItsPriceItsSavingItsColourAndWhatItHolds(
        ThemedStoryOfferType type,
        bool purchased,
        string button,
        bool saving
    )
    {
        var view = new ThemedStoryResourcesModel().CreateThemedStoryOffersView();
        var display = view.Displays[1];
        var offer = new ThemedStoryOfferSetup
        {
            OfferType = type,
            PercentSaved = 40,
            ItemContents = [new("Coin", 500), new("UnlimitedLives", 3600), new("Coin", 200), new("BoosterRocket", 2)],
        };
        // The added "x" reveals which amounts go through the helper: the lives and the items do,
        // while the first coins appear as a plain "500".
        var helper = Fake<IInventoryDisplayHelper>.Of(
            new() { ["GetFormattedQuantity"] = args => "x" + ((ItemAmount)args[0]!).Amount }
        );
        display.Initialize(
            new ThemedStoryOfferDisplayInfo(offer, "€4.99", 40, 1, purchased),
            helper,
            new OfferRequiresEarlierOffer()
        );

        Assert.Equal(button, Label(display, "Buy/Button").text);
        Assert.Equal(saving, Find(display, "Save").ActiveSelf);
        if (saving && !purchased)
            Assert.Equal("40%", Label(display, "Save/Percent").text);
        // The second tier's colour, and what to buy first.
        Assert.True(Find(display, "Frame/Silver").ActiveSelf);
        Assert.False(Find(display, "Frame/Bronze").ActiveSelf);
        // The coloured header goes once the tier is bought, whereas the frame keeps its colour.
        Assert.Equal(!purchased, Find(display, "Header/Silver").ActiveSelf);
        Assert.Equal("Purchase Bronze Tier", Label(display, "Locked/Reason").text);
        Assert.True(Find(display, "Locked").ActiveSelf);
        // The first coins and the lives have places of their own; the second coins and the rockets are items.
        Assert.Equal("500", Label(display, "Contents/Coins/Amount").text);
        Assert.Equal("x3600", Label(display, "Contents/Lives/Amount").text);
        var items = Find(display, "Contents/Items").GetAllInChildren<RewardItem>();
        // Item names count what is left after the first coins and the lives are taken out, so the
        // third entry, 200 coins, is Item0 and the rockets are Item1.
        Assert.Equal(["Item0", "Item1"], items.Select(item => item.SceneObject.Name));
        Assert.Equal(["x200", "x2"], items.Select(item => item.Label!.text));
    }

    [Fact]
    public void TheFairsPictureOutlivesTheRequirementsViewWithoutKeepingItAlive()
    {
        // The weak reference is all that comes back, so this method does not keep the view alive
        // itself.
        var closed = ShowTheRequirementsThenClose();
        rig.Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection takes objects that became free only when the finalizers ran.
        GC.Collect();
        Assert.False(closed.TryGetTarget(out _), "The closed requirements view is still held after a collection.");
        // Its callback goes at the picture's next change.
        setup.RequirementsViewTextureAsset.InvokeAssetChanged();
        // A null delegate means that no subscriber is left, the closed view's callback included.
        Assert.Null(setup.RequirementsViewTextureAsset.AssetChanged);
    }

    // Apart, so that no local of the test holds the view.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<SceneObject> ShowTheRequirementsThenClose()
    {
        var view = new ThemedStoryResourcesModel().CreateThemedStoryRequirementsView();
        view.Initialize(setup, Available, true);
        // Shows that the view did subscribe. Without this check, the test would also pass for a
        // view that never attached itself to the picture.
        Assert.NotNull(setup.RequirementsViewTextureAsset.AssetChanged);
        view.SceneObject.DestroyNow();
        return new(view.SceneObject);
    }

    /// <summary>The object whose path within the view ends so, whether or not it shows.</summary>
    private static SceneObject Find(Component owner, string path) =>
        Below(owner.Transform).First(found => PathOf(found).EndsWith("/" + path, StringComparison.Ordinal));

    /// <summary>
    /// Walks depth first, each child before its own descendants, and leaves out the starting
    /// object. Find takes the first match, so of two paths with the same ending the earlier one
    /// wins, and a path that matches nothing throws.
    /// </summary>
    private static IEnumerable<SceneObject> Below(Transform transform) =>
        transform.Children.SelectMany(child => Below(child).Prepend(child.SceneObject));

    /// <summary>
    /// Hidden labels are included, so a text can be read whether or not its part is showing.
    /// </summary>
    private static UILabel Label(Component owner, string path) =>
        Find(owner, path).GetInChildren<UILabel>(includeInactive: true)!;

    /// <summary>
    /// Climbs to the topmost parent and puts each name in front, which gives the path from the root
    /// down. Find adds a slash before the wanted ending so that whole names match: "Save" fits
    /// "Tier/Save" but not "Tier/AutoSave".
    /// </summary>
    private static string PathOf(SceneObject found)
    {
        var names = new List<string>();
        for (var transform = found.Transform; transform != null; transform = transform.Parent)
            names.Insert(0, transform.SceneObject.Name);
        return string.Join("/", names);
    }
}
