/*
 * Exercises the requests for help that teammates make to each other: lives, boosters with tiers,
 * and tries at a level. The tests speak to the service through wire clients as a game would, take
 * the request's _id from the answer, and pass it on to the send, attempt and claim routes. Time is
 * a clock moved by hand, and what invented teammates did in the meantime shows in the next answer
 * read after the move. Code and Error read the outcome of a call, where code 0 is an accepted one.
 * Tests that change the invented world must put its files before they start the service that reads
 * them.
 */
namespace Orvelind.Service.Tests;

public sealed class TeamHelpTests : TeamWorld
{
    /// <summary>
    /// Follows one request for five lives from its refusals to its end. One life from Bea and three
    /// from the invented members make four, so the request stays one short, which is what lets the
    /// later steps find it still open.
    /// </summary>
    [Fact]
    public async Task LivesAreAskedOnceAWhileGivenOnceEachByTeammatesAndArriveInTheAskersInbox()
    {
        var asker = await Player("Ada");
        var helper = await Player("Bea");
        var outsider = await Player("Cy");
        // The team check needs no open request and no amount out of range to fail: the same body
        // is accepted at once after joining.
        Assert.Equal(
            ("Profile is not part of a team"),
            Error(await asker.Call("/team/v1/lives/request", """{"amount":5}"""))
        );
        await asker.Call("/team/v1/join", """{"teamId":"open"}""");
        await helper.Call("/team/v1/join", """{"teamId":"open"}""");
        await outsider.Call(
            "/team/v1/create",
            """{"team":{"name":"Cy's Corner","description":"","type":"open","banner":"bee","requiredLevel":0}}"""
        );
        // Six is refused and five, sent next with the clock unmoved, is accepted, so a refused
        // amount neither opens a request nor starts the wait.
        Assert.Equal(-7, Code(await asker.Call("/team/v1/lives/request", """{"amount":6}""")));
        var made = await asker.Call("/team/v1/lives/request", """{"amount":5}""");
        var id = (string)made["livesRequest"]!["_id"]!;
        Assert.Equal(
            "A request for lives is already open",
            Error(await asker.Call("/team/v1/lives/request", """{"amount":5}"""))
        );

        // With two dollar signs the doubled braces are the hole for the id, and the single ones
        // stay literal JSON.
        var send = $$"""{"lifeRequestId":"{{id}}"}""";
        (WireClient Who, string Body, string? Refused)[] gifts =
        [
            (asker, send, "A player cannot send a life to their own request"),
            (helper, """{"lifeRequestId":"nothing"}""", "Invalid lifeRequestId"),
            (helper, send, null),
            (helper, send, "Life already send to this request"),
        ];
        // The rows must run in this order: the third is the gift that is accepted, and the fourth
        // sends the same body again to show that one teammate gives once. An absent or empty error
        // is read as null, so a null in the table means the gift was taken.
        foreach (var (who, body, refused) in gifts)
            Assert.Equal(refused, Error(await who.Call("/team/v1/lives/send", body)) is { Length: > 0 } e ? e : null);
        // Somebody of another team does not see the request as theirs to answer.
        Assert.Equal("Invalid lifeRequestId", Error(await outsider.Call("/team/v1/lives/send", send)));

        // The three invented members, all online, give one each within half an hour; then the request is full.
        clock.Move(TimeSpan.FromMinutes(30));
        var chat = await asker.Call("/team/v1/chat/get");
        var request = chat["lifeRequests"]!.AsArray().Single(request => (string?)request!["_id"] == id)!;
        // Counts Bea's life and one from each of the three invented members. The two refused gifts
        // of Ada's and Bea's second one left no trace here.
        Assert.Equal(4, request["receivedLives"]!.AsArray().Count);
        Assert.Equal("Ada", (string?)request["profile"]!["userName"]);
        // The profile shown in the chat is one that teammates read, so it must not carry the
        // asker's device id.
        Assert.Null(request["profile"]!["deviceId"]);
        var inbox = (await asker.Call("/profile/v1/inbox/get"))["profileInbox"]!.AsArray();
        // The inbox holds one item for each life received, so its count must match receivedLives
        // above.
        Assert.Equal(4, inbox.Count(item => (string?)item!["type"] == "life"));
        Assert.Contains(inbox, item => (string?)item!["sender"]!["userName"] == "Bea");

        // One wait for lives and boosters alike.
        Assert.Equal(
            "The request cooldown has not passed",
            Error(
                await asker.Call(
                    "/team/v2/helps/request",
                    """{"type":"BoosterBomb_Unlimited","tiers":[{"helps":2,"reward":15}]}"""
                )
            )
        );
        // A request that never filled stays the open one for its day, and then goes from the chat.
        clock.Move(TimeSpan.FromHours(4));
        // Four and a half hours after the request the answer is still about the open request. For
        // a second request of the same kind that check comes before the wait, as the refusal
        // straight after the first request showed.
        Assert.Equal(
            "A request for lives is already open",
            Error(await asker.Call("/team/v1/lives/request", """{"amount":3}"""))
        );
        // 30 minutes, 4 hours and 21 hours make 25 and a half hours since the request, which is
        // past its day.
        clock.Move(TimeSpan.FromHours(21));
        Assert.DoesNotContain(
            (await asker.Call("/team/v1/chat/get"))["lifeRequests"]!.AsArray(),
            request => (string?)request!["_id"] == id
        );
        // An expired request must stop counting as open as well as leave the chat, or the asker
        // could not ask again.
        Assert.Equal(0, Code(await asker.Call("/team/v1/lives/request", """{"amount":3}""")));
    }

