/*
 * Plays players who write to the support desk over the wire and checks the answers, gifts, offered
 * backups and pictures that come back. A test usually submits a message built by Message, moves
 * the shared clock past the answer's waiting time, and reads the conversation with get-all;
 * without the move the answer is not shown yet. Two tests ask a SupportAgent directly, where no
 * waiting is involved. The helpers at the end build the requests, backups and PNG bytes, and bring
 * the replies into a form that is easy to compare.
 */
using System.IO.Compression;
using System.Net;
using System.Text;

namespace Orvelind.Service.Tests;

public sealed class SupportTests : ServiceRig
{
    private const string Prefix = "/game/v1/user-support-conversations/";
    /// <summary>
    /// The field is set when the test object is made, before the rig's InitializeAsync reads Clock,
    /// so the service starts on this clock and later moves reach it.
    /// </summary>
    private readonly MovableClock clock = new(new DateTimeOffset(2026, 3, 2, 9, 0, 0, TimeSpan.Zero));

    protected override TimeProvider Clock => clock;

    /// <summary>
    /// Follows one answer through its whole life: hidden, shown as unread with a push, claimed,
    /// then read. The order matters, since each step checks the state that the one before it left.
    /// </summary>
    [Fact]
    public async Task TheDeskAnswersAfterAWhileWithAPushAndItsGiftIsClaimedOnceAndOnlyByItsPlayer()
    {
        using var player = new WireClient(service);
        await player.Register();
        await player.Call("/push/v1/register");
        Assert.Equal(
            0,
            Code(await player.Call(Prefix + "submit", Message("Hello, I have no coins left", "Wren", paying: true)))
        );

        // Written at once, shown later: nothing is new yet, and the player's own line is read.
        var now = await player.Call(Prefix + "get-all");
        // Single also proves that the answer already written is held back from get-all, and not
        // just from check-unread.
        var mine = Assert.Single(now["messages"]!.AsArray())!;
        Assert.Equal(
            ("user", true, "Wren"),
            ((string)mine["sender"]!, (bool)mine["read"]!, (string)mine["senderName"]!)
        );
        Assert.Empty((await player.Call(Prefix + "check-unread"))["messages"]!.AsArray());
        Assert.Empty(Own(await player.Call("/push/v1/poll", """{"after":0,"afterOwn":0}""")));

        // Two minutes are the upper end of the 20 to 120 seconds that the agent may wait, so the
        // answer is due whatever its length.
        clock.Move(TimeSpan.FromMinutes(2));
        var unread = await player.Call(Prefix + "check-unread");
        Assert.Equal(1, (int)unread["unread"]!);
        var answer = unread["messages"]![0]!;
        Assert.Equal("support", (string)answer["sender"]!);
        Assert.Contains("Wren", (string)answer["body"]!);
        Assert.Equal("""[{"name":"Coin","amount":300,"claimed":false}]""", answer["attachments"]!.ToJsonString());
        Assert.True(
            DateTime.TryParse((string)answer["createdAt"]!, System.Globalization.CultureInfo.InvariantCulture, out _)
        );
        var push = Assert.Single(Own(await player.Call("/push/v1/poll", """{"after":0,"afterOwn":0}""")))!;
        Assert.Equal("newSupportMessage", (string)push["additionalData"]!["event"]!);
        Assert.Equal(1, (int)push["additionalData"]!["unreadMessages"]!);

        var id = (string)answer["_id"]!;
        using var stranger = new WireClient(service);
        await stranger.Register();
        // A message in another player's conversation is answered as not found, and so is the
        // player's own line, which carries no gifts. Both are tried before the real claim, so the
        // gift is still there to be taken.
        Assert.Equal(-404, Code(await stranger.Call(Prefix + "claim-attachments", Claim(id, "Coin"))));
        Assert.Equal(-404, Code(await player.Call(Prefix + "claim-attachments", Claim((string)mine["_id"]!, "Coin"))));

        var claimed = await player.Call(Prefix + "claim-attachments", Claim(id, "Coin"));
        Assert.Equal(
            """[{"name":"Coin","amount":300,"claimed":true}]""",
            claimed["claimedAttachments"]!.ToJsonString()
        );
        // A repeated claim is no error: it answers with an empty list, so the coins are not handed
        // out again. Claim-all finds nothing left either.
        Assert.Empty(
            (await player.Call(Prefix + "claim-attachments", Claim(id, "Coin")))["claimedAttachments"]!.AsArray()
        );
        Assert.Empty((await player.Call(Prefix + "claim-all-attachments"))["claimedAttachments"]!.AsArray());

        // Claiming the gift is not relied on to mark the answer as read; the conversation is set
        // read first, and then check-unread has to be empty.
        Assert.Equal(0, Code(await player.Call(Prefix + "set-conversation-read", """{"read":true}""")));
        Assert.Empty((await player.Call(Prefix + "check-unread"))["messages"]!.AsArray());
        Assert.Empty((await stranger.Call(Prefix + "get-all"))["messages"]!.AsArray());
    }

