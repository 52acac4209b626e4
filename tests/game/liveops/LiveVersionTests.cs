/*
 * Tests when a player is asked to update the game and what the prompt does. Manager builds a
 * LiveVersionManager over fakes that read this class's fields, so a test sets the fields, runs the
 * code and reads storeOpened back. The version tests ask the manager directly; the prompt test
 * sends it through the placement runnable, which Run drives to its end.
 */
using CorvaneModules.AppStoreLauncher;
using CorvaneModules.BriskUi;
using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.LiveVersion;
using CorvaneModules.LiveVersionManagerForPlacements;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
using CorvaneModules.SystemInformation;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.LiveOps;

public sealed class LiveVersionTests
{
    /// <summary>
    /// The live version is 42, so installation 41 counts as old and 42 itself doesn't.
    /// </summary>
    private readonly LiveVersionConfig config = new() { VersionNumber = 42 };
    private int farthest = 10;
    private int storeOpened;
    private bool clicked;

    [Theory]
    [InlineData(41, true)]
    [InlineData(42, false)]
    [InlineData(43, false)]
    public void OnlyAnOlderInstallationNeedsUpdating(int installed, bool needs) =>
        Assert.Equal(needs, Manager(installed).DoesVersionNeedUpdating());

    /// <summary>
    /// The last level is 20 in Manager. With 0 levels from the end, 19 is too early and 20 is
    /// enough; with 5, the bound is 20 - 5 = 15. NotifyAll lifts the bound even at level 0.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 19, false)]
    [InlineData(false, 0, 20, true)]
    [InlineData(false, 5, 15, true)]
    [InlineData(true, 0, 0, true)]
    public void APlayerIsToldNearTheLastLevelOrWhenEveryoneIs(bool notifyAll, int fromEnd, int level, bool told)
    {
        (config.NotifyAll, config.MaxLevelsFromEndLevelNotificationRequirement, farthest) = (notifyAll, fromEnd, level);

        Assert.Equal(told, Manager(41).IsAllowedToNotify());
    }

    [Fact]
    public void ThePromptComesOnceAPlaySessionAndItsUpdateButtonStopsTheFlowAndOpensTheStore()
    {
        config.NotifyAll = true;
        var lifeCycle = new ApplicationLifeCycleEvents();
        var view = Fake<ILiveVersionUpdateView>.Of(new() { ["UpdateClicked"] = _ => clicked });
        var runnable = new LiveVersionUpdatePlacementRunnable(
            Manager(41),
            Fake<CorvaneModules.LiveVersion.IAssetModel>.Of(new() { ["CreateLiveVersionUpdateView"] = _ => view }),
            lifeCycle
        );
        var mediator = Fake<IPlacementViewMediator>.Of(
            new() { ["ShowViewInstance"] = _ => Fake<UIViewManager.IUIViewStateGeneric<ILiveVersionUpdateView>>.Of([]) }
        );

        Assert.Equal((true, 1), Run(runnable, mediator, view, update: true));
        // The button would still report a click, so false here means that the prompt didn't come a
        // second time.
        Assert.Equal((false, 1), Run(runnable, mediator, view, update: true));
        lifeCycle.AppWillEnterForeground();
        // The button isn't pressed this time, so the flow goes on and the store count stays at 1.
        Assert.Equal((false, 1), Run(runnable, mediator, view, update: false));
    }

    private (bool Broke, int Opened) Run(
        LiveVersionUpdatePlacementRunnable runnable,
        IPlacementViewMediator mediator,
        ILiveVersionUpdateView view,
        bool update
    )
    {
        clicked = update;
        var broke = new EnumeratorResult<bool>();
        var routine = runnable.Run(mediator, broke);
        // Yielded values are dropped and no time passes, so the routine has to finish by being
        // stepped alone.
        while (routine.MoveNext()) { }
        // The store count runs on over all runs of a test, which is why later runs expect 1 and
        // not 0.
        return (broke.value, storeOpened);
    }

    /// <summary>
    /// The fakes read config and farthest at each call, so later changes to them are seen; the
    /// installed version is fixed here and handed over as text.
    /// </summary>
    private LiveVersionManager Manager(int installed) =>
        new(
            Fake<IConfigGetter<LiveVersionConfig>>.Of(new() { ["Get"] = _ => config }),
            Fake<IMainLevels>.Of(
                new() { ["GetFarthestUnlockedLevelIndex"] = _ => farthest, ["MaxAvailableLevel"] = _ => 20 }
            ),
            Fake<IStoreLauncher>.Of(new() { ["OpenCurrentStore"] = _ => storeOpened++ }),
            Fake<ISystemInfo>.Of(
                new()
                {
                    ["GetVersionCode"] = _ => installed.ToString(System.Globalization.CultureInfo.InvariantCulture),
                }
            )
        );
}
