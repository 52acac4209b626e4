/*
 * Plays the team calls as game clients would and checks their codes, texts and the state they
 * leave: joining, requests, editing, chat, search, rankings, invitations and lives. TeamWorld
 * gives the service, its clock and the helpers that make players and read chats. The first class
 * plays among invented teammates, the second has them switched off so that counts are exact, and
 * the third has them offline when the player joins. Tests move the clock by hand between calls, so
 * the order of calls and moves is part of what they check.
 */
namespace Orvelind.Service.Tests;

public sealed class TeamAreaTests : TeamWorld
{
    private const string Join = "/team/v1/join";

    /// <summary>
    /// The refusals come in three kinds, which the other tests rely on: -7 for a request that is
    /// malformed or has an unacceptable value, -18 for one that the rules of teams forbid, and -404
    /// when the team or the player's profile is not there.
    /// </summary>
    [Fact]
    public async Task JoiningIsRefusedWithTheTextsThatTheGameMatches()
    {
        var player = await Player("Ada", progress: 30);
        var nobody = new WireClient(service);
        await nobody.Register();
        (string Path, string Body, int Code, string Text)[] refusals =
        [
            (Join, """{"teamId":"full"}""", -18, "Team is full"),
            (Join, """{"teamId":"high"}""", -18, "Team level requirement not met"),
            (Join, """{"teamId":"closed"}""", -18, "Team is closed"),
            (Join, """{"teamId":"nowhere"}""", -404, "Team not found"),
            (Join, """{}""", -7, "'teamId' is missing or of the wrong kind."),
        ];
        // The text is compared along with the code because -18 alone does not tell a full team
        // from a closed one or one of too high a level.
        foreach (var (path, body, code, text) in refusals)
        {
            var reply = await player.Call(path, body);
            Assert.Equal((code, text), (Code(reply), Error(reply)));
        }
        // The team exists here, so the -404 is about the player: a missing profile refuses even a
        // join that would otherwise be fine.
        var noProfile = await nobody.Call(Join, """{"teamId":"open"}""");
        Assert.Equal((-404, "The player has no profile."), (Code(noProfile), Error(noProfile)));
        // An account just signed in to asks for its own team before its profile is saved: it has none.
        var ownTeam = await nobody.Call("/team/v1/get", """{"fields":["_id"]}""");
        Assert.Equal((0, null), (Code(ownTeam), ownTeam["team"]));
        // Naming a team takes a profile, unlike the call above, which asks for the player's own.
        var named = await nobody.Call("/team/v1/get", """{"teamId":"open"}""");
        Assert.Equal((-404, "The player has no profile."), (Code(named), Error(named)));

        Assert.Equal(0, Code(await player.Call(Join, """{"teamId":"open"}""")));
        Assert.Equal("Profile is already part of a team", Error(await player.Call(Join, """{"teamId":"open"}""")));
        // With the join before the loop this makes three joins that succeed within a day. The next
        // attempt is the fourth and is refused.
        for (var i = 0; i < 2; i++)
        {
            Assert.Equal(0, Code(await player.Call("/team/v1/leave")));
            Assert.Equal(0, Code(await player.Call(Join, """{"teamId":"open"}""")));
        }
        Assert.Equal(0, Code(await player.Call("/team/v1/leave")));
        Assert.Equal("Profile joined too many teams", Error(await player.Call(Join, """{"teamId":"open"}""")));
        // An hour more than a day puts all three joins out of the count, whatever moment of the
        // day they were made.
        clock.Move(TimeSpan.FromHours(25));
        Assert.Equal(0, Code(await player.Call(Join, """{"teamId":"open"}""")));
    }

    [Fact]
    public async Task AClosedTeamsInventedOwnerAnswersWithinMinutesAndOnlyOnce()
    {
        var player = await Player("Bea");
        Assert.Equal(0, Code(await player.Call("/team/v1/join/request", """{"teamId":"closed"}""")));
        var again = await player.Call("/team/v1/join/request", """{"teamId":"closed"}""");
        Assert.Equal("A request to join this team was already made", Error(again));
        Assert.Equal("Team is open", Error(await player.Call("/team/v1/join/request", """{"teamId":"open"}""")));
        // The request alone does not make Bea a member; that waits for the owner's answer, which
        // comes as the clock moves.
        Assert.Null((await player.Call("/team/v1/get"))["team"]);

        clock.Move(TimeSpan.FromMinutes(10));
        var team = (await player.Call("/team/v1/get"))["team"]!;
        Assert.Equal("closed", (string?)team["_id"]);
        // Bea is one of the three. Two requests were sent, and the refused one must not add a
        // member.
        Assert.Equal(3, (int)team["membersCount"]!);
        // The welcome comes within a minute of the join, which may itself fall in the tenth minute.
        clock.Move(TimeSpan.FromMinutes(1));
        // Two different lines are looked for: the system's own, which has Bea as its sender and
        // tells of the join, and a teammate's message that has her name in its text.
        var lines = await Chat(player);
        Assert.Contains(
            lines,
            line =>
                (string?)line!["meta"]?["trigger"] == "profile-added" && (string?)line["sender"]!["userName"] == "Bea"
        );
        Assert.Contains(
            lines,
            line => ((string?)line!["text"])?.Contains("Bea") == true && (string?)line["type"] == "message"
        );
    }

