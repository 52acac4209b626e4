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
        var run = new Fiber(
            popup
                ? new LevelCalendarPopupInfoViewController(
                    assets,
                    rig.Views,
                    Fake<ILevelCalendarSpotlightController>.Of()
                ).ShowInfoView()
                : new LevelCalendarInfoViewController(assets, rig.Views).Run()
        );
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
    }
}