    /// <summary>
    /// A tier's helps are a running total, not an addition to the tier before: with tiers of 2 and
    /// 4, four helps in all reach both. Bea and the three invented members are just enough for
    /// that.
    /// </summary>
    [Fact]
    public async Task BoosterHelpsReachTheirTiersAndAreClaimedOnceByTheAsker()
    {
        var asker = await Player("Ada");
        var helper = await Player("Bea");
        await asker.Call("/team/v1/join", """{"teamId":"open"}""");
        await helper.Call("/team/v1/join", """{"teamId":"open"}""");
        (string Body, string Refused)[] refusals =
        [
            (
                """{"type":"Coin","tiers":[{"helps":2,"reward":15}]}""",
                "The boosters are not ones that teammates can give."
            ),
            (
                """{"type":"BoosterBomb_Unlimited","tiers":[{"helps":4,"reward":15},{"helps":2,"reward":30}]}""",
                "Tiers ask for more helps each, up to 30, for 1 to 240 minutes."
            ),
            ("""{"type":"BoosterBomb_Unlimited","tiers":[]}""", "A request for boosters has tiers."),
        ];
        // Each body is sent twice, once for the code and once for the message. Getting the same
        // refusal both times also shows that a refused request leaves nothing open behind it.
        foreach (var (body, refused) in refusals)
            Assert.Equal(
                (-7, refused),
                (
                    Code(await asker.Call("/team/v2/helps/request", body)),
                    Error(await asker.Call("/team/v2/helps/request", body))
                )
            );
        // The type may name several boosters, parted by commas, and is handed back as the same
        // text in the chat.
        var made = await asker.Call(
            "/team/v2/helps/request",
            """{"type":"BoosterRocket_Unlimited,BoosterBomb_Unlimited","tiers":[{"helps":2,"reward":15},{"helps":4,"reward":60}]}"""
        );
        var id = (string)made["inventoryItemRequest"]!["_id"]!;
        var send = $$"""{"inventoryItemRequestId":"{{id}}"}""";
        Assert.Equal(0, Code(await helper.Call("/team/v2/helps/send", send)));
        Assert.Equal("Item already send to this request", Error(await helper.Call("/team/v2/helps/send", send)));
        Assert.Equal("A player cannot help their own request", Error(await asker.Call("/team/v2/helps/send", send)));

        // Three invented teammates: the first tier within five minutes, the last (four helps) within the hour.
        clock.Move(TimeSpan.FromMinutes(5));
        var request = (await asker.Call("/team/v1/chat/get"))["tierHelpRequests"]!
            .AsArray()
            .Single(request => (string?)request!["_id"] == id)!;
        // One help is Bea's. The first tier needs a second by now, and the three invented members
        // can bring the total to four at most, hence 2 to 4.
        Assert.InRange(request["receivedItems"]!.AsArray().Count, 2, 4);
        Assert.Equal("BoosterRocket_Unlimited,BoosterBomb_Unlimited", (string?)request["type"]);
        clock.Move(TimeSpan.FromMinutes(55));
        // For somebody who is not the asker the request reads as not found, even though Bea has
        // helped it and sees it in the chat. The refusal must not use the claim up, since the
        // asker's own comes next.
        Assert.Equal("Inventory item request not found", Error(await helper.Call("/team/v2/helps/claim", send)));
        var claimed = await asker.Call("/team/v2/helps/claim", send);
        // Both tiers come back because four helps reach the last one; one claim settles them
        // together.
        Assert.Equal(4, (int)claimed["inventoryItemRequest"]!["receivedHelps"]!);
        Assert.Equal(2, claimed["inventoryItemRequest"]!["tiers"]!.AsArray().Count);
        Assert.Equal("Inventory item request already claimed", Error(await asker.Call("/team/v2/helps/claim", send)));
        // Bea has already helped this request, yet the answer is no longer the one for a second
        // help: once claimed, the id is not valid for sending at all.
        Assert.Equal("Invalid inventoryItemRequestId", Error(await helper.Call("/team/v2/helps/send", send)));
        Assert.DoesNotContain(
            (await asker.Call("/team/v1/chat/get"))["tierHelpRequests"]!.AsArray(),
            request => (string?)request!["_id"] == id
        );
    }

