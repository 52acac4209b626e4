/*
 * Plays one player's way through the team chat on an Installation: create a profile, find and join
 * a team, send lines, report one, and restart. The steps build on each other, as the chat stays
 * empty until a team is joined, and later checks compare against the lines gathered earlier.
 * Synchronize only starts a fetch, so each one is followed by running WaitForSynchronization
 * before the messages are read.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.Teams;

namespace Orvelind.Game.Tests;

public sealed class TeamChatTests
{
    [Fact]
    public void TheChatGathersLinesSendsAndHidesReportedOnesAcrossARestart()
    {
        using var game = new Installation();
        game.Synchronize();
        var profile = new CreateOrUpdateProfileParameters
        {
            UserName = "Moss",
            PublicData = new() { ["userProgression"] = new Hashtable { ["progress"] = 40 } },
        };
        game.Run(game.Requests.CreateCreateProfileRequest(profile, RequestPriority.Default).Execute());
        game.Run(game.Account.SynchronizeProfile(new()));
        game.Run(game.Requests.CreateUpdateProfileRequest(profile, RequestPriority.Default).Execute());
        var teams = new TeamChats(game);

        // Before joining, the service refuses the chat and the chat holds nothing.
        teams.Chat.Synchronize();
        game.Run(teams.Chat.WaitForSynchronization());
        Assert.False(teams.Chat.HasMessages());

        var search = new EnumeratorResult<ISearchResult>();
        var filters = new SearchFilters();
        filters.SetFullTeamsFilter(false);
        filters.SetTypeFilter(TeamTypes.OPEN);
        game.Run(teams.Cloud.SearchForTeam(filters, "membersCount", true, 10, search));
        var joined = new EnumeratorResult<ICloudRequestResult>();
        // Takes the first team found and throws if the search came back empty; the filters ask for
        // open teams that are not full, so that joining can succeed at once.
        game.Run(teams.Cloud.JoinTeam(search.value.FoundTeams[0], joined));
        Assert.True(joined.value.DidCompleteWithoutErrors());

        teams.Chat.Synchronize();
        game.Run(teams.Chat.WaitForSynchronization());
        var first = teams.Chat.GetAllMessages();
        // Messages run from oldest to newest, so the line about joining is the last one.
        Assert.Equal("Moss joined the team.", first[^1].MessageText);
        Assert.True(first.Count(line => line.Type == ChatMessageType.Plain) >= 3, $"{first.Count} lines");
        Assert.InRange(teams.Chat.GetOnlineMembersCount(), 1, 30);

        var sent = new EnumeratorResult<bool>();
        game.Run(teams.Chat.SendMessage("Hello everyone!", sent));
        Assert.True(sent.value);
        // A line of 301 characters is refused: the result turns false and the player sees an
        // error.
        game.Run(teams.Chat.SendMessage(new string('x', 301), sent));
        Assert.False(sent.value);
        // Comparing the whole list also proves that neither the refused synchronization before
        // joining nor the first message raised a dialog.
        Assert.Equal(["Error: Failed to send chat message. Please try again later."], teams.Dialogs.Shown);

        teams.Chat.Synchronize();
        game.Run(teams.Chat.WaitForSynchronization());
        var second = teams.Chat.GetAllMessages();
        Assert.Equal("Hello everyone!", second[^1].MessageText);
        // The second synchronization adds only the new line: what was already gathered is not
        // added twice, and the refused long line left nothing behind.
        Assert.Equal(first.Count + 1, second.Count);
        Assert.Equal(second.Select(line => line.Id).Distinct().Count(), second.Count);

        // Picks a plain line that Moss did not write. A line without a sender would pass too, as a
        // null name differs from "Moss".
        var reported = second.First(line => line.Type == ChatMessageType.Plain && line.Sender?.Name != "Moss");
        teams.Chat.ReportMessage(reported);
        Assert.DoesNotContain(teams.Chat.GetUnreportedMessages(), line => line.Id == reported.Id);
        Assert.Contains(game.Analytics.Events, logged => logged is CorvaneModules.Teams.Chat.ChatMessageReportedEvent);

        game.Restart();
        // A new set of chat objects on the restarted installation can know of the report only if
        // it was stored outside the old ones.
        var again = new TeamChats(game);
        again.Chat.Synchronize();
        game.Run(again.Chat.WaitForSynchronization());
        // Reporting hides a line but does not delete it: GetAllMessages still returns it after the
        // restart, while GetUnreportedMessages leaves it out.
        Assert.Contains(again.Chat.GetAllMessages(), line => line.Id == reported.Id);
        Assert.DoesNotContain(again.Chat.GetUnreportedMessages(), line => line.Id == reported.Id);
    }
}
