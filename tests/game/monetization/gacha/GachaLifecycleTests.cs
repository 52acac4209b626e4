/*
 * Tests what happens to a gacha instance when the garden comes to rest: its end, its start, its
 * intro, and the answers given when none is running. The placement runnables return enumerators,
 * which the tests advance by hand, one MoveNext or fiber step per frame. Views are replaced by
 * small flows registered with GachaFlowController; they report back by raising FlowCompleted, or
 * stay open through IsRunning. Counters captured by the fakes and the Runs property of each flow
 * record what was actually called.
 */
using CorvaneModules.FeatureManager;
using CorvaneModules.Gacha;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Placements;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Monetization.Gacha;

/// <summary>An instance's end at the garden's rest: it waits for the views' bundle and for the player's way through it.</summary>
public sealed class GachaLifecycleTests : FreshStaticState
{
    /// <summary>
    /// Chooses how ScriptedFlow behaves, and so which of the two signals, completion or still
    /// running, the lifecycle controller gets to see.
    /// </summary>
    public enum EndFlow
    {
        /// <summary>The player goes through the end view.</summary>
        Completes,

        /// <summary>The view cannot be made, so the flow ends by itself without completing.</summary>
        EndsUnfinished,

        /// <summary>The view stays open.</summary>
        StaysOpen,
    }

    /// <summary>
    /// In the first row the flow would complete, but without assets it is never run: one download
    /// is requested and nothing is deactivated. The last row keeps the run waiting until the frame
    /// cap.
    /// </summary>
    [Theory]
    [InlineData(false, EndFlow.Completes, false, false, 1)]
    [InlineData(true, EndFlow.Completes, true, false, 0)]
    [InlineData(true, EndFlow.EndsUnfinished, false, false, 0)]
    [InlineData(true, EndFlow.StaysOpen, false, true, 0)]
    public void AnEndWaitsForItsBundleAndLetsTheInstanceGoOnlyThroughTheEndView(
        bool assetsReady,
        EndFlow endFlow,
        bool deactivated,
        bool held,
        int downloadsAsked
    )
    {
        var deactivations = 0;
        var downloads = 0;
        var activation = Fake<IGachaSystemActivation>.Of(
            new()
            {
                ["FeatureEnabled"] = _ => true,
                ["HasActiveFeature"] = _ => true,
                ["ShouldDeactivateFeature"] = _ => true,
                ["DeactivateFeature"] = _ => deactivations++,
            }
        );
        var flows = new GachaFlowController(new FakeGachaLogger());
        var end = new ScriptedFlow(endFlow);
        flows.RegisterFlow(GachaSystemViewEnum.EndView, end);
        var rig = new GachaRig();
        var runnable = new GachaSystemLifecycleController(
            activation,
            flows,
            rig.Progression,
            rig.Data,
            rig.Settings,
            rig.Logger,
            Fake<IGachaSystemAssetFactory>.Of(new() { ["AreAssetsReady"] = _ => assetsReady }),
            Fake<IGachaSystemAssetsDownloadInitiator>.Of(
                new() { ["StartDownloadGachaSystemAssets"] = _ => downloads++ }
            )
        );

        var run = runnable.Run(Fake<IPlacementViewMediator>.Of([]), new EnumeratorResult<bool>());
        // The cap keeps a run that waits for an open view from looping forever. Reaching 10
        // therefore means the run was still held, while a finished run stops below it.
        var frames = 0;
        while (frames < 10 && run.MoveNext())
            frames++;

        Assert.Equal(deactivated ? 1 : 0, deactivations);
        Assert.Equal(held, frames == 10);
        Assert.Equal(downloadsAsked, downloads);
        // The end view runs once whenever the assets are ready, even if it then ends unfinished,
        // so running it is not what deactivates the instance.
        Assert.Equal(assetsReady ? 1 : 0, end.Runs);
    }

    [Fact]
    public void AStartEndsTheRestsFrameWithInputOffUntilTheNext()
    {
        // Serves as both counter and state: ShouldActivateFeature answers true until the first
        // activation, so a repeated check does not ask for another one.
        var activations = 0;
        var activation = Fake<IGachaSystemActivation>.Of(
            new()
            {
                ["FeatureEnabled"] = _ => true,
                ["ShouldActivateFeature"] = _ => activations == 0,
                ["ActivateFeature"] = _ => activations++,
            }
        );
        var rig = new GachaRig();
        var runnable = new GachaSystemLifecycleController(
            activation,
            new GachaFlowController(rig.Logger),
            rig.Progression,
            rig.Data,
            rig.Settings,
            rig.Logger,
            Fake<IGachaSystemAssetFactory>.Of(new() { ["AreAssetsReady"] = _ => true }),
            Fake<IGachaSystemAssetsDownloadInitiator>.Of()
        );
        // Stepped by hand, so the test can look at the state between two frames.
        var fiber = new Fiber(FiberBucket.Manual);

        fiber.Start(runnable.Run(Fake<IPlacementViewMediator>.Of(), new EnumeratorResult<bool>()));
        fiber.Step();

        Assert.Equal(1, activations);
        Assert.False(fiber.IsTerminated);
        // The flag is static and outlives this run, so the second step has to clear it as the run
        // ends; otherwise input would stay off for whatever comes next.
        Assert.True(CorvaneModules.BriskUi.UICamera.InputDisabled);
        fiber.Step();
        Assert.True(fiber.IsTerminated);
        Assert.False(CorvaneModules.BriskUi.UICamera.InputDisabled);
    }