    /// <summary>
    /// A claim may carry a claimId chosen by the game. The service answers the same claimId from
    /// the same asker again, so that a lost answer costs the player nothing, while another id or
    /// none is taken for a second claim.
    /// </summary>
    [Fact]
    public async Task AClaimSentAgainWithItsIdIsAnsweredTheSameAndNobodyElseCanClaim()
    {
        var asker = await Player("Ada");
        var helper = await Player("Bea");
        await asker.Call("/team/v1/join", """{"teamId":"open"}""");
        await helper.Call("/team/v1/join", """{"teamId":"open"}""");
        var made = await asker.Call(
            "/team/v2/helps/request",
            """{"type":"BoosterRocket_Unlimited","tiers":[{"helps":1,"reward":15},{"helps":3,"reward":60}]}"""
        );
        var id = (string)made["inventoryItemRequest"]!["_id"]!;
        // This one help reaches the first tier of one, so the asker can claim straight away
        // without the clock being moved.
        Assert.Equal(0, Code(await helper.Call("/team/v2/helps/send", $$"""{"inventoryItemRequestId":"{{id}}"}""")));
        var claim = $$"""{"inventoryItemRequestId":"{{id}}","claimId":"c1"}""";
        // Bea sends the right claimId before the asker has used it. It must neither succeed nor be
        // kept as the claim, or the asker's own claim below would fail.
        Assert.Equal("Inventory item request not found", Error(await helper.Call("/team/v2/helps/claim", claim)));
        var first = await asker.Call("/team/v2/helps/claim", claim);
        Assert.True((int)first["inventoryItemRequest"]!["receivedHelps"]! >= 1);
        // The answer lost on its way: the same claim again is answered alike, and still only for its asker.
        var again = await asker.Call("/team/v2/helps/claim", claim);
        // Comparing the JSON text makes the whole request count, including its fields' order, and
        // not just the number of helps.
        Assert.Equal(first["inventoryItemRequest"]!.ToJsonString(), again["inventoryItemRequest"]!.ToJsonString());
        (WireClient Who, string Body, string Refused)[] refused =
        [
            (helper, claim, "Inventory item request not found"),
            (
                asker,
                $$"""{"inventoryItemRequestId":"{{id}}","claimId":"c2"}""",
                "Inventory item request already claimed"
            ),
            (asker, $$"""{"inventoryItemRequestId":"{{id}}"}""", "Inventory item request already claimed"),
        ];
        // A repeat needs both the asker and the claimId to match: the helper fails on the first,
        // while the asker fails on the second with either a different id or none.
        foreach (var (who, body, refusal) in refused)
            Assert.Equal(refusal, Error(await who.Call("/team/v2/helps/claim", body)));
    }

