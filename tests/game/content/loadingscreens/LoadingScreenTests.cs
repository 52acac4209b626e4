/*
 * Checks the loading screen routine, the loading bar, the fake block and the content of the garden
 * screen by stepping their coroutines frame by frame. Routines run in fibers of the Manual bucket,
 * so only the test's own Step calls move them and an assert can look between two frames. Content
 * and Containers are factories that return themselves, which lets a test hold the very object the
 * screen works on and read its recorded steps. The ViewRig gives each test its views and its
 * passing time, and Dispose takes it down.
 */
using CorvaneModules.LoadingScreens;
using CorvaneModules.RurezeLoadingScreens;
using CorvaneModules.TieredPerformance;
using IAssetModel = CorvaneModules.LoadingScreens.IAssetModel;

namespace Orvelind.Game.Tests;

public sealed class LoadingScreenTests : IDisposable
{
    private readonly ViewRig screen = new();

    public void Dispose() => screen.Dispose();

    [Fact]
    public void RunningAScreenThatNeverStartedShowsItsStartFirstAndBlocksCompleteInQueueOrder()
    {
        var content = new Content();
        var loadingScreen = new LoadingScreen(new Containers(), content);
        // The second block is done from the start, so any question put to it would show that the
        // queue had looked past the unfinished first one.
        var (first, second) = (new Block(), new Block { Done = true });
        loadingScreen.AddLoadingBlock(first);
        loadingScreen.AddLoadingBlock(second);
        var run = new Fiber(loadingScreen.RunLoadingScreen(unloadAfterRunning: true), FiberBucket.Manual);
        for (var frame = 0; frame < 5; frame++)
            run.Step();
        // TakeSteps also empties the record, so the later call sees only what happened after the
        // first block was done.
        Assert.Equal("initialize", content.TakeSteps());
        Assert.Equal(0, second.Asked);

        first.Done = true;
        // One step is enough to finish, because the second block is already done and the routines
        // of Content end without yielding.
        run.Step();
        Assert.True(run.IsTerminated);
        Assert.Equal(1, second.Asked);
        Assert.Equal("initial end unload", content.TakeSteps());
    }

    [Fact]
    public void TheLoadingBarMovesAStepAFrameAndTheFramesOfTheLoadAreUnpacedUntilItEnds()
    {
        var view = screen.Open<LoadingView>();
        var run = new Fiber(view.Load(Stages(), maxSteps: 4), FiberBucket.Manual);
        List<float> fills = [];
        // The cap of 20 frames keeps a load that never ends from hanging the test, and the step
        // that ends the run adds no fill.
        for (var frame = 0; frame < 20 && run.Step(); frame++)
        {
            Assert.True(Application.IsLoading);
            fills.Add(view.progressBar.FillAmount);
        }
        Assert.True(run.IsTerminated);
        Assert.False(Application.IsLoading);
        // With maxSteps 4 each frame adds a quarter. The six yields of Stages give six fills, and
        // the sixth stays at 1 instead of going on to 1.25.
        Assert.Equal([0f, 0.25f, 0.5f, 0.75f, 1f, 1f], fills);

        static IEnumerator Stages()
        {
            for (var stage = 0; stage < 6; stage++)
                yield return null;
        }
    }

    [Fact]
    public void AFakeBlockHoldsForMoreThanASecondAndAHalfOfRealTime()
    {
        var block = new FakeLoadingBlock();
        // Scaled time stands still from here, so only real time can finish the block: 1.4 s is too
        // short, 1.4 + 0.2 = 1.6 s is enough.
        Time.Scale = 0;
        screen.Wait(1.4f);
        Assert.False(block.LoadingCompleted());
        screen.Wait(0.2f);
        Assert.True(block.LoadingCompleted());
    }

