/*
 * Checks the piggy bank's banner on the view shown after a won level: its text, what outlives it,
 * and where it lies on the screen. The first two tests build scene objects by hand, fill private
 * fields by reflection through Set, and run coroutines as fibers that advance while the test steps
 * the scene loop. The layout test opens the real view template at several screen sizes instead and
 * compares rectangles.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.AftermathForRureze;
using CorvaneModules.GameCore.AftermathForRureze.Assets;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PiggyBankRureze;
using Moravel.PiggyBank;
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
        // The rig's multiplier is 2, so the 20 coins of the level's result become 40 in the vault
        // and "+40" on the banner.
        Assert.Equal(40, rig.Coins);
        SceneLoop.Step();
        // An object with a finaliser survives the first collection; once the finalisers have run,
        // the second one can take it and what it held.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(closed.TryGetTarget(out _), "The closed aftermath view is still held after a collection.");
    }

    /// <summary>
    /// The animator sits on the slide and the extension on the banner above it, so the false case
    /// proves that the clean-up does not need the slide to have been active.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABannersIdleCoinsGoWithItWhetherOrNotItsSlideEverShowed(bool shown)
    {
        var banner = new SceneObject("Banner");
        var slide = new SceneObject("Slide");
        slide.Transform.SetParent(banner.Transform);
        slide.SetActive(shown);
        var coin = new SceneObject("Coin").Add<UISprite>();
        coin.Transform.SetParent(slide.Transform);
        coin.SceneObject.SetActive(false);
        var animator = slide.Add<CoinAnimator>();
        var extension = banner.Add<PiggyBankAftermathBannerExtension>();
        Set(animator, "coinTemplate", coin.SceneObject);
        Set(animator, "poolSize", 30);
        Set(extension, "coinAnimator", animator);
        SceneLoop.Step();

        // The coins that flew wait at the scene's root, outside the banner.
        extension.Initialize(40);
        var flying = new Fiber(animator.AnimateFlyingItems("Coin", 0, Vector3.Zero, Vector3.One, 30));
        // The frame limit turns a flight that never ends into a failed assertion instead of a
        // hanging test.
        for (var frame = 0; frame < 300 && !flying.IsTerminated; frame++)
            SceneLoop.Step();
        Assert.True(flying.IsTerminated);
        // Checked before the banner goes, so that the zero afterwards means that coins were
        // removed and not that none were ever made.
        Assert.True(IdleCoins() >= 30, $"{IdleCoins()} idle coins");
        banner.Destroy();
        SceneLoop.Step();
        Assert.Equal(0, IdleCoins());
    }

    /// <summary>
    /// The won level's screen keeps the strongbox's banner clear of the video box and of the coin counter: a tall screen
    /// gives the view more height than a wide one, which moved a banner placed from the middle onto the box.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(640, 960)]
    [InlineData(720, 1600)]
    [InlineData(1280, 720)]
    public void TheBannerOnTheWonLevelsScreenCoversNeitherTheVideoBoxNorTheCounter(int width, int height)
    {
        using var screen = new ViewRig(width, height);
        var view = screen.Open(Template.Copy(Resources.Require<AftermathView>(AssetsModel.AftermathViewPath)));
        // The banner's template is this size, and stays where the pivot puts it.
        var banner = new Vector2(520, 130);
        // Half of the size is taken off the pivot, so the rectangle reaches 260 to each side of it
        // and 65 up and down.
        var pivot = view.CompletedFeatureVisualsPivot.Position.XY();
        var bannerRect = new Rect(pivot - (banner / 2), banner);
        foreach (var other in new[] { "AdsReward", "Coins" })
        {
            // The elements are found by name under the view, so renaming them in the template
            // means changing the list above too.
            var element = view.Transform.Find(other)!.SceneObject.Require<UIElement>();
            Assert.False(
                bannerRect.Overlaps(element.GetRectInWorldPos()),
                $"The banner {bannerRect} covers {other} {element.GetRectInWorldPos()} at {width}x{height}."
            );
        }
    }

    /// <summary>
    /// Counts clones at the scene's root by name. The template is called "Coin" and is not counted;
    /// a new template name needs a change here.
    /// </summary>
    private static int IdleCoins() => SceneLoop.Roots.Count(root => root.IsAlive() && root.Name == "Coin(Clone)");

    /// <summary>
    /// Finds a private field only if the target's own class declares it, not a base class. A
    /// misspelt or renamed field throws here at run time, since the compiler cannot check the name.
    /// </summary>
    private static void Set(object target, string field, object value) =>
        target.GetType().GetField(field, BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(target, value);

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
        // Only a weak reference leaves this method, so the caller can ask whether the view was
        // collected without keeping it alive.
        return new(view);
    }

    /// <summary>
    /// The label is set in the banner's field, for the banner to write to, and is also made its
    /// child, for the test to find it by searching the view.
    /// </summary>
    private static PiggyBankAftermathBanner NewBanner()
    {
        var banner = new SceneObject("Banner").Add<PiggyBankAftermathBanner>();
        var label = new SceneObject("Coins").Add<UILabel>();
        label.Transform.SetParent(banner.Transform);
        Set(banner, "coinsLabel", label);
        return banner;
    }
}
