/*
 * Tests how a prize is chosen and how its 3D model is shown, followed and let go. The rotation
 * tests build a factory over an in-memory provider, settings and configuration, then ask it for
 * prizes under different offer ids. The loader tests share one streamed asset between several
 * views and raise its change by hand, counting the presentations or listeners that remain once a
 * view is destroyed. Streamed models come from a statically installed download controller or from
 * provided resources, so either must be in place before a loader runs. The remaining tests cover
 * the model's scaling, the cameras held beneath a celebration and the clip bounds in built
 * content.
 */
using System.Runtime.CompilerServices;
using CorvaneModules.BriskUi;
using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.ConsecutiveOffers.Configuration;
using CorvaneModules.Gacha;
using CorvaneModules.GameCore.StreamingAssets;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.TieredPerformance;
using CorvaneModules.UserSettings;
using Orvelind.Engine.Animation;
using Orvelind.Engine.Graphics;
using Orvelind.Game.Tests.Props;
using Orvelind.Testing;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests.Monetization;

/// <summary>A generic prize rotates through the rewards the player lacks within its limit, and a model fills its element by its clip's bounds.</summary>
public sealed class PrizeTests : FreshStaticState
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so this reset runs before every one, theory
    /// cases included.
    /// </summary>
    public PrizeTests() => SceneLoop.Reset();

    /// <summary>
    /// A reward counts as owned as soon as it is missing from Locked, so a test grants one by
    /// removing its id from the set.
    /// </summary>
    private sealed class ListProvider(params string[] locked) : IConsecutiveOffersPrizeAssetProvider
    {
        public HashSet<string> Locked { get; } = [.. locked];

        /// <summary>
        /// Only the generic id and ids beginning with a capital R are known here, which makes
        /// "Unknown" the unsupported case.
        /// </summary>
        public bool IsPrizeSupported(string id) => id == "list" || id.StartsWith('R');

        public void DownloadPrizeAssets(string id) { }

        public bool ArePrizeAssetsAvailable(string id) => true;

        public CorvaneModules.GameCore.StreamingAssets.StreamingAsset? GetPrizeAsset(string id) => null;

        public string? GetPrizeAnimationName(string id) => "idle";

        public string? GetPrizeDescriptionForOfferView(string id) => id;

        public string? GetPrizeDescriptionForCelebrationView(string id) => id;

        public string? GetLocalizedPrizeLongName(string id) => id;

        public string? GetLocalizedPrizeSpecificName(string id) => id;

        /// <summary>
        /// The rotation tests read only a prize's data; a factory that asked for a presenter while
        /// picking would fail them here.
        /// </summary>
        public Prize3DModelPresenter GetPrizePresenter(string id) => throw new NotSupportedException();

        public bool IsPrizeAlreadyUnlocked(string id) => !Locked.Contains(id);

        public Clip? GetAnimationClip(string id) => null;

        public bool IsGenericRewardIdentifier(string id) => id == "list";

        /// <summary>
        /// Each call copies the set, so a list handed out earlier does not follow later changes to
        /// Locked.
        /// </summary>
        public List<string> GetLockedRewardsIds() => [.. Locked];

        public string GetGenericRewardIdentifier() => "list";

        /// <summary>
        /// Reads the second character as a digit: "R2" gives '2' - '0' = 2. Ids therefore need at
        /// least two characters and a position of one digit, since "R10" would give 1.
        /// </summary>
        public int GetRewardPositionInRewardsList(string prizeId) => prizeId[1] - '0';
    }

    private sealed class Getter<T>(T value) : IConfigGetter<T>
    {
        public T Get() => value;
    }

    /// <summary>
    /// Always configures R1, R2 and R3, whichever of them are locked, so a reward left out of the
    /// arguments is one the player already owns. The provider is returned as well, to let a test
    /// change ownership after the factory is built.
    /// </summary>
    private static (PrizeAssetDataFactory, ListProvider) Rotation(int max, params string[] locked)
    {
        var provider = new ListProvider(locked);
        var providers = new ConsecutiveOffersPrizeAssetProviders();
        providers.Add(provider);
        var settings = new MemorySettings();
        var config = new ConsecutiveOffersConfig
        {
            RewardTypes =
            [
                new()
                {
                    GenericListIdentifier = "list",
                    MaxRewardShownCount = max,
                    Rewards = [new() { Identifier = "R1" }, new() { Identifier = "R2" }, new() { Identifier = "R3" }],
                },
            ],
        };
        // Getter and handler receive the same settings object, so that the state saved after one
        // pick is the state read at the next.
        var handler = new PersistableStateHandler(new UserSettingsGetter<PersistableState>(settings), settings);
        return (new PrizeAssetDataFactory(providers, handler, new Getter<ConsecutiveOffersConfig>(config)), provider);
    }

    [Fact]
    public void AGenericPrizeGoesToTheLeastShownLockedRewardAndNoRewardPassesItsLimit()
    {
        var (factory, _) = Rotation(2, "R1", "R2", "R3");
        // With three rewards and a limit of 2 there are 3 x 2 = 6 picks to give, so the seventh is
        // null. Each request needs an offer id of its own, because a repeated id gets its earlier
        // reward back. ToList makes the picks once, here, before the repeated request below.
        var picks = Enumerable
            .Range(1, 7)
            .Select(i => factory.GetPrizeAssetData("list", $"f{i}")?.GetIdentifier())
            .ToList();
        Assert.Equal(["R1", "R2", "R3", "R1", "R2", "R3", null], picks);

        // Offer f2 still gets R2 although all limits are now reached. The count of 2 covers both
        // f2 and f5, so it is the reward's present total and not the 1 it had when f2 first picked
        // it.
        var again = factory.GetPrizeAssetData("list", "f2")!;
        Assert.Equal(
            ("R2", 2, 2),
            (again.GetIdentifier(), again.GetCurrentRewardShowCount(), again.GetRewardPositionInList())
        );
        Assert.True(again.GetUsesGenericId());
    }

    [Fact]
    public void AnOwnedRewardIsNeverPickedAndADirectPrizeCarriesNoCounts()
    {
        // R1 is configured but not locked, so the first pick skips it and falls on R2.
        var (factory, provider) = Rotation(3, "R2", "R3");
        Assert.Equal("R2", factory.GetPrizeAssetData("list", "a")!.GetIdentifier());
        // R2 has now been shown once and R3 not at all, so R3 would be next by count; owning it
        // must outweigh that and send the pick back to R2.
        provider.Locked.Remove("R3");
        Assert.Equal("R2", factory.GetPrizeAssetData("list", "b")!.GetIdentifier());

        // Asking for R1 by its own id bypasses the rotation: it is returned although owned, with
        // -1 for both numbers because neither applies.
        var direct = factory.GetPrizeAssetData("R1", "c")!;
        Assert.Equal(
            (false, -1, -1),
            (direct.GetUsesGenericId(), direct.GetCurrentRewardShowCount(), direct.GetRewardPositionInList())
        );
        Assert.Null(factory.GetPrizeAssetData("Unknown", "d"));
        Assert.Null(factory.GetPrizeAssetData(null, "d"));
    }

    /// <summary>
    /// Builds the least a presenter needs without a scene asset: an element of 100 by 200 units to
    /// fill and a pivot beneath it to hold the model.
    /// </summary>
    private static Prize3DModelPresenter NewPresenter()
    {
        var root = new SceneObject("Presenter");
        root.Add<UIElement>().Size = new Vector2(100, 200);
        var pivot = new SceneObject("Pivot");
        pivot.Transform.SetParent(root.Transform);
        var presenter = root.Add<Prize3DModelPresenter>();
        // The pivot field is private, so it is set by reflection. The name is a plain string: if
        // the field is renamed, GetField returns null and this throws in each test that uses a
        // presenter.
        typeof(Prize3DModelPresenter)
            .GetField(
                "templatePivot",
                System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
            )!
            .SetValue(presenter, pivot.Transform);
        return presenter;
    }

    /// <summary>
    /// Passes on the asset it was given, so the test and the loader share one change event.
    /// </summary>
    private sealed class StreamedPrize(CorvaneModules.GameCore.StreamingAssets.StreamingAsset asset) : IPrizeAssetData
    {
        public Clip? GetAnimationClip() => null;

        public string GetAnimationName() => "idle";

        public string GetButtonTextureURL() => "";

        public string GetDescriptionForCelebrationView() => "";

        public string GetDescriptionForOfferView() => "";

        public string GetIdentifier() => "R1";

        public string GetLocalizedPrizeLongName() => "";

        public CorvaneModules.GameCore.StreamingAssets.StreamingAsset? GetPrizeAsset() => asset;

        /// <summary>
        /// Every call builds another presenter, so each showing has its own and none is carried
        /// over from a closed view.
        /// </summary>
        public Prize3DModelPresenter GetPrizePresenter() => NewPresenter();

        public List<PrizeAsstTemplateTexture> GetTemplateTextures() => [];

        public bool GetUsesGenericId() => false;

        public void SetButtonTextureURL(string url) { }

        public void SetTemplateTextures(List<PrizeAsstTemplateTexture> textures) { }
    }

    [Fact]
    public void AClosedViewsPrizeIsNoLongerPresentedWhenItsTemplateChangesLater()
    {
        // The resource is provided under the same path as the asset below; the two strings must
        // stay equal for the model to be found.
        Resources.Provide("Prizes/Streamed", new SceneObject("Streamed"));
        var asset = new CorvaneModules.GameCore.StreamingAssets.StreamingAsset("Prizes/Streamed");

        // Let go when the view closes, and a view closed without letting go: neither is presented again.
        foreach (var released in new[] { true, false })
        {
            // Loader, view and count are new in each round while the asset is shared, so a handler
            // left by the first round would still be on it in the second.
            var loader = new PrizePresenterLoader(new StreamedPrize(asset));
            var view = new SceneObject("View");
            var shown = 0;
            loader.ShowPrize(view.Transform, _ => shown++);
            // Showing the prize calls back once and the change presents it again, which makes 1 +
            // 1 = 2.
            asset.InvokeAssetChanged();
            Assert.Equal(2, shown);

            if (released)
                loader.Release();
            view.DestroyNow();
            // The count must stay at 2, and a null event means that no handler is left. The event
            // is examined only after these changes, so a handler that takes itself off when first
            // called after the close passes too.
            asset.InvokeAssetChanged();
            asset.InvokeAssetChanged();
            Assert.Equal((2, null), (shown, asset.AssetChanged));
        }
    }

    [Fact]
    public void AModelLoaderFollowsOnlyEachPresentersLatestRewardAndKeepsNoClosedViewsPresenter()
    {
        Dictionary<string, SceneObject> models = new()
        {
            ["Pets/A"] = new SceneObject("A"),
            ["Pets/B"] = new SceneObject("B"),
        };
        // Loaders reach the download controller through this static instance, so it is installed
        // before anything loads. The lookup throws for any path but the two in the dictionary.
        StreamingAssetDependencies.CreateInstance(
            Fake<IDownloadController>.Of(new() { ["GetAsset"] = args => models[(string)args[0]!] })
        );
        StreamingAsset[] assets = [new("Pets/A"), new("Pets/B")];
        var providers = new ConsecutiveOffersPrizeAssetProviders();
        // Reward "A" maps to the first asset and any other id to the second, so the reward id
        // alone decides which model a cell shows.
        providers.Add(
            Fake<IConsecutiveOffersPrizeAssetProvider>.Of(
                new()
                {
                    ["IsPrizeSupported"] = _ => true,
                    ["GetPrizeAsset"] = args => assets[(string)args[0]! == "A" ? 0 : 1],
                    ["GetPrizeAnimationName"] = _ => "idle",
                }
            )
        );
        var loader = new GachaSpecialRewardViewController(
            providers,
            Fake<IDeviceTier>.Of(new() { ["GetTier"] = _ => new Tier(Tier.TierType.High) }),
            Fake<IGachaSystemLogger>.Of()
        );

        // A pooled cell shows one reward and then another: a later change of the first no longer reaches it.
        var presenter = NewPresenter();
        loader.LoadAndShowSpecialReward(presenter, "A", 0);
        loader.LoadAndShowSpecialReward(presenter, "B", 0);
        // Raises the change of the reward no longer shown; a loader still following it could put A
        // back into the cell. The step lets work deferred to the next frame finish before the
        // children are read.
        assets[0].InvokeAssetChanged();
        SceneLoop.Step();
        // Comparing the whole list also proves that A's copy was removed when B took its place,
        // not merely covered.
        Assert.Equal(["B(Clone)"], presenter.TemplatePivot.Children.Select(child => child.Name));

        // The streamed asset outlives every view: a closed view's presenter is not kept alive through it.
        var closed = ShowInAViewThenClose(loader);
        SceneLoop.Step();
        // The first collection may only queue objects that have finalizers; waiting for those and
        // collecting again frees what they still held.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(closed.TryGetTarget(out _), "The closed view's presenter is still held after a collection.");
        // A change gives the loader its chance to drop a handler whose presenter is gone. The one
        // that remains belongs to the first presenter, which is still open and showing B.
        assets[1].InvokeAssetChanged();
        Assert.Single(assets[1].AssetChanged!.GetInvocationList());
    }

    // Apart, so that no local of the test holds the view or its presenter.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Prize3DModelPresenter> ShowInAViewThenClose(ISpecialRewardModelLoader loader)
    {
        var view = new SceneObject("View");
        var presenter = NewPresenter();
        presenter.Transform.SetParent(view.Transform);
        loader.LoadAndShowSpecialReward(presenter, "B", 0);
        // Makes sure that the model was really shown; otherwise the presenter could be collected
        // simply because nothing had ever subscribed for it.
        Assert.NotEmpty(presenter.TemplatePivot.Children);
        view.DestroyNow();
        return new(presenter);
    }

    /// <summary>Keeps each guid's listeners as the game's controller does, one for every load not yet unloaded.</summary>
    internal sealed class ListeningController(SceneObject model) : CachedDownloads
    {
        /// <summary>
        /// Callbacks for a guid are joined into one delegate. Once the last is removed the key
        /// stays with a null value, which is why the values are nullable.
        /// </summary>
        private readonly Dictionary<string, Action?> listeners = [];

        /// <summary>Whether the model has come; before, every look finds nothing and the loaders retry.</summary>
        public bool Arrived { get; set; }

        /// <summary>
        /// An unknown guid and an emptied one both count as 0. The same callback loaded twice
        /// counts as 2, because the invocation list keeps duplicates.
        /// </summary>
        public int Listeners(string guid) => listeners.GetValueOrDefault(guid)?.GetInvocationList().Length ?? 0;

        /// <summary>
        /// Only records the callback and never calls it; the test raises the asset's change itself
        /// when the model arrives.
        /// </summary>
        public override void Load(string guid, bool isLocal, Action onAssetChanged) =>
            listeners[guid] = listeners.GetValueOrDefault(guid) + onAssetChanged;

        /// <summary>
        /// Delegate subtraction removes one entry equal in target and method. Unloading with a
        /// different callback changes nothing, so such a mismatch shows up as a listener left
        /// behind.
        /// </summary>
        public override void Unload(string guid, Action onAssetChanged) =>
            listeners[guid] = listeners.GetValueOrDefault(guid) - onAssetChanged;

        public override EngineObject? GetAsset(string guid) => Arrived ? model : null;
    }

    /// <summary>
    /// These names steer both switches in the test below. A name without a case there falls to the
    /// default branch, where the loader is null.
    /// </summary>
    public static TheoryData<string> PrizeViews => ["lucky tree", "season pass", "calendar", "offer"];

    [Theory]
    [MemberData(nameof(PrizeViews))]
    public void TwoHundredOpeningsOfAPrizeViewLeaveNoListenerOnItsModel(string which)
    {
        // One controller and one asset serve all 200 openings, so even a single listener lost per
        // opening would add up.
        var controller = new ListeningController(new SceneObject("Pet"));
        StreamingAssetDependencies.CreateInstance(controller);
        var asset = new StreamingAsset("Pets/Streamed");
        var providers = new ConsecutiveOffersPrizeAssetProviders();
        providers.Add(
            Fake<IConsecutiveOffersPrizeAssetProvider>.Of(
                new()
                {
                    ["IsPrizeSupported"] = _ => true,
                    ["GetPrizeAsset"] = _ => asset,
                    ["GetPrizeAnimationName"] = _ => "idle",
                }
            )
        );
        var tier = Fake<IDeviceTier>.Of(new() { ["GetTier"] = _ => new Tier(Tier.TierType.High) });
        // The allowance of 10 is above the six frames stepped before the model arrives, so a
        // loader that looks once a frame does not run out of retries first.
        var config = Fake<IConfigGetter<CorvaneModules.SeasonPass.SeasonPassConfig>>.Of(
            new()
            {
                ["Get"] = _ => new CorvaneModules.SeasonPass.SeasonPassConfig
                {
                    NumberOfAllowedRetriesToLoadStreamingAsset = 10,
                },
            }
        );
        // Only these two views share the loader interface; the calendar and the offer have entry
        // points of their own and are called directly in the loop.
        ISpecialRewardModelLoader? loader = which switch
        {
            "lucky tree" => new GachaSpecialRewardViewController(providers, tier, Fake<IGachaSystemLogger>.Of()),
            "season pass" => new CorvaneModules.SeasonPass.SeasonPassSpecialRewardViewController(
                providers,
                config,
                tier
            ),
            _ => null,
        };
        var calendar = new CorvaneModules.LevelCalendar.LevelCalendarPrizePresenterLoader(providers, tier);

        for (var opening = 0; opening < 200; opening++)
        {
            // The model streams in a few frames after the view opens, so that the loaders look again meanwhile.
            controller.Arrived = false;
            var view = new SceneObject("View");
            // As a child of the view, the presenter is destroyed along with it. The offer leaves
            // this one idle, since its prize data builds its own.
            var presenter = NewPresenter();
            presenter.Transform.SetParent(view.Transform);
            PrizePresenterLoader? offer = null;
            switch (which)
            {
                case "calendar":
                    calendar.LoadAndShowSpecialReward(presenter, "pet", 0);
                    break;
                case "offer":
                    offer = new PrizePresenterLoader(new StreamedPrize(asset));
                    offer.ShowPrize(view.Transform, null);
                    break;
                default:
                    // Some views show their reward again as they refresh.
                    loader!.LoadAndShowSpecialReward(presenter, "pet", 0);
                    loader.LoadAndShowSpecialReward(presenter, "pet", 0);
                    break;
            }
            for (var frame = 0; frame < 12; frame++)
            {
                // Frames 0 to 5 pass without a model; it arrives at the start of frame 6, and six
                // more steps follow for the loaders to finish.
                if (frame == 6)
                {
                    controller.Arrived = true;
                    asset.InvokeAssetChanged();
                }
                SceneLoop.Step();
            }
            // Exactly one, even where the reward was shown twice, so a repeated show must replace
            // its listener. One left by the previous opening would make this 2, so a leak fails at
            // the very next opening.
            Assert.Equal(1, controller.Listeners("Pets/Streamed"));
            // The offer's flow lets go as its view closes; the others go with their presenter.
            offer?.Release();
            view.DestroyNow();
        }
        // The count in the loop is taken while a view is open; only here is the last close itself
        // checked, on the controller and on the asset's own event.
        Assert.Equal(0, controller.Listeners("Pets/Streamed"));
        Assert.Null(asset.AssetChanged);
    }

    [Fact]
    public void ThePresenterScalesTheModelSoThatItsClipFillsTheElementAndFreezesItWhenAsked()
    {
        var model = new SceneObject("Model");
        var player = model.Add<ClipPlayer>();
        // The clip is 1 wide and 2 high around a centre at height 1. In the element of 100 by 200
        // both axes give the same factor: 100 / 1 = 200 / 2 = 100.
        player.SetBakedBounds([new ClipBounds("idle", new Bounds(new Vector3(0, 1, 0), new Vector3(1, 2, 1)))]);

        var presenter = NewPresenter();
        // Animation is switched off before the model is presented, so the presenter must remember
        // the choice and apply it to a model that comes later.
        presenter.ToggleAnimation(false);
        var shown = presenter.Present(model, "idle", new Clip("idle", 1, WrapMode.Loop, []));
        Assert.Equal(new Vector3(100, 100, 0.2f), shown.Transform.LocalScale);
        // The clip's centre at height 1 becomes 100 after scaling, so the model moves down by 100
        // to bring that centre onto the pivot.
        Assert.Equal(-100, shown.Transform.LocalPosition.Y, 3);
        // Frozen means an enabled state with speed 0, so the model keeps a pose of its clip
        // instead of having the clip turned off.
        var state = shown.Get<ClipPlayer>()!.FindState("idle")!;
        Assert.Equal((true, 0f), (state.Enabled, state.Speed));
    }

    [Fact]
    public void WhileTheCelebrationShowsTheGardenHoldsStillBeneathItAndDrawsLiveAgainOnceItCloses()
    {
        const int ViewLayer = 20;
        var garden = new SceneObject("Garden").Add<Camera>();
        garden.Target = new RenderTarget(64, 64);
        // The mask 1 << 20 limits this camera to layer 20, the layer given to the view, which ties
        // the camera to the celebration.
        var shows = new SceneObject("ViewCamera").Add<Camera>();
        (shows.Depth, shows.CullingMask) = (ViewLayer, 1 << ViewLayer);
        var view = new SceneObject("View") { Layer = ViewLayer };
        // This camera also draws into a target, as the garden's does, but it sits inside the view;
        // holding it would freeze the celebration's own model.
        var model = new SceneObject("ModelCamera", view.Transform).Add<Camera>();
        model.Target = new RenderTarget(32, 32);
        // The tutorial mask's buffer draws no layer of the scene but the darkening of a tip over the view, which its
        // overlay above the view shows: held, the lucky tree's tip stood without its darkening and highlight.
        var mask = new SceneObject("RenderBufferCamera").Add<Camera>();
        (mask.Target, mask.CullingMask, mask.Depth) = (new RenderTarget(16, 16), 0, -100);
        view.Add<SceneBeneathHolder>();

        SceneLoop.Step();
        Assert.Equal((true, true, false, false), (garden.IsHeld, shows.KeepsStillBeneath, model.IsHeld, mask.IsHeld));

        // A celebration opened over it, such as a collection's prize over the lucky tree's home, and closed first.
        var over = new SceneObject("Over") { Layer = ViewLayer };
        over.Add<SceneBeneathHolder>();
        SceneLoop.Step();
        // Two holders are active on the layer. Closing one must not release the garden while the
        // other is still open.
        over.SetActive(false);
        Assert.Equal((true, true), (garden.IsHeld, shows.KeepsStillBeneath));

        // No step comes between closing and checking, so the release must happen as the view is
        // deactivated and not at the next frame.
        view.SetActive(false);
        Assert.Equal((false, false), (garden.IsHeld, shows.KeepsStillBeneath));
    }

    [Fact]
    public void TheContentBuildMeasuresEachClipOfAModel()
    {
        // The content has to be mounted first, because the model is then required by its resource
        // path.
        BuiltContent.Mount();
        var duckling = Resources.Require<SceneObject>("PetModels/Duckling").GetInChildren<ClipPlayer>()!;
        Assert.True(duckling.TryGetLocalBounds("shop", out var bounds));
        // About 45 units tall standing; the jump of its shop clip lifts it higher.
        Assert.InRange(bounds.Size.Y, 40, 70);
        // The lookup returns false for a clip without measured bounds, so this checks that idle
        // was measured as well as that it is lower than the jumping shop clip.
        Assert.True(duckling.TryGetLocalBounds("idle", out var idle) && idle.Size.Y < bounds.Size.Y);
    }
}