    /// <summary>
    /// A claim id lets a game ask again after a lost answer without losing or doubling the gift.
    /// The same id gets the recorded result again, while a different id is judged by what is left.
    /// </summary>
    [Fact]
    public async Task AClaimAskedAgainUnderItsIdGetsTheSameGiftsAndANewClaimNone()
    {
        using var player = new WireClient(service);
        await player.Register();
        await player.Call(Prefix + "submit", Message("Hello, I have no coins left", "Wren", paying: true));
        clock.Move(TimeSpan.FromMinutes(2));
        var id = (string)(await player.Call(Prefix + "check-unread"))["messages"]![0]!["_id"]!;
        // The expected text is compared as a whole, so the order of the keys and the claimed flag
        // count too.
        const string Coins = """[{"name":"Coin","amount":300,"claimed":true}]""";

        // The game was ended before the first answer came: asked again under the same id, the service answers alike,
        // and a claim under another id, or without one, finds nothing left; claim-all remembers its id the same way.
        foreach (
            var (endpoint, body, expected) in new[]
            {
                ("claim-attachments", ClaimUnder(id, "first"), Coins),
                ("claim-attachments", ClaimUnder(id, "first"), Coins),
                ("claim-attachments", ClaimUnder(id, "second"), "[]"),
                ("claim-attachments", Claim(id, "Coin"), "[]"),
                ("claim-all-attachments", """{"claimId":"third"}""", "[]"),
            }
        )
            Assert.Equal(expected, (await player.Call(Prefix + endpoint, body))["claimedAttachments"]!.ToJsonString());

        // An id is the device's own: another device's claim under the same id is a claim of its own.
        using var stranger = new WireClient(service);
        // The player's claim under "first" brought coins. Were ids shared between devices, the
        // stranger would get that result here instead of -404 and an empty list.
        await stranger.Register();
        Assert.Equal(-404, Code(await stranger.Call(Prefix + "claim-attachments", ClaimUnder(id, "first"))));
        Assert.Equal(
            "[]",
            (await stranger.Call(Prefix + "claim-all-attachments", """{"claimId":"first"}"""))[
                "claimedAttachments"
            ]!.ToJsonString()
        );
        // An id of 65 characters is over the limit and is refused as a bad value, not cut short.
        Assert.Equal(
            -9,
            Code(await player.Call(Prefix + "claim-all-attachments", $$"""{"claimId":"{{new string('x', 65)}}"}"""))
        );
    }

    [Fact]
    public async Task TheSameMessageGetsTheSameAnswerAndTheGermanStaffBringsATranslation()
    {
        // Two services on their own folders answer the message of one id alike; here the rules decide by id alone.
        var agent = new SupportAgent(service.Served, service.Neighbourhood);
        // The record is reused below through "with", so that the message id is the one thing that
        // differs between the questions.
        var question = new SupportQuestion("fixed-id", "my lives are gone", "Ida", "English", 7, "", false, true, []);
        var first = agent.Answer(question, () => null);
        Assert.Equal(first.Body, agent.Answer(question, () => null).Body);
        // The agent's gifts are serialized here with the default options, hence Name and Amount
        // with capitals, unlike the lower-case keys on the wire.
        Assert.Equal("""[{"Name":"Life","Amount":5}]""", System.Text.Json.JsonSerializer.Serialize(first.Gifts));

        // The id picks the staff member, so forty ids, m0 to m39, give a spread that is the same
        // in every run. It has to include a German speaker, or First below throws.
        var staff = Enumerable
            .Range(0, 40)
            .Select(n => agent.Answer(question with { MessageId = $"m{n}" }, () => null))
            .ToList();
        var german = staff.First(answer => answer.Staff.Language == "German");
        Assert.StartsWith("Hallo Ida", german.Body);
        Assert.StartsWith("Hi Ida", german.BodyTranslated);
        Assert.All(
            staff.Where(answer => answer.Staff.Language == "English"),
            answer => Assert.Empty(answer.BodyTranslated)
        );
        // The wait is worked out from the body's text. The clock moves of the other tests rest on
        // this range: one of two minutes or more is enough for an answer to be shown.
        Assert.All(staff, answer => Assert.InRange(agent.Wait(answer.Body).TotalSeconds, 20, 120));
    }

