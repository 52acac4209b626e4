using CorvaneModules.TeamChatForRureze;
using CorvaneModules.Teams.Chat;
using CorvaneModules.TeamTabs;
using Orvelind.Game.Tests.Story;

namespace Orvelind.Game.Tests;

public sealed class ChatReportTests
{
    [Fact]
    public void AReportedLineIsTakenFromTheListWhichThenShowsItsBottom()
    {
        var shown = new List<bool>();
        Action? reported = null;
        var hidden = 0;
        var list = Stub<IChatListWidgetController>.Create(
            (
                "ShowMessages",
                args =>
                {
                    shown.Add((bool)args[1]!);
                    return null;
                }
            )
        );
        var popup = Stub<IReportChatMessagePopupWidgetController>.Create(
            ("add_ChatMessageReported", args => reported = (Action)args[0]!),
            ("Hide", _ => hidden++)
        );
        var controller = new ChatTabContentController(
            Stub<ITabContentProvider>.Create(("InstantiateContent", _ => Stub<IChatTabContent>.Create())),
            Stub<ITeamTabEvents>.Create(),
            Stub<IChatWidgetControllersFactory>.Create(
                ("CreateChatListWidgetController", _ => list),
                ("CreateReportChatMessagePopupWidgetController", _ => popup)
            ),
            Stub<IChat>.Create(),
            new ViewChatState(),
            Stub<IChatContentButtonControllerFactoryRegistry>.Create(),
            Stub<IChatTutorialQueue>.Create(),
            new Fiber(FiberBucket.Manual),
            new Fiber(FiberBucket.Manual)
        );

        controller.GetContent();
        reported!();

        Assert.Equal([true], shown);
        Assert.Equal(1, hidden);
    }
}