    [Fact]
    public async Task CreatingAndEditingCheckTheSettingsAndTheOwner()
    {
        var owner = await Player("Cy");
        var other = await Player("Dot");
        // Names that are refused for being too short, holding an emoji or markup, being too long
        // at 21 characters, or showing nothing. The last three are made of blank-drawn letters,
        // zero-width spaces and plain spaces, so a check of length alone would let them pass.
        string[] badNames =
        [
            "ab",
            "Garden \ud83c\udf38",
            "<script>",
            new('x', 21),
            "\u3164\u3164\u3164",
            "\u200b\u200b\u200b",
            "   ",
        ];
        foreach (var name in badNames)
            Assert.Equal(-7, Code(await owner.Call("/team/v1/create", Settings(name))));
        Assert.Equal(-7, Code(await owner.Call("/team/v1/create", Settings("Fine Name", banner: "nope"))));
        Assert.Equal(-7, Code(await owner.Call("/team/v1/create", Settings("Fine Name", level: 80))));
        // A setting of the wrong kind is neither taken as absent nor as a blank.
        string[] wrongKinds =
        [
            """{"team":{"name":"Fine Name","description":"","type":1,"banner":"bee","requiredLevel":0}}""",
            """{"team":{"name":"Fine Name","description":7,"type":"open","banner":"bee","requiredLevel":0}}""",
            """{"team":{"name":"Fine Name","description":"","type":"open","banner":["bee"],"requiredLevel":0}}""",
        ];
        foreach (var body in wrongKinds)
            Assert.Equal(-7, Code(await owner.Call("/team/v1/create", body)));
        // None of the refused calls may leave a team behind; with one, the creation that follows
        // would be refused.
        Assert.Null((await owner.Call("/team/v1/get"))["team"]);

        var created = await owner.Call("/team/v1/create", Settings("  Moss-Lovers! "));
        var id = (string)created["team"]!["_id"]!;
        // The owner is already in a team, so the rule against a second one applies to creating as
        // it does to joining.
        Assert.Equal(-18, Code(await owner.Call("/team/v1/create", Settings("Second Team"))));
        Assert.Equal(0, Code(await other.Call(Join, $$"""{"teamId":"{{id}}"}""")));
        // Dot is a member but not the owner, which is not enough to change the settings.
        Assert.Equal(-18, Code(await other.Call("/team/v1/update", Settings("Taken Over"))));
        // An update may name some of the settings. Those left out keep their values, as the name,
        // description and type do in the comparison further down.
        Assert.Equal(0, Code(await owner.Call("/team/v1/update", """{"team":{"banner":"bee","requiredLevel":0}}""")));
        Assert.Equal(-7, Code(await owner.Call("/team/v1/update", """{"team":{"description":false}}""")));
        Assert.Equal(-7, Code(await owner.Call("/team/v1/update", """{"team":{"type":{"closed":true}}}""")));

        var team = (await other.Call("/team/v1/get", $$"""{"teamId":"{{id}}"}"""))["team"]!;
        // The name has lost the spaces around it, the banner is the one from the update, and the
        // description and type have outlived the two refused updates.
        Assert.Equal(
            ("Moss-Lovers!", "bee", 2, "Hello", "open"),
            (
                (string?)team["name"],
                (string?)team["banner"],
                (int)team["membersCount"]!,
                (string?)team["description"],
                (string?)team["type"]
            )
        );
        foreach (var member in team["members"]!.AsArray())
        {
            // The ids of a player's device and user must not reach teammates. The indexer gives
            // null for an absent field as well, so leaving them out passes.
            Assert.Null(member!["deviceId"]);
            Assert.Null(member["userId"]);
            Assert.Equal(30, (int)member["score"]!);
        }

        // When the owner leaves, the team passes to a member who is still there, here Dot. When
        // Dot leaves too, nobody is left and the team is gone, hence the -404.
        Assert.Equal(0, Code(await owner.Call("/team/v1/leave")));
        var kept = (await other.Call("/team/v1/get"))["team"]!;
        Assert.Equal(kept["members"]![0]!["_id"]!.ToString(), (string?)kept["owner"]);
        Assert.Equal(0, Code(await other.Call("/team/v1/leave")));
        Assert.Equal(-404, Code(await other.Call("/team/v1/get", $$"""{"teamId":"{{id}}"}""")));
    }