    /// <summary>
    /// Runs against the rules that the service serves, so a change to their keywords or replies can
    /// change which case wins. An empty gifts value means that the answer must bring none.
    /// </summary>
    [Theory]
    // The rule that asks most closely answers: "lost" alone is about a lost garden, but not beside a closer word.
    [InlineData("I lost my lives after a level, can you help?", "Life", "")]
    [InlineData("I lost my coins", "", "your garden's purchases")]
    [InlineData("I lost my progress, my lives are all gone too", "", "saved copy")]
    [InlineData("Everything is lost!", "", "saved copy")]
    public void TheRuleThatAsksMostCloselyAboutAMessageAnswersIt(string body, string gifts, string says)
    {
        var agent = new SupportAgent(service.Served, service.Neighbourhood);
        var question = new SupportQuestion("fixed-id", body, "Ida", "English", 7, "", false, true, []);
        var answer = agent.Answer(question, () => null);
        Assert.Equal(gifts, string.Join(", ", answer.Gifts.Select(gift => gift.Name)));
        // The expected phrases are English. A German answer has its English text in
        // BodyTranslated, and an English one leaves that empty, so the text to search is chosen by
        // which of them is filled.
        Assert.Contains(says, answer.BodyTranslated.Length > 0 ? answer.BodyTranslated : answer.Body);
    }

    /// <summary>
    /// In the first case the pass has an entry in afid and no piggy bank is named, so the points
    /// stay and PiggyBankCoins drop out. In the second afid is empty but ts is true, so it is the
    /// other way round. The third has an entry under another feature and ts false, which leaves the
    /// plain Coin.
    /// </summary>
    [Theory]
    // The settings that come with the message say which features run: a started season pass, a met piggy bank.
    [InlineData("""{"fmps":{"fid":{"season-pass":{"afid":[{"cdt":""}]}}}}""", "season-pass-points, Coin")]
    [InlineData("""{"fmps":{"fid":{"season-pass":{"afid":[]}}},"piggyBank":{"ts":true}}""", "PiggyBankCoins, Coin")]
    [InlineData("""{"fmps":{"fid":{"gacha-system":{"afid":[{"cdt":""}]}}},"piggyBank":{"ts":false}}""", "Coin")]
    public async Task AFeaturesGiftGoesOnlyToAPlayerWhoseSettingsShowItRunning(string privateStates, string gifts)
    {
        // The test brings its own rule with all three gifts, so the outcome depends on the
        // settings and not on what the served rules happen to give. It has to be put back before
        // the message is submitted.
        var rules = service.Served.Read("support-agent.json")!;
        rules["rules"]!
            .AsArray()
            .Insert(
                0,
                JsonNode.Parse(
                    """
                    {"id": "pass", "keywords": ["season pass"], "replies": [{"English": "Here you are, {name}!"}],
                     "gifts": [{"name": "season-pass-points", "amount": 100}, {"name": "PiggyBankCoins", "amount": 50},
                               {"name": "Coin", "amount": 20}]}
                    """
                )
            );
        service.Served.Put("support-agent.json", Encoding.UTF8.GetBytes(rules.ToJsonString()));
        using var player = new WireClient(service);
        await player.Register();

        await player.Call(Prefix + "submit", Message("Where is my season pass?", "Wren", privateStates: privateStates));
        clock.Move(TimeSpan.FromMinutes(3));

        // Single holds because the player wrote one message; the order of the gifts is that of the
        // rule.
        var answer = Answers(await player.Call(Prefix + "get-all")).Single();
        Assert.Equal(gifts, string.Join(", ", answer["attachments"]!.AsArray().Select(gift => (string)gift!["name"]!)));
    }