    /// <summary>
    /// Walks a request for two tries through its whole life. Bea makes one try and an invented
    /// teammate the other. Cai joins but tries after the claim, to show that a late try is accepted
    /// without being counted.
    /// </summary>
    [Fact]
    public async Task ALevelIsTriedOnceByEachTeammateUntilWonOrUsedUpAndThenClaimed()
    {
        var asker = await Player("Ada");
        var helper = await Player("Bea");
        var late = await Player("Cai");
        await asker.Call("/team/v1/join", """{"teamId":"open"}""");
        await helper.Call("/team/v1/join", """{"teamId":"open"}""");
        await late.Call("/team/v1/join", """{"teamId":"open"}""");
        // A player with no request gets an accepted answer with a null request in it, not an
        // error.
        Assert.Null((await asker.Call("/team/v1/level-help/get-by-profile"))["levelHelpRequest"]);
        (string Body, int Code)[] refusals =
        [
            ("""{"levelDatabaseId":"main","levelId":80,"attempts":3}""", -7),
            ("""{"levelDatabaseId":"bonus","levelId":5,"attempts":3}""", -7),
            ("""{"levelDatabaseId":"main","levelId":5,"attempts":11}""", -7),
        ];
        // Each row has one part that differs from the requests accepted in these tests: the level,
        // the database and the number of attempts. None may leave a request open, as the valid one
        // that follows must be granted.
        foreach (var (body, code) in refusals)
            Assert.Equal(code, Code(await asker.Call("/team/v1/level-help/request", body)));
        var made = await asker.Call(
            "/team/v1/level-help/request",
            """{"levelDatabaseId":"main","levelId":12,"attempts":2}"""
        );
        var id = (string)made["levelHelpRequest"]!["_id"]!;
        Assert.Equal(12, (int)made["levelHelpRequest"]!["levelId"]!);
        Assert.Equal(
            "A level help request is already open",
            Error(
                await asker.Call(
                    "/team/v1/level-help/request",
                    """{"levelDatabaseId":"main","levelId":12,"attempts":2}"""
                )
            )
        );
        var claim = $$"""{"levelHelpRequestId":"{{id}}"}""";

        var attempt = $$"""{"levelHelpRequestId":"{{id}}","passedLevel":false}""";
        // The asker's own try is refused and must not take up one of the two attempts.
        Assert.Equal(
            "A player cannot help their own level",
            Error(await asker.Call("/team/v1/level-help/attempt-update", attempt))
        );
        var updated = await helper.Call("/team/v1/level-help/attempt-update", attempt);
        Assert.Equal("Bea", (string?)updated["levelHelpRequest"]!["helpers"]![0]!["profile"]!["userName"]);
        // Sent again, as after a kill before the answer came, the same attempt is the one already counted.
        var again = await helper.Call("/team/v1/level-help/attempt-update", attempt);
        Assert.Equal(0, Code(again));
        Assert.Single(again["levelHelpRequest"]!["helpers"]!.AsArray());
        // A second try of the same helper, with another outcome, is refused and changes nothing.
        var other = await helper.Call(
            "/team/v1/level-help/attempt-update",
            $$"""{"levelHelpRequestId":"{{id}}","passedLevel":true}"""
        );
        Assert.Equal((-18, "Level already helped for this request"), (Code(other), Error(other)));
        // Read back through the asker, to show that the refused win did not overwrite the stored
        // loss.
        var kept = (await asker.Call("/team/v1/level-help/get-by-profile"))["levelHelpRequest"]!["helpers"]!.AsArray();
        Assert.False((bool)kept.Single()!["passedLevel"]!);

        // One invented try more makes two, the attempts asked for: claimable, won or not.
        clock.Move(TimeSpan.FromMinutes(20));
        var open = (await asker.Call("/team/v1/level-help/get-by-profile"))["levelHelpRequest"]!;
        // Bea's try and one invented try make two. The other invented members add none, because
        // the tries stop at the attempts asked for.
        Assert.Equal(2, open["helpers"]!.AsArray().Count);
        Assert.Equal(0, Code(await asker.Call("/team/v1/level-help/claim", claim)));
        // Claimed again by the same device, as a game whose answer was lost does, it reads as claimed.
        Assert.Equal(0, Code(await asker.Call("/team/v1/level-help/claim", claim)));
        // A try begun while the row still offered it ends after the claim: heard, and counted for nothing.
        var quiet = await late.Call("/team/v1/level-help/attempt-update", attempt);
        Assert.Equal(0, Code(quiet));
        // The late try gets the closed request back as it stood, with Cai not among the helpers.
        // An id that was never given out is still refused, so a quiet answer needs a request that
        // existed.
        Assert.Equal(2, quiet["levelHelpRequest"]!["helpers"]!.AsArray().Count);
        Assert.Equal(
            "Invalid levelHelpRequestId",
            Error(await late.Call("/team/v1/level-help/attempt-update", """{"levelHelpRequestId":"none"}"""))
        );
        Assert.Null((await asker.Call("/team/v1/level-help/get-by-profile"))["levelHelpRequest"]);
        Assert.DoesNotContain(
            (await asker.Call("/team/v1/chat/get"))["levelHelpRequests"]!.AsArray(),
            request => (string?)request!["_id"] == id
        );
        // Each try counted as a help of its helper's.
        var members = (await asker.Call("/team/v1/get"))["team"]!["members"]!.AsArray();
        // Bea called three times after the request opened but counts one help: neither the repeat
        // nor the refused outcome adds to her total.
        Assert.Equal(1, (int)members.Single(member => (string?)member!["userName"] == "Bea")!["helps"]!);
        Assert.Equal(0, (int)members.Single(member => (string?)member!["userName"] == "Cai")!["helps"]!);
    }

    /// <summary>
    /// A level request is claimed by one device: that device claiming again, as a game closed or cut off before it
    /// kept the answer does, is answered as claimed; the asker's other device reads "already claimed", and so does a
    /// request claimed before the service kept the device that claimed it.
    /// </summary>
    [Fact]
    public async Task ALevelClaimIsAnsweredAgainToItsOwnDeviceAndRefusedToAnyOther()
    {
        // Both clients log in with the same value, so they act for one player on two devices. That
        // is why the second is told the request was claimed, where another player would be told it
        // was not found.
        var asker = await Player("Ada");
        await asker.LogIn("1003");
        await asker.Call("/team/v1/join", """{"teamId":"open"}""");
        // Asks for a single try and returns the new request's id. A refused request would have no
        // id to read and would fail the test here.
        async Task<string> Asked(int level) =>
            (string)
                (
                    await asker.Call(
                        "/team/v1/level-help/request",
                        $$"""{"levelDatabaseId":"main","levelId":{{level}},"attempts":1}"""
                    )
                )["levelHelpRequest"]!["_id"]!;
        var claim = $$"""{"levelHelpRequestId":"{{await Asked(12)}}"}""";
        using var other = new WireClient(service);
        await other.LogIn("1003");

        // No try has been made and none is needed: the asker may claim an open request, which
        // closes it and ties it to this device.
        Assert.Equal(0, Code(await asker.Call("/team/v1/level-help/claim", claim)));
        var refused = await other.Call("/team/v1/level-help/claim", claim);
        Assert.Equal((-18, "Level help request already claimed"), (Code(refused), Error(refused)));
        var again = await asker.Call("/team/v1/level-help/claim", claim);
        Assert.Equal((0, null), (Code(again), Error(again)));

        // As a service before this one left a claim: closed, without the device.
        var earlier = $$"""{"levelHelpRequestId":"{{await Asked(13)}}"}""";
        // This claim must come first, so that the row is already closed when its device is wiped
        // below.
        Assert.Equal(0, Code(await asker.Call("/team/v1/level-help/claim", earlier)));
        // The update clears the device on all level requests, not just this one. The block ends
        // the connection before the service is called again.
        using (var database = TestStorage.Open(Folder))
            database.Execute("UPDATE team_level_requests SET claimed_by = NULL");
        // With no device on record the service cannot tell a repeat from a second claim, so even
        // the claiming device is refused.
        Assert.Equal(
            "Level help request already claimed",
            Error(await asker.Call("/team/v1/level-help/claim", earlier))
        );
    }

