using CorvaneModules.TeamChatForRureze;
using CorvaneModules.Teams;
using CorvaneModules.Teams.Chat;
using CorvaneModules.TeamTabs;
using Orvelind.Game.Tests.Story;

namespace Orvelind.Game.Tests;

public sealed class ChatTabButtonTests
{
    [Theory]
    // A chat fetched before: its count stands while the tab set shows, whatever later fetches say.
    [InlineData(true, "3/14")]
    // A chat never fetched for the team knows nobody online: its first fetch that brings lines gives the count.
    [InlineData(false, "0/14 0/14 7/14")]
    public void TheOnlineCountIsTheOneAtSetUpOrTheFirstFetchedForTheTeam(bool fetchedBefore, string expected)
    {
        var (online, lines) = (fetchedBefore ? 3 : 0, fetchedBefore);
        Action? ended = null;
        var shown = new List<string>();
        var button = Stub<IChatTabButton>.Create(
            (
                "SetOnlineCount",
                args =>
                {
                    shown.Add($"{args[0]}/{args[1]}");
                    return null;
                }
            )
        );
        var chat = Stub<IChat>.Create(
            ("add_SynchronizationEnded", args => ended = (Action)args[0]!),
            ("GetOnlineMembersCount", _ => online),
            ("HasMessages", _ => lines),
            ("GetLatestMessage", _ => Stub<IChatMessage>.Create())
        );
        var controller = new ChatTabButtonController(
            Stub<ITabButtonProvider>.Create(("InstantiateTabButton", _ => button)),
            chat,
            Stub<ITeamUserAccount>.Create(("MyTeam", _ => Stub<ITeam>.Create(("MemberCount", _ => 14))))
        );

        controller.Setup();
        // A fetch that failed, then one that brought the team's lines, then a later poll.
        ended!();
        (online, lines) = (7, true);
        ended();
        online = 9;
        ended();

        Assert.Equal(expected, string.Join(" ", shown));
    }
}