    /// <summary>
    /// Both cases send the same words; just the UserIsPaying value in the message's meta differs,
    /// so that value decides about the gift.
    /// </summary>
    [Theory]
    // Who never paid is told what was found and how to say more; a payer gets the pack's coins.
    [InlineData(false, "", "found none made yet")]
    [InlineData(true, "Coin 300", "I have put 300 coins")]
    public async Task ALostPurchaseIsMadeGoodOnlyForAPlayerWhoPaid(bool paying, string gifts, string says)
    {
        using var player = new WireClient(service);
        await player.Register();
        await player.Call(
            Prefix + "submit",
            Message("I bought the 800 coins pack but never got the coins", "Wren", paying: paying)
        );
        clock.Move(TimeSpan.FromMinutes(3));

        var answer = Answers(await player.Call(Prefix + "get-all")).Single();
        Assert.Equal(gifts, Gifts(answer));
        // Joining the body and its translation finds the English phrase whichever language the
        // staff member writes in.
        Assert.Contains(says, (string)answer["body"]! + (string)answer["bodyTranslated"]!);
    }

    /// <summary>
    /// The first message comes at day 0 and the repeats at day 2.5 and day 5.5, which the answers
    /// round down to 2 and 5 days. The last message of the same player comes at day 7.5, and is a
    /// first again although a repeat was only two days before: the week runs from the answer that
    /// gave the gift, and repeats do not prolong it.
    /// </summary>
    [Theory]
    // Each rule with gifts gives them once a week: a second message on it refers to the first and brings nothing,
    // also from another device of the same player; a week on, it gives again.
    [InlineData("I bought coins and they are gone", true, "Coin 300", "I put 300 coins in my answer then")]
    [InlineData("I have no lives left", false, "Life 5", "sent five with my answer then")]
    [InlineData("I am stuck on this level", false, "BoosterRocket 2, BoosterBomb 1", "my answer then brought boosters")]
    [InlineData("Where did my bomb booster go?", false, "BoosterMagic 1", "my answer then brought a magic flower")]
    [InlineData(
        "I bought coins and they are gone",
        false,
        "",
        "I looked through your garden's purchases and found none"
    )]
    public async Task ASecondComplaintWithinAWeekRefersToTheFirstAndGivesNothing(
        string body,
        bool paying,
        string gifts,
        string again
    )
    {
        // Two devices are logged in as user 1001 and one as 1002, which tells a rule kept for the
        // user from one kept for the device.
        using var first = new WireClient(service);
        await first.LogIn("1001");
        using var second = new WireClient(service);
        await second.LogIn("1001");
        using var other = new WireClient(service);
        await other.LogIn("1002");

        // The clock moves after the message is sent, so "after" is both the time given to the
        // answer and the gap before the next question. Last takes the newest answer, as the
        // conversation keeps the earlier ones.
        async Task<JsonNode> Ask(WireClient device, TimeSpan after)
        {
            await device.Call(Prefix + "submit", Message(body, "Maren", paying: paying));
            clock.Move(after);
            return Answers(await device.Call(Prefix + "get-all")).Last();
        }

        var answer = await Ask(first, TimeSpan.FromDays(2.5));
        Assert.Equal(gifts, Gifts(answer));
        var firstBody = (string)answer["body"]! + (string)answer["bodyTranslated"]!;

        // Here "after" sets the age of the next message, not of this one: the 3.0 beside "2 days
        // ago" brings the clock from day 2.5 to day 5.5, where the second device asks.
        foreach (var (device, after, said) in new[] { (first, 3.0, "2 days ago"), (second, 2.0, "5 days ago") })
        {
            var repeat = await Ask(device, TimeSpan.FromDays(after));
            var text = (string)repeat["body"]! + (string)repeat["bodyTranslated"]!;
            Assert.Equal("", Gifts(repeat));
            Assert.Contains(again, text);
            Assert.Contains(said, text);
            // A repeat has to be worded anew even where the first answer brought no gift, as in
            // the unpaid purchase.
            Assert.NotEqual(firstBody, text);
            // The first answer's gift waits in the conversation of the device it was written to.
            if (gifts.Length > 0)
                Assert.Equal(device == second, text.Contains("on your other device", StringComparison.Ordinal));
        }

        // Another player's first message is a first; the player's own, a week after the first, is one again.
        Assert.Equal(gifts, Gifts(await Ask(other, TimeSpan.FromMinutes(3))));
        // Another player's message moved the clock by three minutes in between, so this one is
        // still just past day 7.5 and outside the week.
        Assert.Equal(gifts, Gifts(await Ask(second, TimeSpan.FromMinutes(3))));
    }

