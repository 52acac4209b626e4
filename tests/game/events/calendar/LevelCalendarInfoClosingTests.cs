using CorvaneModules.LevelCalendar;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Calendar;

/// <summary>
/// The calendar's two info views end their showing when closed, by their button or by a change of the full screen
/// that closes every view without a word to them: a showing left waiting held the calendar's flow for ever.
/// </summary>
public sealed class LevelCalendarInfoClosingTests : IDisposable
{
    private readonly ViewRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void AnInfoViewsShowingEndsWhenItsButtonOrAChangeOfScreenClosesIt(bool popup, bool byChangeOfScreen)
    {
        var info = ViewRig.Blank<LevelCalendarInfoView>();
        var popupInfo = ViewRig.Blank<LevelCalendarPopupInfoView>();
        var assets = Fake<ILevelCalendarAssetFactory>.Of(
            new() { ["CreateInfoView"] = _ => info, ["CreatePopupInfoView"] = _ => popupInfo }
        );
        var popupController = new LevelCalendarPopupInfoViewController(
            assets,
            rig.Views,
            Fake<ILevelCalendarSpotlightController>.Of()
        );
        var infoController = new LevelCalendarInfoViewController(assets, rig.Views);
        var run = new Fiber(popup ? popupController.ShowInfoView() : infoController.Run());
        rig.Wait();
        Assert.False(run.IsTerminated);

        if (byChangeOfScreen)
            rig.Views.CloseAll();
        else if (popup)
            popupInfo.CloseInfoView(default);
        else
            info.CloseInfoView(default);
        rig.Wait();

        Assert.True(run.IsTerminated);
        // Told to the visit, which then opens no calendar over the new screen.
        Assert.Equal(byChangeOfScreen, popup ? popupController.Released : infoController.Released);
    }

    /// <summary>
    /// A visit whose view a change of the full screen releases ends there: no info, calendar or gift opens after it
    /// over the new screen, and the rest that started it ends too. A waiting gift is left for the next visit, which
    /// hands it out; a visit whose views the player closed goes on to the gift.
    /// </summary>
    [Theory]
    [InlineData("popup", "popup")]
    [InlineData("info", "popup, info")]
    [InlineData("calendar", "popup, info, calendar")]
    [InlineData("gift", "popup, info, calendar, gift")]
    [InlineData("", "popup, info, calendar, gift, calendar")]
    public void AVisitWhoseViewAChangeOfScreenReleasesEndsThere(string released, string opened)
    {
        var shown = new List<string>();
        var calendars = 0;
        IEnumerator Shown(string name)
        {
            shown.Add(name);
            yield break;
        }
        // The day given, the calendar shows again for the player.
        var day = Fake<IVisualDay>.Of(
            new() { ["DayViewState"] = _ => new DayViewState(new Day(), 0, DayState.Completed, false, true) }
        );
        var factory = Fake<ILevelCalendarControllerFactory>.Of(
            new()
            {
                ["CreatePopupInfoViewController"] = _ =>
                    Fake<ILevelCalendarPopupInfoViewController>.Of(
                        new() { ["ShowInfoView"] = _ => Shown("popup"), ["Released"] = _ => released == "popup" }
                    ),
                ["CreateInfoViewController"] = _ =>
                    Fake<ILevelCalendarInfoViewController>.Of(
                        new() { ["Run"] = _ => Shown("info"), ["Released"] = _ => released == "info" }
                    ),
                ["CreateLevelCalendarViewController"] = _ =>
                    Fake<ILevelCalendarViewController>.Of(
                        new()
                        {
                            ["ShowView"] = args =>
                            {
                                // The first showing closes by itself to hand a waiting gift on.
                                if (calendars++ == 0)
                                    ((EnumeratorResult<LevelCalendarClosingResult>)args![2]!).value = new()
                                    {
                                        rewardedVisualDay = day,
                                        dayRewardInfo = Fake<IRewardInfo>.Of(),
                                    };
                                return Shown("calendar");
                            },
                            ["Released"] = _ => released == "calendar",
                        }
                    ),
                ["CreateRewardsFlow"] = _ =>
                    Fake<ILevelCalendarRewardsFlow>.Of(
                        new() { ["Run"] = _ => Shown("gift"), ["Released"] = _ => released == "gift" }
                    ),
            }
        );
        var flow = new LevelCalendarFlow(
            Fake<ILevelCalendar>.Of(
                new()
                {
                    ["HasData"] = _ => true,
                    ["Id"] = _ => "spring",
                    ["InfoWasShownOnce"] = _ => false,
                    ["ShowInfoPopupFirst"] = _ => true,
                }
            ),
            Fake<ILevelCalendarActivation>.Of(new() { ["IsActive"] = _ => true }),
            factory,
            Fake<ICachedAreaButtonControllers>.Of(),
            rig.Views,
            Fake<IPlayNextLevelHandler>.Of(),
            null
        );
        new Fiber(flow.Run(), FiberBucket.Manual).StepUntilTerminated();

        Assert.Equal((opened, released != ""), (string.Join(", ", shown), flow.Released));
    }
}