    /// <summary>
    /// An update checks the name when it differs from the stored one. Without that exception, an
    /// owner whose team has an old name could not change even the description, because the edit
    /// sends all settings together.
    /// </summary>
    [Fact]
    public async Task ATeamWhoseStoredNameWouldNowBeRefusedCanStillBeEditedAndRenamedOnlyToAFineName()
    {
        var owner = await Player("Ely");
        var id = (string)(await owner.Call("/team/v1/create", Settings("Fern Folk")))["team"]!["_id"]!;
        // Letters drawn blank passed as letters when this team was named.
        service.Database.Execute("UPDATE teams SET name = ?2 WHERE id = ?1", id, "\u3164\u3164\u3164");

        // The owner's edit sends the team's name as it stands, beside the new description.
        var edit = Settings("\u3164\u3164\u3164").Replace("Hello", "Come grow with us", StringComparison.Ordinal);
        Assert.Equal(0, Code(await owner.Call("/team/v1/update", edit)));
        var team = (await owner.Call("/team/v1/get"))["team"]!;
        Assert.Equal(
            ("\u3164\u3164\u3164", "Come grow with us"),
            ((string?)team["name"], (string?)team["description"])
        );
        // This name is as blank as the stored one but not equal to it, so it counts as a new name
        // and is refused.
        Assert.Equal(-7, Code(await owner.Call("/team/v1/update", Settings("\u200b\u3164\u200b"))));
        Assert.Equal(0, Code(await owner.Call("/team/v1/update", Settings("Fern Folk"))));
        Assert.Equal("Fern Folk", (string?)(await owner.Call("/team/v1/get"))["team"]!["name"]);
    }

    [Fact]
    public async Task ALineNeedsACharacterThatShowsAndOneWithinAWordDoesNotSpoilIt()
    {
        var (first, second) = (await Player("Eve"), await Player("Fay"));
        Assert.Equal(0, Code(await first.Call(Join, """{"teamId":"open"}""")));
        Assert.Equal(0, Code(await second.Call(Join, """{"teamId":"open"}""")));
        var before = (await Chat(second)).Count;
        // Characters that leave nothing to see on their own: zero-width ones, a letter drawn blank
        // and an accent without its letter, also mixed with spaces. Trimming white space would not
        // catch them all.
        string[] nothing =
        [
            "\u200b",
            "\u2060",
            "\ufeff",
            "\u3164",
            "\u0301",
            "\u200b \u2060\ufeff",
            "\u3164\u3164\u3164",
            " \u0301 ",
        ];
        foreach (var line in nothing)
            Assert.True(Code(await first.Call("/team/v1/chat/send", Line(line))) == -7, $"{Escaped(line)} was taken.");
        // A refusal must also store nothing, which the teammate's unchanged chat shows.
        Assert.Equal(before, (await Chat(second)).Count);

        // Such a character among others is the player's own to write, and kept as written.
        string[] something = ["hi\u200bthere", "cafe\u0301", "\ufeffhello", "\u3164ok"];
        foreach (var line in something)
            Assert.Equal(0, Code(await first.Call("/team/v1/chat/send", Line(line))));
        // Keeps the lines sent here and drops other talk. Comparing with the whole array checks
        // that all four arrived, in their order, with the invisible characters still in them.
        var seen = (await Chat(second)).Select(line => (string?)line!["text"]);
        Assert.Equal(something, seen.Where(something.Contains));

        static string Line(string text) => new JsonObject { ["text"] = text }.ToJsonString();
        static string Escaped(string text) => string.Concat(text.Select(c => $"\\u{(int)c:x4}"));
    }