    /// <summary>
    /// The messages come at hours 0, 1, 2 and 26. The first two bring gifts, the third within the
    /// day is held back, and the same complaint a day later is paid out. So a gift held back must
    /// not count as given, or the weekly rule would refuse the last message.
    /// </summary>
    [Fact]
    public async Task AGiftHeldBackForTheDayIsNotSpokenOfAndComesWithTheNextMessage()
    {
        using var player = new WireClient(service);
        await player.Register();
        // The hours stand for the gap after the message, so the 24.0 in the third row is what
        // makes the fourth fall on a new day.
        foreach (
            var (body, after, gifts, says) in new[]
            {
                ("I have no lives left", 1.0, "Life 5", "Here are five"),
                ("I am stuck on this level", 1.0, "BoosterRocket 2, BoosterBomb 1", "added a few boosters"),
                ("My coins purchase is missing", 24.0, "", "all the gifts I can for today"),
                ("My coins purchase is missing", 1.0, "Coin 300", "I have put 300 coins"),
            }
        )
        {
            await player.Call(Prefix + "submit", Message(body, "Wren", paying: true));
            clock.Move(TimeSpan.FromHours(after));
            var answer = Answers(await player.Call(Prefix + "get-all")).Last();
            Assert.Equal(gifts, Gifts(answer));
            Assert.Contains(says, (string)answer["body"]! + (string)answer["bodyTranslated"]!);
        }
    }

    /// <summary>
    /// The messages come at hours 0, 13 and 26. An answer that found no purchase does not start the
    /// week, so the first paid complaint gets its coins; the next one, 13 hours after that gift,
    /// falls within the week and gets none.
    /// </summary>
    [Fact]
    public async Task APlayerWhoPaysAfterBeingToldOfNoPurchaseGetsTheGiftOnce()
    {
        using var player = new WireClient(service);
        await player.Register();
        foreach (var (paying, gifts) in new[] { (false, ""), (true, "Coin 300"), (true, "") })
        {
            await player.Call(Prefix + "submit", Message("My coins purchase is missing", "Wren", paying: paying));
            clock.Move(TimeSpan.FromHours(13));
            Assert.Equal(gifts, Gifts(Answers(await player.Call(Prefix + "get-all")).Last()));
        }
    }

    /// <summary>
    /// The -9 cases have a message with one bad value each: a blank body, a sender name of 51
    /// characters, an unknown context, a meta that is text instead of an object, and a picture
    /// address that is none of the player's uploads. The -7 case has no message at all.
    /// </summary>
    [Theory]
    [InlineData("""{"message":{"body":"   ","senderName":"Wren"}}""", -9)]
    [InlineData("""{"message":{"body":"hi","senderName":"012345678901234567890123456789012345678901234567890"}}""", -9)]
    [InlineData("""{"message":{"body":"hi","senderName":"Wren","context":"other"}}""", -9)]
    [InlineData("""{"message":{"body":"hi","senderName":"Wren","meta":"all of it"}}""", -9)]
    [InlineData(
        """{"message":{"body":"look","senderName":"Wren","fileAttachments":[{"url":"https://files.orvelind.localhost/support-uploads/support/x/y_z.png","fileType":"image/png"}]}}""",
        -9
    )]
    [InlineData("""{"nothing":true}""", -7)]
    public async Task AMessageOutsideTheLimitsIsRefusedAndNothingIsStored(string body, int code)
    {
        using var player = new WireClient(service);
        await player.Register();
        Assert.Equal(code, Code(await player.Call(Prefix + "submit", body)));
        // A refusal must come before anything is written, or the player's own line would show up
        // here.
        Assert.Empty((await player.Call(Prefix + "get-all"))["messages"]!.AsArray());
    }

