/*
 * Steps the views' ShowView coroutines by hand to see that they end once the presenter's view
 * state reports a closing result, although nobody closed them. A captured variable plays the part
 * of that state: null while the view is up, non-null once it is released. The smaller views share
 * one theory, the main view has its own test because it must also let its columns go, and the last
 * test follows what a purchase opens afterwards.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.LiveVersion;
using CorvaneModules.SeasonPass;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserImages;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Monetization.SeasonPass;

/// <summary>
/// The season pass's views that a change of the full screen releases, without a close of their own, end their
/// showing: they waited for ever, and with them the flow that opened them.
/// </summary>
public sealed class SeasonPassViewReleaseTests : FreshStaticState
{
    /// <summary>
    /// xUnit creates the class anew for each case, so the localization system is built again before
    /// every one of them.
    /// </summary>
    public SeasonPassViewReleaseTests() => new CorvaneModules.Localization.LocalizationSystemBuilder(new(' ')).Build();

    /// <summary>
    /// Each name selects an arm of the switch in the test below. "bought" is the default arm there,
    /// so a new name needs an arm of its own or it would build the purchase view again.
    /// </summary>
    public static TheoryData<string> Views =>
        ["info", "points info", "double points", "update to play", "bought", "intro"];

    [Theory]
    [MemberData(nameof(Views))]
    public void AViewReleasedByAChangeOfScreenEndsItsShowing(string which)
    {
        // The fake state reads this variable on each call, so assigning it later changes what a
        // view that is already showing sees.
        object? released = null;
        // The state's type argument must be the view's own interface, known only at run time. For
        // "info" the argument implements ISeasonPassInfoView, so reflection makes
        // Fake<IUIViewStateGeneric<ISeasonPassInfoView>> and calls its Of with the closing result.
        // A view with no interface named ISeasonPass... would make First throw.
        var presenter = Fake<IViewPresenter>.Of(
            new()
            {
                ["ShowViewInstance"] = call =>
                    typeof(Fake<>)
                        .MakeGenericType(
                            typeof(UIViewManager.IUIViewStateGeneric<>).MakeGenericType(
                                call[0]!
                                    .GetType()
                                    .GetInterfaces()
                                    .First(type => type.Name.StartsWith("ISeasonPass", StringComparison.Ordinal))
                            )
                        )
                        .GetMethod("Of", [typeof(Dictionary<string, Func<object?[], object?>>)])!
                        .Invoke(
                            null,
                            [new Dictionary<string, Func<object?[], object?>> { ["ClosingResult"] = _ => released }]
                        ),
            }
        );
        var data = Fake<ISeasonPassFeatureDataProvider>.Of();
        // Filled only by the default arm; in the other cases it stays null, and the checks on
        // Released fall back to values that pass.
        ISeasonPassPurchaseRewardViewController? bought = null;
        var showing = which switch
        {
            "info" => new SeasonPassInfoViewController(
                Fake<ISeasonPassInfoView>.Of(),
                data,
                Fake<ISeasonPassSpecialRewardViewController>.Of(),
                presenter
            ).ShowView(),
            "points info" => new SeasonPassPointsInfoViewController(
                Fake<ISeasonPassPointsInfoView>.Of(),
                data,
                presenter
            ).ShowView(),
            "double points" => new SeasonPassDoubleTokensMainViewController(
                Fake<ISeasonPassDoubleTokensFeatureHandler>.Of(),
                Fake<ISeasonPassDoubleTokensMainView>.Of(),
                presenter
            ).ShowView(),
            "update to play" => new SeasonPassUpdateToPlayViewController(
                presenter,
                Fake<ISeasonPassUpdateToPlayView>.Of(),
                data,
                Fake<ILiveVersionManager>.Of()
            ).ShowView(),
            "intro" => new SeasonPassIntroViewController(
                Fake<ISeasonPassActivation>.Of(),
                presenter,
                Fake<ISeasonPassIntroView>.Of()
            ).ShowView(),
            _ => (
                bought = new SeasonPassPurchaseRewardViewController(
                    Fake<ISeasonPassPurchaseRewardView>.Of(),
                    presenter,
                    data,
                    Fake<IAccount>.Of(),
                    Fake<IUserImagesUpdater>.Of(),
                    Fake<IConfigGetter<SeasonPassConfig>>.Of(),
                    Fake<IConfigGetter<LivesConfig>>.Of()
                )
            ).ShowView(),
        };
        // The manual bucket leaves the stepping to the test, so the number of frames is exact.
        var fiber = new Fiber(showing, FiberBucket.Manual);
        for (var frame = 0; frame < 10; frame++)
            fiber.Step();
        // Ten steps with a null result must leave the view waiting; without this check a ShowView
        // that ended at once would pass the rest of the test.
        Assert.False(fiber.IsTerminated);
        Assert.False(bought?.Released ?? false);

        // A boxed 0 is not null, and that is what counts as a result here.
        released = 0;
        fiber.Step();
        fiber.Step();
        // Two steps are the limit: the view has to notice the result and finish within them.
        Assert.True(fiber.IsTerminated);
        // The purchase view must also say that it was released, which the flow after a purchase
        // uses to decide whether the main view follows.
        Assert.True(bought?.Released ?? true);
    }

    /// <summary>
    /// The main view that a change of the full screen releases ends its showing too, its columns let go: it waited for
    /// ever for a close of its own, and with it the garden's rest that opened it, the wardrobe's way to the pass and
    /// the flow after a bought pass.
    /// </summary>
    [Fact]
    public void TheMainViewReleasedByAChangeOfScreenEndsItsShowing()
    {
        using var rig = new ViewRig();
        // Works as in the theory above, but the view's type is known here, so the state is faked
        // without reflection.
        object? released = null;
        // Counts how often the view was presented and how often the scroll list was told that it
        // closed.
        var (shown, letGo) = (0, 0);
        // The controller gets this view as the factory's copy; its SceneObject is supplied because
        // an unset fake member would give it no real object to work on.
        var view = Fake<ISeasonPassMainView>.Of(new() { ["SceneObject"] = _ => new SceneObject("Main") });
        var main = new SeasonPassMainViewController(
            Fake<ISeasonPassAssetFactory>.Of(new() { ["CopySeasonPassMainViewInactive"] = _ => view }),
            Fake<ISeasonPassViewControllersFactory>.Of(),
            Fake<IViewPresenter>.Of(
                new()
                {
                    ["ShowViewInstance"] = _ =>
                    {
                        // Counting the presentations shows that the fiber got as far as the
                        // waiting view, and that it did not present it again while waiting.
                        shown++;
                        return Fake<UIViewManager.IUIViewStateGeneric<ISeasonPassMainView>>.Of(
                            new() { ["ClosingResult"] = _ => released }
                        );
                    },
                }
            ),
            Fake<ISeasonPassFeatureDataProvider>.Of(),
            Fake<ISeasonPassFeatureHandler>.Of(),
            Fake<ISeasonPassProgression>.Of(),
            Fake<ISeasonPassRewardsController>.Of(),
            Fake<ISeasonPassMainViewScrollListController>.Of(
                new()
                {
                    ["OnViewClosed"] = _ =>
                    {
                        // The scroll list's OnViewClosed is the sign that the columns were let go.
                        letGo++;
                        return null;
                    },
                }
            ),
            Fake<ISeasonPassMainViewProgressBarController>.Of(),
            Fake<ISeasonPassSpotlightController>.Of(),
            Fake<ISeasonPassRewardsAnimator>.Of(),
            Fake<ISeasonPassTooltipController>.Of(),
            Fake<CorvaneModules.TieredPerformance.IDeviceTier>.Of(
                new()
                {
                    ["GetTier"] = _ => new CorvaneModules.TieredPerformance.Tier(
                        CorvaneModules.TieredPerformance.Tier.TierType.High
                    ),
                }
            ),
            Fake<ISeasonPassDoubleTokensFeatureDataProvider>.Of(),
            Fake<ISeasonPassStageBadgeAppearanceData>.Of(),
            Fake<ISeasonPassRewardsAnimationFlowFactory>.Of(),
            Fake<CorvaneModules.CommonRewardFlows.IRewardFlowFactory>.Of()
        );
        var fiber = new Fiber(main.ShowView(new EnumeratorResult<bool>()), FiberBucket.Manual);
        for (var frame = 0; frame < 20; frame++)
            fiber.Step();
        // After twenty steps the view was presented once and is still waiting, with its columns
        // kept: they must not go while it is up.
        Assert.Equal((1, 0, false), (shown, letGo, fiber.IsTerminated));

        released = 0;
        fiber.Step();
        fiber.Step();
        // The columns are let go exactly once, so a clean-up that ran twice would fail as well as
        // one that never ran.
        Assert.Equal((1, true), (letGo, fiber.IsTerminated));
    }

    /// <summary>
    /// After a pass is bought its view is followed by the main view, where the premium prizes are claimed; a view that
    /// a change of the full screen released is followed by nothing over the new screen, the prizes kept on the track.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void ABoughtPassOpensTheMainViewOnlyAfterItsOwnViewClosed(bool released, int mainViews)
    {
        // Receives the handler that the flow adds to the purchase event, so that the test can
        // raise the event itself.
        Action? bought = null;
        var opened = 0;
        // The instance is discarded because its constructor does the subscribing; the fake catches
        // that through the event's add accessor, add_SeasonPassPurchased. Both ShowView fakes
        // return empty enumerators, so a view is over at its first step and only Released tells
        // the two cases apart.
        _ = new SeasonPassPurchasedRewardFlow(
            Fake<ISeasonPassViewControllersFactory>.Of(
                new()
                {
                    ["CreatePurchaseRewardViewController"] = _ =>
                        Fake<ISeasonPassPurchaseRewardViewController>.Of(
                            new()
                            {
                                ["ShowView"] = _ => Enumerable.Empty<object>().GetEnumerator(),
                                ["Released"] = _ => released,
                            }
                        ),
                    ["CreateMainViewController"] = _ =>
                        Fake<ISeasonPassMainViewController>.Of(
                            new()
                            {
                                ["ShowView"] = _ =>
                                {
                                    // Counted when ShowView is called and not when its enumerator
                                    // is stepped, since this lambda is no iterator.
                                    opened++;
                                    return Enumerable.Empty<object>().GetEnumerator();
                                },
                            }
                        ),
                }
            ),
            Fake<ISeasonPassProgression>.Of(new() { ["add_SeasonPassPurchased"] = args => bought = (Action)args[0]! })
        );

        // Stands for the purchase. The count is read straight afterwards with no stepping between,
        // so the flow must get through both empty views within this call. Had the constructor not
        // subscribed, the call would throw on null.
        bought!();
        Assert.Equal(mainViews, opened);
    }
}