    [Fact]
    public async Task ChatIsForMembersOnlyAndTeammatesAnswer()
    {
        var (first, second) = (await Player("Eve"), await Player("Fay"));
        // Reading and writing are both refused before the join, so a team's chat cannot be looked
        // at from outside.
        Assert.Equal(-18, Code(await first.Call("/team/v1/chat/get")));
        Assert.Equal(-18, Code(await first.Call("/team/v1/chat/send", """{"text":"hello?"}""")));
        Assert.Equal(0, Code(await first.Call(Join, """{"teamId":"open"}""")));
        Assert.Equal(0, Code(await second.Call(Join, """{"teamId":"open"}""")));
        var before = (await Chat(first)).Count;
        Assert.Equal(-7, Code(await first.Call("/team/v1/chat/send", $$"""{"text":"{{new string('a', 301)}}"}""")));
        // A bell and a line feed are control characters; without them nothing is left, so the line
        // is refused like an empty one.
        Assert.Equal(-7, Code(await first.Call("/team/v1/chat/send", """{"text":"\u0007\n"}""")));
        Assert.Equal(before, (await Chat(first)).Count);

        Assert.Equal(
            0,
            Code(await first.Call("/team/v1/chat/send", """{"text":"Hello team, thanks for having me\u0000"}"""))
        );
        var seen = await Chat(second);
        // The NUL at the end of what was sent is gone. The line is still the last because the
        // clock has not moved since, and answers come with time.
        Assert.Equal("Hello team, thanks for having me", (string?)seen[^1]!["text"]);
        Assert.Equal("Eve", (string?)seen[^1]!["sender"]!["userName"]);
        Assert.Contains(
            seen,
            line =>
                (string?)line!["meta"]?["trigger"] == "profile-added" && (string?)line["sender"]!["userName"] == "Fay"
        );

        clock.Move(TimeSpan.FromMinutes(2));
        var all = await Chat(second);
        // Looks only at what follows Eve's line, so that earlier talk and welcomes are not taken
        // for answers to it.
        var answers = all.Skip(
            all.IndexOf(
                all.First(line => ((string?)line!["text"])!.StartsWith("Hello team", StringComparison.Ordinal))
            )! + 1
        );
        // The ids of invented players begin with "nb", which sets their lines apart from Eve's and
        // Fay's.
        var invented = answers
            .Where(line => ((string?)line!["sender"]!["_id"])!.StartsWith("nb", StringComparison.Ordinal))
            .Select(line => (string?)line!["text"])
            .ToList();
        Assert.NotEmpty(invented);
        // Two teammates answering the one line do not say the same.
        Assert.Equal(invented.Count, invented.Distinct().Count());
        var stamps = all.Select(line => (string)line!["createdAt"]!).ToList();
        Assert.All(stamps, stamp => Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z$", stamp));
        // The stamps have a fixed width and are in UTC, so ordering them as text orders them in
        // time. Comparing with the distinct ones also demands that no two lines of this chat share
        // a moment.
        Assert.Equal(stamps, stamps.Order(StringComparer.Ordinal).Distinct());

        // The id of the last line but one is given, so exactly one line is newer and no full
        // refresh is needed. An unknown id gives the service no place to go on from, and it sends
        // the chat anew.
        var since = await second.Call("/team/v1/chat/get", $$"""{"lastReceivedMessageId":"{{all[^2]!["_id"]}}"}""");
        Assert.Equal((false, 1), ((bool)since["fullRefresh"]!, since["messages"]!.AsArray().Count));
        Assert.True(
            (bool)(await second.Call("/team/v1/chat/get", """{"lastReceivedMessageId":"unknown"}"""))["fullRefresh"]!
        );
        // Eve and Fay have both made requests within the last minutes; the other three are
        // invented teammates.
        Assert.Equal(5, (int)since["onlineMembersCount"]!);
    }

    /// <summary>
    /// Every line shows its sender, each sender's lines interleaved with another's, and lines of one moment too: two
    /// services on one storage may stamp a team's lines alike. A sender who has left shows as well.
    /// </summary>
    [Fact]
    public async Task EachLineShowsItsSenderWhateverItsMoment()
    {
        var (first, second) = (await Player("Gil"), await Player("Hal"));
        Assert.Equal(0, Code(await first.Call(Join, """{"teamId":"open"}""")));
        Assert.Equal(0, Code(await second.Call(Join, """{"teamId":"open"}""")));
        foreach (
            var (client, text) in new[] { (first, "g1"), (second, "h1"), (first, "g2"), (second, "h2"), (first, "g3") }
        )
            Assert.Equal(0, Code(await client.Call("/team/v1/chat/send", $$"""{"text":"{{text}}"}""")));
        // The lines sent here are two characters long, which is how they are picked out of the
        // teammates' talk.
        static List<(string?, string?)> Ours(JsonArray lines) =>
            [
                .. lines
                    .Where(line => ((string?)line!["text"])?.Length == 2)
                    .Select(line => ((string?)line!["text"], (string?)line["sender"]?["userName"])),
            ];
        (string?, string?)[] expected = [("g1", "Gil"), ("h1", "Hal"), ("g2", "Gil"), ("h2", "Hal"), ("g3", "Gil")];
        Assert.Equal(expected, Ours(await Chat(second)));

        // Gives the five lines the same moment, which takes away the order in time. From here on
        // both sides are sorted before they are compared, so what counts is that each text still
        // has its own sender.
        service.Database.Execute("UPDATE team_chat SET created = 1 WHERE length(text) = 2");
        Assert.Equal(expected.Order(), Ours(await Chat(first)).Order());

        // A sender who has left the team is no member, and still shows on their lines.
        Assert.Equal(0, Code(await first.Call("/team/v1/leave")));
        Assert.Equal(expected.Order(), Ours(await Chat(second)).Order());
    }

    /// <summary>
    /// A pace of 100,000 minutes is more than 69 days, while the test spans 185 minutes, so talk
    /// that nobody prompted does not get between a line and its answers.
    /// </summary>
    [Fact]
    public async Task EveryAnswerToALineComesWithinTwoMinutes()
    {
        // Teammates who never chat on their own: every line of theirs is an answer or a welcome.
        Put(
            served,
            "team-pace.json",
            new JsonObject
            {
                ["talkEveryMinutes"] = new JsonObject { ["least"] = 100000, ["most"] = 100000 },
                ["joinChance"] = 0,
                ["leaveChance"] = 0,
            }
        );
        // The service reads its invented world when it starts.
        var player = Through(await Another(), await Player("Ian"));
        Assert.Equal(0, Code(await player.Call(Join, """{"teamId":"open"}""")));
        // Lets the welcome come before the first line is sent, so that it is not measured as an
        // answer.
        clock.Move(TimeSpan.FromMinutes(5));
        // Ten minutes between lines leave time for the answers to one before the next is sent.
        // Twelve lines with one or two answers each give 12 to 24 gaps; the lower bound of 13
        // further down asks that at least one line got two.
        for (var i = 0; i < 12; i++)
        {
            Assert.Equal(0, Code(await player.Call("/team/v1/chat/send", $$"""{"text":"hello team {{i}}"}""")));
            clock.Move(TimeSpan.FromMinutes(10));
        }
        clock.Move(TimeSpan.FromHours(1));
        var said = (await Chat(player)).Where(line => (string?)line!["type"] == "message").ToList();
        static DateTimeOffset At(JsonNode line) =>
            DateTimeOffset.Parse((string)line["createdAt"]!, System.Globalization.CultureInfo.InvariantCulture);
        // Each gap runs from the player's latest line to a teammate's message after it. As long as
        // the player has sent nothing, lastLine is null and a teammate's message, such as the
        // welcome, is passed over.
        var gaps = new List<TimeSpan>();
        DateTimeOffset? lastLine = null;
        foreach (var line in said)
        {
            if (((string?)line!["sender"]!["_id"])!.StartsWith("nb", StringComparison.Ordinal))
            {
                if (lastLine is { } sent)
                    gaps.Add(At(line) - sent);
            }
            else
                lastLine = At(line);
        }
        // A greeting gets one or two answers; some lines got two.
        Assert.InRange(gaps.Count, 13, 24);
        Assert.All(gaps, gap => Assert.InRange(gap, TimeSpan.FromSeconds(15), TimeSpan.FromSeconds(120)));
    }

    [Fact]
    public async Task TeammatesChattingDoNotRepeatWhatWasJustSaid()
    {
        var player = await Player("Gil");
        Assert.Equal(0, Code(await player.Call(Join, """{"teamId":"open"}""")));
        clock.Move(TimeSpan.FromDays(2));
        var said = (await Chat(player))
            .Where(line => (string?)line!["type"] == "message")
            .Select(line => (string)line!["text"]!)
            .ToList();
        // Without enough lines the loop below would have little or nothing to check: below 15 it
        // does not run at all.
        Assert.True(said.Count > 20, $"only {said.Count} lines");
        // Slides a window of 15 lines over the talk, one line at a time, and asks for 15 different
        // texts in each. With 21 lines that makes seven windows. A text may come again once it is
        // at least 15 lines back.
        for (var i = 0; i + 15 <= said.Count; i++)
            Assert.Equal(15, said.Skip(i).Take(15).Distinct().Count());
    }

    [Fact]
    public async Task SearchesAndRankingsListTeamsAndPlayers()
    {
        var player = await Player("Gus", progress: 50);
        var search = await player.Call(
            "/team/v1/search",
            """{"filters":{"maxRequiredLevel":50,"full":false},"sortField":"membersCount","descending":true,"maxResults":10}"""
        );
        // The level filter leaves out "high" and the other filter leaves out "full". What remains
        // comes with the larger team first, so the order matters here.
        Assert.Equal(["open", "closed"], search["teams"]!.AsArray().Select(team => (string)team!["_id"]!));
        var byName = await player.Call("/team/v1/search", """{"filters":{"name":"hive"}}""");
        Assert.Equal("full", (string?)byName["teams"]![0]!["_id"]);
        // A search result describes a team without listing its members.
        Assert.Null(byName["teams"]![0]!["members"]);

        var teams = (await player.Call("/team/v1/leaderboard/get", """{"country":"","maxResults":100}"""))[
            "teams"
        ]!.AsArray();
        Assert.Equal("full", (string?)teams[0]!["_id"]);
        var players = (await player.Call("/team/v1/profile-leaderboard/get", """{"country":"","maxResults":100}"""))[
            "profiles"
        ]!.AsArray();
        // Gus and forty invented players. Those without a team are ranked as well, as the row for
        // Gus shows.
        Assert.Equal(41, players.Count);
        Assert.Contains(players, row => (string?)row!["profile"]!["userName"] == "Gus" && row["team"] is null);
        Assert.Equal(
            "full",
            (string?)players.First(row => (string?)row!["profile"]!["_id"] == "nb10")!["team"]!["_id"]
        );
    }

    [Fact]
    public async Task AnInvitationWaitingLessThanADayKeepsTheDaysInvitationAway()
    {
        // Two teams may invite players of level 70. The day's invitation falls anywhere in the day, so that for most of
        // these players it falls within the day after the first invitation; it must not come beside that one, which
        // would then still wait in the inbox of a player who has joined the first team.
        List<WireClient> players = [];
        for (var i = 0; i < 6; i++)
        {
            var player = await Player($"Hal {i}", progress: 70);
            // The player's first team call, made without a team; from here on the player can be
            // invited.
            Assert.Null((await player.Call("/team/v1/get"))["team"]);
            players.Add(player);
        }
        // Half an hour short of a day, so an invitation from the start still counts as waiting.
        // Six players are tried because a single one's daily moment might not have come yet, and
        // the test would then pass without showing anything.
        clock.Move(TimeSpan.FromHours(23.5));
        foreach (var player in players)
            Assert.Single((await player.Call("/team/v1/invite/get"))["invites"]!.AsArray());
    }

    [Fact]
    public async Task ATeamlessPlayerIsInvitedAndAnOwnerSeesRequests()
    {
        var player = await Player("Hal", progress: 30);
        Assert.Null((await player.Call("/team/v1/get"))["team"]);
        clock.Move(TimeSpan.FromMinutes(10));
        // With no moment given, whatever waits in the inbox is new.
        var count = await player.Call("/team/v1/inbox/get-new-count", """{"lastReceivedInboxTimestamp":""}""");
        Assert.Equal(1, (int)count["invites"]!);
        var invite = (await player.Call("/team/v1/invite/get"))["invites"]![0]!;
        Assert.Equal("Open Meadow", (string?)invite["team"]!["name"]);
        var stamp = (string)invite["createdAt"]!;
        // Asking again with the invitation's own moment counts none, so new means later than the
        // moment given, not equal to it.
        Assert.Equal(
            0,
            (int)
                (await player.Call("/team/v1/inbox/get-new-count", $$"""{"lastReceivedInboxTimestamp":"{{stamp}}"}"""))[
                    "invites"
                ]!
        );
        var accepted = await player.Call("/team/v1/invite/accept", $$"""{"inviteId":"{{invite["_id"]}}"}""");
        Assert.Equal("joined", (string?)accepted["outcome"]);

        // The other side of the same exchange: Ida owns a closed team, and within five minutes an
        // invented player asks to join it.
        var owner = await Player("Ida");
        Assert.Equal(0, Code(await owner.Call("/team/v1/create", Settings("Quiet Pond", type: "closed"))));
        clock.Move(TimeSpan.FromMinutes(5));
        var requests = (await owner.Call("/team/v1/join/get"))["joinRequests"]!.AsArray();
        Assert.Single(requests);
        // Hal is in a team by now but does not own it, so the requests to join are not for him to
        // see.
        Assert.Equal(-18, Code(await player.Call("/team/v1/join/get")));
        Assert.Equal(
            0,
            Code(await owner.Call("/team/v1/join/accept", $$"""{"requestId":"{{requests[0]!["_id"]}}"}"""))
        );
        // Ida and the player whose request was accepted.
        Assert.Equal(2, (int)(await owner.Call("/team/v1/get"))["team"]!["membersCount"]!);
    }

    /// <summary>
    /// Makes a request body whose values are acceptable by default, so that a test which spoils one
    /// of them knows what the refusal is about. Building it as JSON also escapes the unusual
    /// characters in names.
    /// </summary>
    private static string Settings(string name, string type = "open", string banner = "acorn", int level = 0) =>
        new JsonObject
        {
            ["team"] = new JsonObject
            {
                ["name"] = name,
                ["description"] = "Hello",
                ["type"] = type,
                ["banner"] = banner,
                ["requiredLevel"] = level,
            },
        }.ToJsonString();
}

/// <summary>
/// With the neighbours switched off, the members, lines, gifts and rankings come from the test's
/// own calls, so exact numbers and whole lists can be compared.
/// </summary>
public sealed class TeamAreaWithoutNeighboursTests : TeamWorld
{
    protected override NeighbourhoodSettings Neighbours => new(Enabled: false);