    [Fact]
    public void TheIntroShowsOnceAndEndsTheRestThatShowedIt()
    {
        var rig = new GachaRig();
        var flows = new GachaFlowController(rig.Logger);
        // Completes inside its own Run call, so the runnable never sees it as running.
        var intro = new CompletingFlow(GachaSystemViewEnum.IntroView);
        flows.RegisterFlow(GachaSystemViewEnum.IntroView, intro);
        var runnable = new GachaSystemMainViewPlacementRunnable(
            flows,
            rig.Data,
            rig.Logger,
            rig.Settings,
            Fake<IGachaMapButtonController>.Of(new() { ["IsUnlocked"] = _ => true, ["ShouldShow"] = _ => true }),
            Fake<IGachaSystemMainViewFlyingTokensAnimateCondition>.Of(),
            Fake<IGachaSystemAssetFactory>.Of(new() { ["AreAssetsReady"] = _ => true }),
            Fake<IGachaSystemAssetsDownloadInitiator>.Of()
        );

        // Plays one rest with a fresh result object and returns what the runnable left in it. The
        // runnable and the rig are shared between calls, so the seen flag set by the first rest is
        // there for the second.
        bool Rest()
        {
            var broken = new EnumeratorResult<bool>();
            var run = runnable.Run(Fake<IPlacementViewMediator>.Of(), broken);
            for (var frames = 0; frames < 10 && run.MoveNext(); frames++) { }
            return broken.value;
        }

        // True means the rest ended with the intro; the second call returns false and leaves Runs
        // at 1.
        Assert.True(Rest());
        Assert.Equal(1, intro.Runs);
        Assert.True(rig.Custom.IntroViewSeen);
        // Seen: the next rest goes on to the popups after it.
        Assert.False(Rest());
        Assert.Equal(1, intro.Runs);
    }

    [Fact]
    public void WithoutARunningInstanceNothingCountsAsComplete()
    {
        // The feature is enabled both here and in the activation fake, so the false answers below
        // come from the missing instance and not from a switched-off feature.
        var config = Fake<IConfigGetter<GachaSystemConfig>>.Of(
            new() { ["Get"] = _ => new GachaSystemConfig { FeatureEnabled = true } }
        );
        var data = new GachaSystemFeatureDataProvider(
            Fake<IFeatureManager>.Of(),
            Fake<IGachaSystemFeatureHandler>.Of(),
            Fake<IGachaSystemActivation>.Of(new() { ["FeatureEnabled"] = _ => true }),
            config
        );

        Assert.False(data.IsActive);
        // Easy to break: an all-of check over an empty list of sets yields true, so the missing
        // instance needs its own answer.
        Assert.False(data.AreAllSetsComplete());
        Assert.False(data.IsFunctional);
    }

    private sealed class CompletingFlow(GachaSystemViewEnum view) : IOpenGachaFlow
    {
        public int Runs { get; private set; }

        public bool IsRunning => false;

        /// <summary>
        /// Starts with an empty handler, so raising the event is valid even before anyone
        /// subscribes.
        /// </summary>
        public event Action<GachaSystemViewEnum> FlowCompleted = _ => { };

        public void Run(object[] args)
        {
            Runs++;
            FlowCompleted(view);
        }
    }

    /// <summary>
    /// Raises FlowCompleted only for Completes. EndsUnfinished returns from Run with no event and
    /// IsRunning false, which is how a view that could not be made looks to the caller.
    /// </summary>
    private sealed class ScriptedFlow(EndFlow behaviour) : IOpenGachaFlow
    {
        public int Runs { get; private set; }

        /// <summary>
        /// Stays true for StaysOpen for the flow's whole life, even before Run, and nothing here
        /// ever closes it.
        /// </summary>
        public bool IsRunning => behaviour == EndFlow.StaysOpen;

        public event Action<GachaSystemViewEnum> FlowCompleted = _ => { };

        public void Run(object[] args)
        {
            Runs++;
            if (behaviour == EndFlow.Completes)
                FlowCompleted(GachaSystemViewEnum.EndView);
        }
    }
}