    /// <summary>
    /// The backup belongs to the first device of user 1001. The second device of that user, at
    /// progress 0, is offered it, while user 1002 with the same complaint is not.
    /// </summary>
    [Fact]
    public async Task ALostGardenIsOfferedBackFromTheSameUsersOtherDeviceOnlyAndMovesOnce()
    {
        using var first = new WireClient(service);
        await first.LogIn("1001");
        // The backup has to be stored before the complaint is sent, since the agent looks for one
        // when it answers.
        StoreBackup(first.DeviceUid, progress: 23);
        using var second = new WireClient(service);
        await second.LogIn("1001");
        using var other = new WireClient(service);
        await other.LogIn("1002");

        await second.Call(Prefix + "submit", Message("I lost my progress on my new computer", "Maren", progress: 0));
        await other.Call(Prefix + "submit", Message("I lost my progress", "Tobias", progress: 0));
        clock.Move(TimeSpan.FromMinutes(3));

        var offer = Answers(await second.Call(Prefix + "get-all")).Last();
        Assert.Equal("pending", (string)offer["backup"]!["state"]!);
        // The offer carries the backup's data itself, and the progress is read back out of it to
        // show that it is the stored garden with 23 and not the empty one from the message.
        Assert.Equal(23, Support.Progress((string)offer["backup"]!["data"]!));
        var theirs = Answers(await other.Call(Prefix + "get-all")).Last();
        Assert.Null(theirs["backup"]);

        // The same progress is no offer.
        await first.Call(Prefix + "submit", Message("restore please", "Maren", progress: 23));
        clock.Move(TimeSpan.FromMinutes(3));
        Assert.Null(Answers(await first.Call(Prefix + "get-all")).Last()["backup"]);

        // An offer is settled once. Applying it again answers 0, so a game may repeat the request
        // after a lost answer, but dismissing it after that is refused. Another user's device does
        // not find it.
        var id = $$"""{"messageId":"{{offer["_id"]}}"}""";
        Assert.Equal(-404, Code(await other.Call(Prefix + "apply-backup", id)));
        Assert.Equal(0, Code(await second.Call(Prefix + "apply-backup", id)));
        Assert.Equal(0, Code(await second.Call(Prefix + "apply-backup", id)));
        Assert.Equal(-9, Code(await second.Call(Prefix + "dismiss-backup", id)));
    }

    /// <summary>
    /// The welcome is tied to the account and not to the device: the second device of user 1001
    /// gets none.
    /// </summary>
    [Fact]
    public async Task AnAccountIsWelcomedWithGiftsOnceAndAReviewIsThankedOnce()
    {
        using var player = new WireClient(service);
        await player.LogIn("1001");
        // The clock has not moved since the login, so the welcome is shown at once, unlike an
        // answer to a message.
        var welcome = Assert.Single((await player.Call(Prefix + "check-unread"))["messages"]!.AsArray())!;
        Assert.Equal("facebook_engagement_reward", (string)welcome["context"]!);
        Assert.NotEmpty(welcome["attachments"]!.AsArray());
        using var again = new WireClient(service);
        await again.LogIn("1001");
        Assert.Empty((await again.Call(Prefix + "check-unread"))["messages"]!.AsArray());

        var review = """{"message":{"body":"Lovely game","senderName":"Maren","context":"review"}}""";
        await player.Call(Prefix + "submit", review);
        await player.Call(Prefix + "submit", review);
        clock.Move(TimeSpan.FromMinutes(3));
        // Answers can't be used here, as it leaves out messages with a context, and the thanks
        // carry "review". The player's own two reviews carry it too, so the sender is checked as
        // well.
        var thanks = (await player.Call(Prefix + "get-all"))["messages"]!
            .AsArray()
            .Where(m => (string?)m!["context"] == "review" && (string)m["sender"]! == "support");
        Assert.Single(thanks);
    }