    [Fact]
    public async Task ATeamsHelpsAreThisWeeksAndAMembersOwnAreAllTheyGave()
    {
        var asker = await Player("Ada");
        var helper = await Player("Bea");
        var made = await asker.Call(
            "/team/v1/create",
            """{"team":{"name":"Ada's Acre","description":"","type":"open","banner":"bee","requiredLevel":0}}"""
        );
        await helper.Call("/team/v1/join", $$"""{"teamId":"{{(string)made["team"]!["_id"]!}}"}""");

        // One help takes two calls: Ada asks for lives, and Bea gives on the request whose id came
        // back. A new request is made each time.
        async Task Help()
        {
            var request = await asker.Call("/team/v1/lives/request", """{"amount":5}""");
            var id = (string)request["livesRequest"]!["_id"]!;
            Assert.Equal(0, Code(await helper.Call("/team/v1/lives/send", $$"""{"lifeRequestId":"{{id}}"}""")));
        }
        // Reads the two counts side by side, the team's for the week and Bea's for good, so that a
        // mix-up between them shows.
        async Task<(int Team, int Bea)> Helps()
        {
            var team = (await asker.Call("/team/v1/get"))["team"]!;
            var bea = team["members"]!.AsArray().Single(member => (string?)member!["userName"] == "Bea")!;
            return ((int)team["helps"]!, (int)bea["helps"]!);
        }

        // Monday morning: one help this week.
        await Help();
        Assert.Equal((1, 1), await Helps());
        // Sunday just before midnight the week is the same; a minute after it, a new one has begun with no helps.
        clock.Move(new DateTimeOffset(2026, 3, 8, 23, 59, 0, TimeSpan.Zero) - clock.GetUtcNow());
        Assert.Equal((1, 1), await Helps());
        clock.Move(TimeSpan.FromMinutes(2));
        // It is one minute past midnight on Monday. The team's count has started again while Bea's
        // has not, and the next help raises both, to 1 and 2.
        Assert.Equal((0, 1), await Helps());
        await Help();
        Assert.Equal((1, 2), await Helps());
    }