    /// <summary>
    /// A teammate who leaves the team before making their try leaves it to another who has not tried: a request of
    /// five tries still comes to five, each by a teammate of their own. Of the two who have not tried when the fifth
    /// try is due, either leaves: the one whose turn it is, or the other.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public async Task ALevelTryWhoseTeammateLeftIsMadeByAnotherWhoHasNotTried(int leaver)
    {
        // Both files must be in place before Another() below starts the service that reads them.
        Put(served, "teams.json", SixOaks());
        // These values leave the deletion below as the one change to the team: nobody joins or
        // leaves by chance, no win ends the request before its fifth try, and the long interval
        // keeps teammates' own requests out of the way.
        Put(
            served,
            "team-pace.json",
            new JsonObject
            {
                ["ownRequestEveryHours"] = 10000,
                ["levelWinChance"] = 0,
                ["joinChance"] = 0,
                ["leaveChance"] = 0,
            }
        );
        var asker = Through(await Another(), await Player("Ada"));
        Assert.Equal(0, Code(await asker.Call("/team/v1/join", """{"teamId":"six"}""")));
        Assert.Equal(
            0,
            Code(
                await asker.Call(
                    "/team/v1/level-help/request",
                    """{"levelDatabaseId":"main","levelId":12,"attempts":5}"""
                )
            )
        );
        // Reads the profile ids of those who have tried so far. Reading is also what brings the
        // request up to date with the clock.
        async Task<List<string>> Helpers() =>
            [
                .. (await asker.Call("/team/v1/level-help/get-by-profile"))["levelHelpRequest"]!["helpers"]!
                    .AsArray()
                    .Select(helper => (string)helper!["profile"]!["_id"]!),
            ];
        var tried = await Helpers();
        // Stepping a minute at a time catches the request at exactly four tries, with one still
        // due. A larger step could pass over four and go straight to five. The limit of 120 keeps
        // a request that stalls from looping for good.
        for (var minute = 0; minute < 120 && tried.Count < 4; minute++)
        {
            clock.Move(TimeSpan.FromMinutes(1));
            tried = await Helpers();
        }
        Assert.Equal(4, tried.Count);

        // The six members are nb01 to nb06. Taking away the four who tried leaves two in order of
        // id, and leaver picks one of them; the two runs together cover whichever of them is next.
        var untried = Enumerable.Range(1, 6).Select(i => $"nb{i:00}").Except(tried).ToList();
        Assert.Equal(2, untried.Count);
        // The member is removed in storage because an invented teammate has no client to leave
        // through. Expecting one changed row guards against an id that matches nobody, which would
        // let the test pass without a departure.
        using (var database = TestStorage.Open(Folder))
            Assert.Equal(1, database.Execute("DELETE FROM team_members WHERE profile_id = ?1", untried[leaver]));
        clock.Move(TimeSpan.FromHours(1));

        var helpers = await Helpers();
        // The four earlier tries stay and the remaining member adds the fifth. The ids must
        // differ, so the gap may not be filled by someone who has already tried.
        Assert.Equal(5, helpers.Count);
        Assert.Equal(helpers.Count, helpers.Distinct().Count());
        Assert.DoesNotContain(untried[leaver], helpers);
    }

