using CorvaneModules.TeamChatForRureze;
using CorvaneModules.Teams;
using CorvaneModules.Teams.Chat;
using CorvaneModules.TeamTabs;
using Orvelind.Testing;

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
        var button = Fake<IChatTabButton>.Of(
            new()
            {
                ["SetOnlineCount"] = args =>
                {
                    shown.Add($"{args[0]}/{args[1]}");
                    return null;
                },
            }
        );
        var chat = Fake<IChat>.Of(
            new()
            {
                ["add_SynchronizationEnded"] = args => ended = (Action)args[0]!,
                ["GetOnlineMembersCount"] = _ => online,
                ["HasMessages"] = _ => lines,
                ["GetLatestMessage"] = _ => Fake<IChatMessage>.Of(),
            }
        );
        var controller = new ChatTabButtonController(
            Fake<ITabButtonProvider>.Of(new() { ["InstantiateTabButton"] = _ => button }),
            chat,
            Fake<ITeamUserAccount>.Of(new() { ["MyTeam"] = _ => Fake<ITeam>.Of(new() { ["MemberCount"] = _ => 14 }) })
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