    [Fact]
    public async Task APlayerCountsAsOnlineForFiveMinutesAfterTheirLastRequestWhenTheirMarkIsOlder()
    {
        var (first, second) = (await Player("Lu"), await Player("Mo"));
        var created = await first.Call(
            "/team/v1/create",
            """{"team":{"name":"Two Of Us","type":"open","banner":"bee","requiredLevel":0}}"""
        );
        Assert.Equal(0, Code(await second.Call("/team/v1/join", $$"""{"teamId":"{{created["team"]!["_id"]}}"}""")));
        // Mo's last request comes too soon after the join to mark Mo seen again.
        clock.Move(TimeSpan.FromSeconds(20));
        Assert.Equal(0, Code(await second.Call("/team/v1/chat/get")));
        // Asking is itself a request from Lu, so Lu is online in each of these counts and the
        // difference is Mo.
        async Task<int> Online() => (int)(await first.Call("/team/v1/chat/get"))["onlineMembersCount"]!;
        clock.Move(TimeSpan.FromMinutes(4) + TimeSpan.FromSeconds(50));
        // Mo was marked at the join, 5 minutes and 10 seconds ago, but last called 4 minutes and
        // 50 seconds ago. Going by the mark alone would count Mo as gone too early.
        Assert.Equal(2, await Online());
        clock.Move(TimeSpan.FromMinutes(1));
        // Mo's last request is now 5 minutes and 50 seconds old, which leaves Lu.
        Assert.Equal(1, await Online());
    }

