using CorvaneModules.Gacha;
using CorvaneModules.Placements;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Monetization.Gacha;

/// <summary>An instance's end at the garden's rest: it waits for the views' bundle and for the player's way through it.</summary>
public sealed class GachaLifecycleTests : FreshStaticState
{
    public enum EndFlow
    {
        /// <summary>The player goes through the end view.</summary>
        Completes,

        /// <summary>The view cannot be made, so the flow ends by itself without completing.</summary>
        EndsUnfinished,

        /// <summary>The view stays open.</summary>
        StaysOpen,
    }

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
        var flows = new GachaFlowController(new RecordingLogger());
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
        var frames = 0;
        while (frames < 10 && run.MoveNext())
            frames++;

        Assert.Equal(deactivated ? 1 : 0, deactivations);
        Assert.Equal(held, frames == 10);
        Assert.Equal(downloadsAsked, downloads);
        Assert.Equal(assetsReady ? 1 : 0, end.Runs);
    }

    private sealed class ScriptedFlow(EndFlow behaviour) : IOpenGachaFlow
    {
        public int Runs { get; private set; }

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
