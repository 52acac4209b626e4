/*
 * Drives a ChatTabContentController built from fakes through one reported chat line. GetContent
 * subscribes to the report popup, the test then raises that event by hand, and the list and popup
 * fakes record the calls that follow. The expected outcome is one ShowMessages call and one Hide.
 */
using CorvaneModules.TeamChatForRureze;
using CorvaneModules.Teams.Chat;
using CorvaneModules.TeamTabs;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class ChatReportTests
{
    [Fact]
    public void AReportedLineIsTakenFromTheListWhichThenShowsItsBottom()
    {
        var shown = new List<bool>();
        Action? reported = null;
        var hidden = 0;
        var list = Fake<IChatListWidgetController>.Of(
            new()
            {
                ["ShowMessages"] = args =>
                {
                    // The second argument of ShowMessages is toBottom, so the list holds one
                    // scroll choice per call.
                    shown.Add((bool)args[1]!);
                    return null;
                },
            }
        );
        // A fake receives an event subscription as a call named add_ plus the event, which hands
        // the test the handler.
        var popup = Fake<IReportChatMessagePopupWidgetController>.Of(
            new() { ["add_ChatMessageReported"] = args => reported = (Action)args[0]!, ["Hide"] = _ => hidden++ }
        );
        var controller = new ChatTabContentController(
            Fake<ITabContentProvider>.Of(new() { ["InstantiateContent"] = _ => Fake<IChatTabContent>.Of() }),
            Fake<ITeamTabEvents>.Of(),
            Fake<IChatWidgetControllersFactory>.Of(
                new()
                {
                    ["CreateChatListWidgetController"] = _ => list,
                    ["CreateReportChatMessagePopupWidgetController"] = _ => popup,
                }
            ),
            Fake<IChat>.Of(),
            new ViewChatState(),
            Fake<IChatContentButtonControllerFactoryRegistry>.Of(),
            Fake<IChatTutorialQueue>.Of(),
            new Fiber(FiberBucket.Manual),
            new Fiber(FiberBucket.Manual)
        );

        // Must come before the report, since reported is null until the controller has subscribed.
        controller.GetContent();
        reported!();

        Assert.Equal([true], shown);
        Assert.Equal(1, hidden);
    }
}