    /// <summary>
    /// A profile made on a device before its player signs in becomes the user's at the first team request after it,
    /// as at any other, so that the user's second device meets the same profile, team and chat.
    /// </summary>
    [Fact]
    public async Task ADevicesProfileBecomesTheUsersAtTheirFirstTeamRequest()
    {
        var first = await Player("Ivy");
        var made = await first.Call(
            "/team/v1/create",
            """{"team":{"name":"Ivy League","type":"open","banner":"bee","requiredLevel":0}}"""
        );
        // The profile and the team were made before this sign-in, under the device alone. The chat
        // line that follows is the first team request after it and has to find them under the
        // user.
        await first.LogIn("1003");
        Assert.Equal(0, Code(await first.Call("/team/v1/chat/send", """{"text":"signed in"}""")));
        using var second = new WireClient(service);
        // A different device with the same user: it can reach the profile and the team through the
        // user alone.
        await second.LogIn("1003");
        var chat = await second.Call("/team/v1/chat/get");
        Assert.Equal(0, Code(chat));
        var line = Assert.Single(chat["messages"]!.AsArray());
        Assert.Equal(("signed in", "Ivy"), ((string?)line!["text"], (string?)line["sender"]!["userName"]));
        Assert.Equal((string?)made["team"]!["_id"], (string?)(await second.Call("/team/v1/get"))["team"]!["_id"]);
        // The device alone, its user signed out elsewhere, has no profile of its own any more.
        using var stranger = new WireClient(service);
        await stranger.Register();
        Assert.Equal(-404, Code(await stranger.Call("/team/v1/chat/get")));
    }

    /// <summary>
    /// The chat's requests come oldest first, those of one moment by id, each with what was given on it in order of
    /// the moment and then the giver, and a request that nobody answered with nothing; a member who left takes their
    /// own request away but leaves what they gave.
    /// </summary>
    [Fact]
    public async Task TheChatsRequestsComeInOrderEachWithItsOwnGifts()
    {
        var players = new Dictionary<string, WireClient>();
        foreach (var name in new[] { "Ada", "Bea", "Cy", "Di" })
            players[name] = await Player(name);
        var made = await players["Ada"]
            .Call(
                "/team/v1/create",
                """{"team":{"name":"Ada's Acre","description":"","type":"open","banner":"bee","requiredLevel":0}}"""
            );
        foreach (var name in new[] { "Bea", "Cy", "Di" })
            await players[name].Call("/team/v1/join", $$"""{"teamId":"{{(string)made["team"]!["_id"]!}}"}""");
        var asked = new Dictionary<string, string>();
        // Gives the player's name for a profile id. The chat names askers and givers by profile
        // id, so the ids are learnt by matching each request in the chat with the one its asker
        // was given.
        var ids = new Dictionary<string, string>();
        foreach (var (name, player) in players)
        {
            var request = (await player.Call("/team/v1/lives/request", """{"amount":5}"""))["livesRequest"]!;
            asked[name] = (string)request["_id"]!;
        }
        foreach (var request in (await players["Ada"].Call("/team/v1/chat/get"))["lifeRequests"]!.AsArray())
            ids[(string)request!["profile"]!["_id"]!] = asked.Single(ask => ask.Value == (string?)request["_id"]).Key;
        async Task Give(string from, string to) =>
            Assert.Equal(
                0,
                Code(await players[from].Call("/team/v1/lives/send", $$"""{"lifeRequestId":"{{asked[to]}}"}"""))
            );
        // The clock stands still for these three gifts to Ada, so their moments are equal and the
        // giver's id has to decide the order, not the order of the calls.
        foreach (var from in new[] { "Di", "Cy", "Bea" })
            await Give(from, "Ada");
        // The two gifts to Cy are a minute apart, which puts Di before Ada whatever their ids are.
        clock.Move(TimeSpan.FromMinutes(1));
        await Give("Di", "Cy");
        clock.Move(TimeSpan.FromMinutes(1));
        await Give("Ada", "Cy");

        // Turns the chat's answer into names, such as ("Cy", "Di,Ada"), in the order in which it
        // came, so that a comparison checks the order of the requests and of the gifts at once.
        async Task<List<(string Asker, string Gifts)>> Requests() =>
            [
                .. (await players["Ada"].Call("/team/v1/chat/get"))["lifeRequests"]!
                    .AsArray()
                    .Select(request =>
                        (
                            ids[(string)request!["profile"]!["_id"]!],
                            string.Join(
                                ",",
                                request["receivedLives"]!.AsArray().Select(gift => ids[(string)gift!["sender"]!])
                            )
                        )
                    ),
            ];
        // At one moment, by the giver's id.
        var atOnce = string.Join(
            ",",
            ids.Where(id => id.Value != "Ada").OrderBy(id => id.Key, StringComparer.Ordinal).Select(id => id.Value)
        );
        // The four requests were made at one moment too, so their order is that of their ids,
        // which differs from run to run and has to be worked out here.
        var byId = asked
            .OrderBy(request => request.Value, StringComparer.Ordinal)
            .Select(request => request.Key)
            .ToList();
        List<(string, string)> gifts = [("Ada", atOnce), ("Bea", ""), ("Cy", "Di,Ada"), ("Di", "")];
        Assert.Equal([.. byId.Select(name => gifts.Single(gift => gift.Item1 == name))], await Requests());

        // Bea's request is gone from the expected list, but the gifts to Ada are left as they
        // were, with Bea's still among them.
        Assert.Equal(0, Code(await players["Bea"].Call("/team/v1/leave")));
        Assert.Equal(
            [.. byId.Where(name => name != "Bea").Select(name => gifts.Single(gift => gift.Item1 == name))],
            await Requests()
        );
    }