    /// <summary>
    /// Closing a request that nobody has tried uses the same claim route as collecting a finished
    /// one, so the game needs no separate way to cancel.
    /// </summary>
    [Fact]
    public async Task ALevelBeatenAloneClosesItsOpenRequestThroughTheClaim()
    {
        var asker = await Player("Ada");
        var helper = await Player("Bea");
        await asker.Call("/team/v1/join", """{"teamId":"open"}""");
        await helper.Call("/team/v1/join", """{"teamId":"open"}""");
        var made = await asker.Call(
            "/team/v1/level-help/request",
            """{"levelDatabaseId":"main","levelId":12,"attempts":3}"""
        );
        var id = (string)made["levelHelpRequest"]!["_id"]!;
        var claim = $$"""{"levelHelpRequestId":"{{id}}"}""";
        // A refused claim by a teammate must leave the request open for its asker.
        Assert.Equal("Level help request not found", Error(await helper.Call("/team/v1/level-help/claim", claim)));
        // No try has come in: the asker's game, past the level, closes the request without a view or a reward.
        Assert.Equal(0, Code(await asker.Call("/team/v1/level-help/claim", claim)));
        Assert.Null((await asker.Call("/team/v1/level-help/get-by-profile"))["levelHelpRequest"]);
        var late = await helper.Call(
            "/team/v1/level-help/attempt-update",
            $$"""{"levelHelpRequestId":"{{id}}","passedLevel":true}"""
        );
        Assert.Equal(0, Code(late));
        // The try is answered with code 0 but not added: once the request is closed, even a win
        // leaves the helpers empty and Bea's help count at 0.
        Assert.Empty(late["levelHelpRequest"]!["helpers"]!.AsArray());
        var members = (await asker.Call("/team/v1/get"))["team"]!["members"]!.AsArray();
        Assert.Equal(0, (int)members.Single(member => (string?)member!["userName"] == "Bea")!["helps"]!);
        // The asker's device claiming again reads as claimed; the helper's claim is still none of theirs.
        Assert.Equal(0, Code(await asker.Call("/team/v1/level-help/claim", claim)));
        // Whose request it is gets checked before whether it is claimed: Bea gets the same answer
        // as before the claim, not one saying it was already claimed.
        Assert.Equal("Level help request not found", Error(await helper.Call("/team/v1/level-help/claim", claim)));
    }

    /// <summary>
    /// Looks in once an hour for twelve hours and helps what invented teammates ask for. The helps
    /// that were accepted are tallied here and compared at the end with the total the team shows
    /// for the player.
    /// </summary>
    [Fact]
    public async Task InventedTeammatesAskForHelpTooAndTheirRequestsComeAndGo()
    {
        var player = await Player("Ada");
        await player.Call("/team/v1/join", """{"teamId":"open"}""");
        // Ids met so far, of all three kinds. Add returns false for a known id, so a request still
        // in the chat an hour later is not helped twice.
        var seen = new HashSet<string>();
        var helped = 0;
        for (var hour = 0; hour < 12; hour++)
        {
            clock.Move(TimeSpan.FromHours(1));
            var chat = await player.Call("/team/v1/chat/get");
            foreach (var request in chat["lifeRequests"]!.AsArray())
            {
                Assert.NotEqual("Ada", (string?)request!["profile"]!["userName"]);
                // The tally goes up only on code 0. A request that can no longer take a help still
                // counts as seen but must not count as helped.
                if (seen.Add((string)request["_id"]!))
                    helped +=
                        Code(await player.Call("/team/v1/lives/send", $$"""{"lifeRequestId":"{{request["_id"]}}"}"""))
                        == 0
                            ? 1
                            : 0;
            }
            foreach (var request in chat["tierHelpRequests"]!.AsArray())
                if (seen.Add((string)request!["_id"]!))
                    helped +=
                        Code(
                            await player.Call(
                                "/team/v2/helps/send",
                                $$"""{"inventoryItemRequestId":"{{request["_id"]}}"}"""
                            )
                        ) == 0
                            ? 1
                            : 0;
            // A level won or tried out stays in the chat until its asker claims it, with no help to give any more.
            foreach (var request in chat["levelHelpRequests"]!.AsArray().Where(request => !Finished(request!)))
                if (seen.Add((string)request!["_id"]!))
                    helped +=
                        Code(
                            await player.Call(
                                "/team/v1/level-help/attempt-update",
                                $$"""{"levelHelpRequestId":"{{request["_id"]}}","passedLevel":true}"""
                            )
                        ) == 0
                            ? 1
                            : 0;
        }
        // The lower bound shows that teammates do ask, and the upper one that they do not flood
        // the chat over twelve hours. Level requests already finished when first read are left out
        // of this count.
        Assert.InRange(seen.Count, 2, 12);
        Assert.True(helped >= 1, "the player could help none of them");
        // A day later the lives requests are gone, and the boosters and levels were claimed, those the player won too.
        clock.Move(TimeSpan.FromHours(25));
        var later = await player.Call("/team/v1/chat/get");
        Assert.All(
            later["lifeRequests"]!
                .AsArray()
                .Concat(later["tierHelpRequests"]!.AsArray())
                .Concat(later["levelHelpRequests"]!.AsArray()),
            request => Assert.DoesNotContain((string)request!["_id"]!, seen)
        );
        var members = (await player.Call("/team/v1/get"))["team"]!["members"]!.AsArray();
        // The player's total must equal the accepted helps of all three kinds, and it must outlast
        // the requests themselves, which are gone by now.
        Assert.Equal(helped, (int)members.Single(member => (string?)member!["userName"] == "Ada")!["helps"]!);
    }

