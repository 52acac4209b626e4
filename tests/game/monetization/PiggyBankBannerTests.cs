using System.Reflection;
using System.Runtime.CompilerServices;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.AftermathForRureze;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PiggyBankRureze;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Monetization;

public sealed class PiggyBankBannerTests : FreshStaticState
{
    [Fact]
    public void AWonLevelsBannerShowsTheCoinsAndGoesWithItsClosedAftermathView()
    {
        var rig = new PiggyBankRig();
        var controller = new PiggyBankAftermathCompletedBannerController(
            rig.Activation,
            rig.Bank,
            Fake<IConfigGetter<PiggyBankConfig>>.Of(new() { ["Get"] = _ => rig.Config }),
            Fake<IAssetModelFactory>.Of(
                new()
                {
                    ["Build"] = _ =>
                        Fake<IAssetModel>.Of(new() { ["CreatePiggyBankAftermathBanner"] = _ => NewBanner() }),
                }
            )
        );

        var closed = ShowInAViewThenClose(controller);
        Assert.Equal(40, rig.Coins);
        SceneLoop.Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(closed.TryGetTarget(out _), "The closed aftermath view is still held after a collection.");
    }

    // Apart, so that no local of the test holds the view or its banner.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<SceneObject> ShowInAViewThenClose(IAftermathCompletedFeatureVisualsController banner)
    {
        var view = new SceneObject("Aftermath");
        var showing = new Fiber(banner.Run(view.Transform, new CoinsResult { AmountToReceive = 20 }));
        for (var frame = 0; frame < 10 && !showing.IsTerminated; frame++)
            SceneLoop.Step();
        Assert.True(showing.IsTerminated);
        Assert.Equal("+40", view.GetInChildren<UILabel>()?.text);
        view.DestroyNow();
        return new(view);
    }

    private static PiggyBankAftermathBanner NewBanner()
    {
        var banner = new SceneObject("Banner").Add<PiggyBankAftermathBanner>();
        var label = new SceneObject("Coins").Add<UILabel>();
        label.Transform.SetParent(banner.Transform);
        typeof(PiggyBankAftermathBanner)
            .GetField("coinsLabel", BindingFlags.NonPublic | BindingFlags.Instance)!
            .SetValue(banner, label);
        return banner;
    }
}