    [Fact]
    public async Task OnlyRealPlayersAndTheirTeamsAreThere()
    {
        var (first, second) = (await Player("Jo"), await Player("Kit"));
        // With no invented teams and none created yet, a search finds nothing.
        Assert.Empty((await first.Call("/team/v1/search", "{}"))["teams"]!.AsArray());
        var created = await first.Call(
            "/team/v1/create",
            """{"team":{"name":"Just Us","type":"open","banner":"bee","requiredLevel":0}}"""
        );
        var id = (string)created["team"]!["_id"]!;
        Assert.Equal(0, Code(await second.Call("/team/v1/join", $$"""{"teamId":"{{id}}"}""")));
        Assert.Equal(0, Code(await second.Call("/team/v1/chat/send", """{"text":"hi"}""")));
        // Three hours in which invented teammates would have had time to talk or to join; the chat
        // must hold Kit's join and Kit's line and nothing else.
        clock.Move(TimeSpan.FromHours(3));
        var lines = await Chat(first);
        Assert.Equal(
            ["Kit joined", "hi"],
            lines.Select(line =>
                (string?)line!["type"] == "system" ? $"{line["sender"]!["userName"]} joined" : (string)line["text"]!
            )
        );
        // Kit has not been seen for three hours.
        Assert.Equal(1, (int)(await first.Call("/team/v1/chat/get"))["onlineMembersCount"]!);
        // The ranking does not depend on being online: Kit is listed although the count above
        // leaves him out.
        Assert.Equal(2, (await first.Call("/team/v1/profile-leaderboard/get", "{}"))["profiles"]!.AsArray().Count);
    }
}

/// <summary>Every neighbour is offline in the morning: nobody is there to speak.</summary>
public sealed class TeamAreaNobodyOnlineTests : TeamWorld
{
    /// <summary>
    /// The hour begins at midnight and the test starts at nine in the morning, so the join finds
    /// all teammates away.
    /// </summary>
    protected override int OnlineHours => 1;

    [Fact]
    public async Task AJoinWhileNobodyIsOnlineIsWelcomedByTheFirstTeammateToComeOnline()
    {
        var player = await Player("Eve");
        Assert.Equal(0, Code(await player.Call("/team/v1/join", """{"teamId":"open"}""")));
        clock.Move(TimeSpan.FromMinutes(5));
        var chat = await player.Call("/team/v1/chat/get");
        // The one online is Eve, by her own request.
        Assert.Equal(1, (int)chat["onlineMembersCount"]!);
        var lines = chat["messages"]!.AsArray();
        Assert.Contains(lines, line => (string?)line!["meta"]?["trigger"] == "profile-added");
        // The night's talk stays; after the join, at nine, nobody says anything until midnight, when they come online.
        Assert.DoesNotContain(
            lines,
            line => (string?)line!["type"] == "message" && DateTimeOffset.Parse((string)line["createdAt"]!) >= Start
        );
        // Two minutes past the next midnight: the teammates have come online, and the welcome has
        // had time to be written.
        clock.Now = new DateTimeOffset(Start.UtcDateTime.Date.AddDays(1).AddMinutes(2), TimeSpan.Zero);
        // Counting from Start leaves out the talk of the night before. Exactly one message may
        // remain, so the others who come online in the same hour must not repeat the welcome.
        var welcome = Assert.Single(
            await Chat(player),
            line => (string?)line!["type"] == "message" && DateTimeOffset.Parse((string)line["createdAt"]!) >= Start
        );
        Assert.Contains("Eve", (string)welcome!["text"]!, StringComparison.Ordinal);
    }
}