    /// <summary>
    /// No team route is called between the request and the inbox, so reading the inbox must itself
    /// work out what the teammates have given. Three invented members with one life each fill the
    /// request for three.
    /// </summary>
    [Fact]
    public async Task LivesSentWhileNobodyLooksAtTheTeamAreInTheInboxWhenTheGameReadsIt()
    {
        var asker = await Player("Ada");
        await asker.Call("/team/v1/join", """{"teamId":"open"}""");
        await asker.Call("/team/v1/lives/request", """{"amount":3}""");
        // The player plays on with the team screen closed; back on the garden the game reads the profile's inbox.
        clock.Move(TimeSpan.FromMinutes(40));
        var inbox = (await asker.Call("/profile/v1/inbox/get"))["profileInbox"]!.AsArray();
        Assert.Equal(3, inbox.Count(item => (string?)item!["type"] == "life"));
        // A player in no team has nothing owed.
        var loner = await Player("Bea");
        Assert.Empty((await loner.Call("/profile/v1/inbox/get"))["profileInbox"]!.AsArray());
    }

    [Fact]
    public async Task AnInventedAskerClaimsBoostersAsSoonAsAPlayersHelpReachesTheLastTier()
    {
        // Six invented members: an asker's five teammates leave the last of six helps to the player.
        Put(served, "teams.json", SixOaks());
        // The short interval makes requests frequent enough to meet one within the six hours
        // played below. Fixing joins and departures keeps the number of teammates at five.
        Put(
            served,
            "team-pace.json",
            new JsonObject
            {
                ["ownRequestEveryHours"] = 0.25,
                ["joinChance"] = 0,
                ["leaveChance"] = 0,
            }
        );
        // The service reads its invented world when it starts.
        var player = Through(await Another(), await Player("Ada"));
        Assert.Equal(0, Code(await player.Call("/team/v1/join", """{"teamId":"six"}""")));
        var filled = 0;
        // 36 rounds of 10 minutes are six hours. The steps are short so that a request is met
        // while it waits at five helps.
        for (var round = 0; round < 36; round++)
        {
            clock.Move(TimeSpan.FromMinutes(10));
            var chat = await player.Call("/team/v1/chat/get");
            // The amount is the helps received so far, so this picks requests that lack just one.
            foreach (var request in chat["tierHelpRequests"]!.AsArray().Where(request => (int)request!["amount"]! == 5))
            {
                var id = (string)request!["_id"]!;
                var help = await player.Call("/team/v2/helps/send", $$"""{"inventoryItemRequestId":"{{id}}"}""");
                Assert.Equal(0, Code(help));
                var after = (await player.Call("/team/v1/chat/get"))["tierHelpRequests"]!.AsArray();
                // The clock has not moved since the help, so the invented asker must have claimed
                // by the very next read. Left for a later moment, the full request would still be
                // in the chat.
                Assert.DoesNotContain(after, shown => (string?)shown!["_id"] == id);
                filled++;
            }
        }
        // Without this the test would pass when no request reached five helps and the checks in
        // the loop never ran.
        Assert.True(filled > 0, "no request of boosters came to five helps");
    }

    /// <summary>
    /// With a share of 1 there must be no request for lives or boosters. Three hours at the short
    /// interval give the three invented members time to ask, and the check that levels are not
    /// empty keeps the two empty lists from meaning that nobody asked.
    /// </summary>
    [Fact]
    public async Task ThePacesLevelShareMakesEveryInventedAskForLevelHelp()
    {
        Put(
            served,
            "team-pace.json",
            new JsonObject
            {
                ["ownRequestEveryHours"] = 0.25,
                ["levelRequestShare"] = 1,
                ["joinChance"] = 0,
                ["leaveChance"] = 0,
            }
        );
        var player = Through(await Another(), await Player("Ada"));
        Assert.Equal(0, Code(await player.Call("/team/v1/join", """{"teamId":"open"}""")));
        clock.Move(TimeSpan.FromHours(3));
        var chat = await player.Call("/team/v1/chat/get");
        Assert.NotEmpty(chat["levelHelpRequests"]!.AsArray());
        Assert.Empty(chat["lifeRequests"]!.AsArray());
        Assert.Empty(chat["tierHelpRequests"]!.AsArray());
    }

    /// <summary>
    /// Leaving the team takes the request out of reach of real and invented teammates alike.
    /// </summary>
    [Fact]
    public async Task ARequestLeftBehindIsNeitherShownNorHelped()
    {
        var asker = await Player("Ada");
        var helper = await Player("Bea");
        await asker.Call("/team/v1/join", """{"teamId":"open"}""");
        await helper.Call("/team/v1/join", """{"teamId":"open"}""");
        var id = (string)(await asker.Call("/team/v1/lives/request", """{"amount":5}"""))["livesRequest"]!["_id"]!;
        Assert.Equal(0, Code(await asker.Call("/team/v1/leave")));
        Assert.Equal(
            "Invalid lifeRequestId",
            Error(await helper.Call("/team/v1/lives/send", $$"""{"lifeRequestId":"{{id}}"}"""))
        );
        // Half an hour is long enough for invented members to give to a live request, so the empty
        // inbox at the end shows that they passed this one over.
        clock.Move(TimeSpan.FromMinutes(30));
        Assert.DoesNotContain(
            (await helper.Call("/team/v1/chat/get"))["lifeRequests"]!.AsArray(),
            request => (string?)request!["_id"] == id
        );
        Assert.Empty((await asker.Call("/profile/v1/inbox/get"))["profileInbox"]!.AsArray());
    }