    [Theory]
    [InlineData(Tier.TierType.Normal, 3, "ClientLoadingForeground(Clone)", "Loading ..")]
    [InlineData(Tier.TierType.Low, 0, "ClientLoadingForegroundLow(Clone)", "Loading .")]
    public void TheGardenScreenPlacesItsLifeExceptOnLowTierDevices(
        Tier.TierType tier,
        int pieces,
        string foreground,
        string textAfterIntro
    )
    {
        var assets = new CorvaneModules.RurezeLoadingScreens.AssetModel();
        var device = new Device(tier);
        var controller = new LoadingScreenContentController(
            new LoadingScreenBackgrounds(assets),
            new ClientForegroundLayer(new ClientForeground(assets, device)),
            device
        );
        var container = new CorvaneModules.LoadingScreens.AssetModel().CreateLoadingScreenContentContainer();
        container.Initialize();
        controller.Initialize(container.Transform);
        var root = container.Transform.SceneObject;
        Assert.Equal(pieces, root.GetAllInChildren<LoadingScreenBackgroundSkeletal>().Count());
        Assert.Contains(
            root.GetAllInChildren<LoadingScreenForeground>(),
            element => element.SceneObject.Name == foreground
        );

        var label = root.GetAllInChildren<CorvaneModules.BriskUi.UILabel>().Single();
        Assert.Equal("Loading .", label.text);
        var intro = new Fiber(controller.ShowInitialContent(), FiberBucket.Manual);
        var frames = 0;
        // Each turn steps the intro and then the rig by one frame, so frames / 60 is the intro's
        // length in seconds. The limit of 600 stops a stuck intro after 10 s.
        for (; frames < 600 && intro.Step(); frames++)
            screen.Step();
        // The fades take 0.6 s; the bee and the butterflies fly in for 1.2 s.
        Assert.InRange(
            frames / 60f,
            tier == Tier.TierType.Low ? 0.55f : 1.15f,
            tier == Tier.TierType.Low ? 0.7f : 1.3f
        );
        Assert.Equal(1, label.Alpha);
        Assert.Equal(textAfterIntro, label.text);
        screen.Wait(3.1f);
        Assert.Equal(textAfterIntro, label.text);
        container.DestroyContainer();
    }

    /// <summary>
    /// Passes a foreground loader off as a layer, so the controller gets the foreground that
    /// ClientForeground picks for the device's tier.
    /// </summary>
    private sealed class ClientForegroundLayer(IForegroundLoader loader) : ILoadingScreenLayer
    {
        public ILoadingScreenElement Get() => loader.Load();

        public void UnloadAll() => loader.Unload();
    }

    /// <summary>
    /// Counts each question, also those answered with false, so a test can tell a block that was
    /// never asked from one that was not done.
    /// </summary>
    private sealed class Block : ILoadingBlock
    {
        public bool Done { get; set; }
        public int Asked { get; private set; }

        public bool LoadingCompleted()
        {
            Asked++;
            return Done;
        }
    }

    /// <summary>
    /// One object is both the factory and its container; only its Transform matters here, and the
    /// other calls do nothing.
    /// </summary>
    private sealed class Containers : IAssetModel, ILoadingScreenContentContainer
    {
        private readonly SceneObject root = new("Container");

        public Transform Transform => root.Transform;

        public ILoadingScreenContentContainer CreateLoadingScreenContentContainer() => this;

        public void Initialize() { }

        public void Disable() { }

        public void Enable() { }

        public void EnsureTopLayerIsUsed() { }

        public void DestroyContainer() { }
    }

    private sealed class Content : ILoadingScreenContentControllerFactory, ILoadingScreenContentController
    {
        private readonly List<string> steps = [];

        public ILoadingScreenContentController CreateContentController() => this;

        public string TakeSteps()
        {
            var text = string.Join(" ", steps);
            steps.Clear();
            return text;
        }

        public void Initialize(Transform viewTransform) => steps.Add("initialize");

        public void UnloadAll() => steps.Add("unload");

        public IEnumerator ShowInitialContent()
        {
            // An iterator body runs only when it is stepped, so the word is recorded when the
            // screen really runs the routine, not when it merely calls the method.
            steps.Add("initial");
            yield break;
        }

        public IEnumerator ShowEndContent()
        {
            steps.Add("end");
            yield break;
        }
    }

    private sealed class Device(Tier.TierType tier) : IDeviceTier
    {
        /// <summary>
        /// The empty handler lets the event be raised without a null check.
        /// </summary>
        public event Action<Tier> TierChanged = delegate { };

        public Tier GetTier() => new(tier);

        public void SetTierAndQuit(Tier.TierType tier) => TierChanged(new(tier));

        public void UseDefaultTierAndQuit() { }
    }
}