    /// <summary>
    /// Each refused upload differs from the good one in one respect: signature, key, picture bytes
    /// or the form's age. That way each refusal shows its own check.
    /// </summary>
    [Fact]
    public async Task APictureNeedsASignedFreshFormAndSoundPngAndIsServedBack()
    {
        using var player = new WireClient(service);
        await player.Register();
        var form = (await player.Call(Prefix + "generate-partial-upload-request"))["result"]!;
        var fields = form["partialRequest"]!;
        // The stored name has to begin with the key that the form was issued for; the test adds an
        // underscore, a new GUID and the file ending.
        var name = $"{fields["key"]}_{Guid.NewGuid():D}.png";
        var png = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "service/files/support/booster-card.png"));

        Assert.Equal(HttpStatusCode.Forbidden, (await Upload(player, fields, name, png, signature: "0000")).Status);
        // The signature is right here, but the name lies outside the key that the form allows.
        Assert.Equal(
            HttpStatusCode.Forbidden,
            (await Upload(player, fields, "support/other/x_" + Guid.NewGuid() + ".png", png)).Status
        );
        // Works on a copy, as the untouched bytes are uploaded afterwards. A PNG ends with a
        // 12-byte IEND chunk, preceded by the 4-byte checksum of the chunk before it, so the
        // twentieth byte from the end lies in that chunk's data and its checksum no longer
        // matches.
        var broken = png.ToArray();
        broken[^20] ^= 0xFF;
        var refused = await Upload(player, fields, name, broken);
        Assert.Equal(HttpStatusCode.BadRequest, refused.Status);
        Assert.Contains("<Code>InvalidArgument</Code>", refused.Body);
        Assert.Equal(HttpStatusCode.NoContent, (await Upload(player, fields, name, png)).Status);

        // The address in the form names a public host. Just its path and query are requested, so
        // the picture is fetched from the test's own service.
        var url = (string)form["postUrl"]! + name;
        var served = await player.Http.GetByteArrayAsync(new Uri(url).PathAndQuery);
        Assert.Equal(png, served);
        // An empty body is allowed when a picture comes with it. Three dollar signs make three
        // braces the mark of an inserted value, so the JSON's own braces can stand as they are.
        var withPicture =
            $$$"""{"message":{"body":"","senderName":"Wren","fileAttachments":[{"url":"{{{url}}}","fileType":"image/png","fileName":"p.png"}]}}""";
        Assert.Equal(0, Code(await player.Call(Prefix + "submit", withPicture)));
        using var stranger = new WireClient(service);
        await stranger.Register();
        // The picture exists, but another player uploaded it, so the stranger can't attach it.
        Assert.Equal(-9, Code(await stranger.Call(Prefix + "submit", withPicture)));

        // The form was issued at the start and the clock has stood still since, so it is now 16
        // minutes old. The name is new, which leaves the age as the reason for the refusal.
        clock.Move(TimeSpan.FromMinutes(16));
        var late = $"{fields["key"]}_{Guid.NewGuid():D}.png";
        Assert.Equal(HttpStatusCode.Forbidden, (await Upload(player, fields, late, png)).Status);
    }

    /// <summary>
    /// The limit of 1024 is itself allowed and holds for both sides: the second case breaks it by
    /// one pixel in width, the third by one in height.
    /// </summary>
    [Theory]
    [InlineData(1024, 683, true)]
    [InlineData(1025, 683, false)]
    [InlineData(600, 1025, false)]
    public void AStoredPictureIsASoundPngOfAtMost1024PixelsASide(int width, int height, bool kept)
    {
        Assert.Equal(kept, Png.IsSound(GreyPng(width, height), 1024));
        var cut = GreyPng(width, height);
        // Thirteen bytes are the 12 of the IEND chunk and the last one of the checksum before it,
        // so the file stops in the middle of a chunk.
        Assert.False(Png.IsSound(cut[..^13], 1024));
    }

    /// <summary>A grey picture as a minimal PNG: its header, one block of rows and its end.</summary>
    private static byte[] GreyPng(int width, int height)
    {
        using var rows = new MemoryStream();
        // The deflater has to be disposed before the rows are read, because only then are its last
        // block and checksum written.
        using (var deflater = new ZLibStream(rows, CompressionLevel.Fastest, leaveOpen: true))
            for (var y = 0; y < height; y++)
            {
                // Each row of a PNG begins with a filter byte, and 0 means unfiltered. A row of
                // 1024 pixels is thus 1025 bytes before compression.
                deflater.WriteByte(0);
                deflater.Write(Enumerable.Repeat((byte)0x80, width).ToArray());
            }
        // The header is 13 bytes: width and height as big-endian numbers of four bytes, then five
        // single bytes. Bit depth is set to 8; the other four stay 0, which stands for grey, the
        // standard compression and filtering, and no interlacing.
        var header = new byte[13];
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)height);
        header[8] = 8;
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        foreach (
            var (type, data) in new[] { ("IHDR", header), ("IDAT", rows.ToArray()), ("IEND", Array.Empty<byte>()) }
        )
        {
            // The checksum covers the type and the data, while the length counts the data alone:
            // IEND has length 0 but a checksum over its four letters.
            var chunk = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
            var length = new byte[4];
            System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(length, (uint)data.Length);
            var crc = new byte[4];
            System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(crc, Crc(chunk));
            png.Write(length);
            png.Write(chunk);
            png.Write(crc);
        }
        return png.ToArray();
    }

    /// <summary>
    /// The CRC-32 that PNG asks for, worked out bit by bit from the lowest bit up. It starts with
    /// all bits set and is inverted at the end; the four letters of IEND alone give 0xAE426082.
    /// </summary>
    private static uint Crc(byte[] bytes)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            c ^= b;
            for (var k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        }
        return c ^ 0xFFFFFFFFu;
    }

    /// <summary>
    /// Sends the form's fields as they were issued, except that a given signature replaces the
    /// issued one. The status and body are returned instead of being checked here, since refusals
    /// are expected results too.
    /// </summary>
    private static async Task<(HttpStatusCode Status, string Body)> Upload(
        WireClient client,
        JsonNode fields,
        string name,
        byte[] png,
        string? signature = null
    )
    {
        using var form = new MultipartFormDataContent();
        foreach (var key in new[] { "AWSAccessKeyId", "policy", "signature", "acl", "Cache-Control" })
            form.Add(
                new StringContent(key == "signature" && signature != null ? signature : (string)fields[key]!),
                key
            );
        // The key and policy are separate fields, so a caller can send a name that the signed
        // policy does not cover. The file goes last, after the fields it is judged by.
        form.Add(new StringContent(name), "key");
        form.Add(new StringContent(name), "fileName");
        form.Add(new StringContent("image/png"), "Content-Type");
        form.Add(new ByteArrayContent(png), "file", name);
        using var response = await client.Http.PostAsync("/support-uploads/", form);
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// Writes the row straight into the table, so no game has to upload a backup first. Its time is
    /// taken from the test's clock, the one the service goes by.
    /// </summary>
    private void StoreBackup(string deviceUid, int progress)
    {
        using var gzip = new MemoryStream();
        // Disposing the writer completes the gzip data and closes the memory stream with it;
        // ToArray still works on a closed MemoryStream.
        using (var writer = new GZipStream(gzip, CompressionLevel.Fastest))
            writer.Write(Encoding.UTF8.GetBytes(Settings(progress)));
        service.Database.Execute(
            "INSERT INTO backups VALUES (?1, ?2, ?3)",
            deviceUid,
            clock.Now.ToUnixTimeSeconds(),
            gzip.ToArray()
        );
    }

    /// <summary>
    /// The private part is put in as it is and must be valid JSON. The three closing braces end
    /// userProgression, publicSettings and the whole, as in
    /// {"privateSettings":{"inventory":{}},"publicSettings":{"userProgression":{"progress":4}}}.
    /// </summary>
    private static string Settings(int progress, string privateStates = """{"inventory":{}}""") =>
        """{"privateSettings":"""
        + privateStates
        + ""","publicSettings":{"userProgression":{"progress":"""
        + progress
        + "}}}";

    /// <summary>
    /// The meta values are text, as the paying flag is "True" or "False" and both userSettings and
    /// customData are JSON inside a string; building the outer message from nodes takes care of the
    /// escaping. No context is set, which Answers relies on.
    /// </summary>
    private static string Message(
        string body,
        string name,
        int progress = 4,
        string? privateStates = null,
        bool paying = false
    ) =>
        new JsonObject
        {
            ["message"] = new JsonObject
            {
                ["body"] = body,
                ["senderName"] = name,
                ["senderEmail"] = "",
                ["fileAttachments"] = new JsonArray(),
                ["meta"] = new JsonObject
                {
                    ["DeviceLanguage"] = "English",
                    ["UserIsPaying"] = paying ? "True" : "False",
                    ["userSettings"] = privateStates is null ? Settings(progress) : Settings(progress, privateStates),
                    ["customData"] = $$"""{"FarthestCompletedLevelHumanNumber":{{progress}},"deviceTier":"High"}""",
                },
            },
        }.ToJsonString();

    /// <summary>
    /// Sends no claim id, so a repeat of this request counts as a new claim.
    /// </summary>
    private static string Claim(string id, string name) =>
        $$"""{"messageId":"{{id}}","attachmentNames":["{{name}}"]}""";

    private static string ClaimUnder(string id, string claimId) =>
        $$"""{"messageId":"{{id}}","attachmentNames":["Coin"],"claimId":"{{claimId}}"}""";

    /// <summary>The desk's answers to what the player wrote, without the welcome of an account.</summary>
    private static List<JsonNode> Answers(JsonNode reply) =>
        [
            .. reply["messages"]!
                .AsArray()
                .OfType<JsonNode>()
                .Where(m => (string)m["sender"]! == "support" && m["context"] is null),
        ];

    /// <summary>
    /// Gives text such as "BoosterRocket 2, BoosterBomb 1" in the order of the attachments, and an
    /// empty string when there are none, so it compares directly with the theories' values.
    /// </summary>
    private static string Gifts(JsonNode answer) =>
        string.Join(", ", answer["attachments"]!.AsArray().Select(gift => $"{gift!["name"]} {gift["amount"]}"));

    private static JsonArray Own(JsonNode reply) => reply["ownNotifications"]!.AsArray();

    private static int Code(JsonNode reply) => (int)reply["returnCode"]!;
}