    /// <summary>
    /// A player asks for lives, boosters or a level's tries, leaves the team before anybody answered and comes back two
    /// hours later: the request is theirs again, and the teammates take it up as they would a new one.
    /// </summary>
    [Theory]
    [InlineData("/team/v1/lives/request", """{"amount":3}""", "lifeRequests", "receivedLives", 3)]
    [InlineData(
        "/team/v2/helps/request",
        """{"type":"BoosterBomb_Unlimited","tiers":[{"helps":2,"reward":15},{"helps":3,"reward":30}]}""",
        "tierHelpRequests",
        "receivedItems",
        3
    )]
    [InlineData(
        "/team/v1/level-help/request",
        """{"levelDatabaseId":"main","levelId":5,"attempts":3}""",
        "levelHelpRequests",
        "helpers",
        1
    )]
    public async Task ARequestOfAPlayerWhoLeftAndCameBackIsTakenUpAgain(
        string route,
        string body,
        string requests,
        string helps,
        int fewest
    )
    {
        var asker = await Player("Ada");
        // The request is made and left behind with the clock unmoved, so no teammate has had time
        // to answer it. The two hours away stay within a request's day, so it is still there to
        // come back to.
        Assert.Equal(0, Code(await asker.Call("/team/v1/join", """{"teamId":"open"}""")));
        Assert.Equal(0, Code(await asker.Call(route, body)));
        Assert.Equal(0, Code(await asker.Call("/team/v1/leave")));
        clock.Move(TimeSpan.FromHours(2));
        Assert.Equal(0, Code(await asker.Call("/team/v1/join", """{"teamId":"open"}""")));
        // The teammates ask for themselves too: the request of the player's, by name.
        async Task<JsonArray> Given() =>
            (await asker.Call("/team/v1/chat/get"))[requests]!
                .AsArray()
                .Single(request => (string?)request!["profile"]!["userName"] == "Ada")![helps]!.AsArray();
        // The two hours away are not made up for: help starts from the return, so right after
        // joining there is none.
        Assert.Empty(await Given());
        clock.Move(TimeSpan.FromHours(1));
        var given = await Given();
        // Three invented members can give three at most. Lives and boosters must reach that in the
        // hour, while a level may stop at one try, because a win ends it early.
        Assert.InRange(given.Count, fewest, 3);
        // Each teammate once.
        Assert.Equal(given.Count, given.Select(help => help!.ToJsonString()).Distinct().Count());
    }

    [Fact]
    public async Task ThePublishedWaitBetweenTwoRequestsIsTheServicesToo()
    {
        // The published configuration sets the wait to 60 seconds, which the service must follow
        // in place of its usual one.
        Put(
            served,
            "configuration.json",
            new JsonObject
            {
                ["Version"] = 2,
                ["Teams"] = new JsonObject { ["Request Cooldown Duration"] = 60 },
            }
        );
        var asker = await Player("Ada");
        var helper = await Player("Bea");
        await asker.Call("/team/v1/join", """{"teamId":"open"}""");
        await helper.Call("/team/v1/join", """{"teamId":"open"}""");
        var id = (string)(await asker.Call("/team/v1/lives/request", """{"amount":1}"""))["livesRequest"]!["_id"]!;
        // One life fills the request for one. Left open, it would have the next request refused as
        // already open, and the wait would not be tested.
        Assert.Equal(0, Code(await helper.Call("/team/v1/lives/send", $$"""{"lifeRequestId":"{{id}}"}""")));
        clock.Move(TimeSpan.FromSeconds(30));
        Assert.Equal(
            "The request cooldown has not passed",
            Error(await asker.Call("/team/v1/lives/request", """{"amount":1}"""))
        );
        // 30 and 31 seconds make 61, just past the 60 published.
        clock.Move(TimeSpan.FromSeconds(31));
        Assert.Equal(0, Code(await asker.Call("/team/v1/lives/request", """{"amount":1}""")));
    }

    /// <summary>
    /// Tells whether a level request has no try left to give: one win is enough, or else as many
    /// tries as were asked for. With three attempts, two lost tries leave it open, a third finishes
    /// it, and a win on the first finishes it at once. The var pattern just names the array so that
    /// both conditions can use it.
    /// </summary>
    private static bool Finished(JsonNode level) =>
        level["helpers"]!.AsArray() is var helpers
        && (helpers.Count >= (int)level["attempts"]! || helpers.Any(helper => (bool)helper!["passedLevel"]!));
}
