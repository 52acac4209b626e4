/*
 * Sends good and bad requests to a running service and compares the code that each reply carries
 * with the one expected. Most tests hand a table of named cases to Refuses, which sends them one
 * after another and reports the mismatches together. Rows of a table share clients, stored data
 * and the clock, so their order is part of the test: a later row often relies on what an earlier
 * one created, or on a refused one having changed nothing. Backups and collected records travel
 * outside the game's signed calls, so their tests build the requests and signatures themselves.
 */
using System.Security.Cryptography;
using System.Text;

namespace Orvelind.Service.Tests;

/// <summary>
/// What each area refuses, and with which code. Each table starts with a request that passes, so that each refusal
/// differs from a good request only in what it refuses. The pushes' and the graph's are in their own tests.
/// </summary>
public sealed class RefusalTests : ServiceRig
{
    private const string Get = "/game/v1/user-settings/get";
    private const string Update = "/game/v1/user-settings/update";
    private const string Patch = "/game/v2/user-settings/patch";

    // From today, so that what the service dates by it reads as recent.
#pragma warning disable RS0030
    private readonly MovableClock clock = new(DateTimeOffset.UtcNow);
#pragma warning restore RS0030

    /// <summary>
    /// Gives the service a clock that a test can move, which is how an access token is made to
    /// expire without waiting.
    /// </summary>
    protected override TimeProvider Clock => clock;

    /// <summary>
    /// The player is logged in and the stranger never registers, so the stranger's call fails for
    /// its device alone. Post is used where the context itself must be wrong, since the body given
    /// there holds its own context. An id of 257 characters gets the same code as no id at all.
    /// </summary>
    [Fact]
    public async Task TheEnvelopeRefusesWhatItCannotTrace()
    {
        using var player = await LoggedIn("1001");
        using var stranger = new WireClient(service);
        await Refuses(
            ("a signed call of a logged-in player", () => player.Call(Get, asUser: true), ReturnCode.NoError),
            ("no device in the context", () => player.Post(Get, """{"context":{}}"""), ReturnCode.MissingDevice),
            (
                "a device id longer than any",
                () => player.Post(Get, $$$"""{"context":{"deviceUid":"{{{new string('d', 257)}}}"}}"""),
                ReturnCode.MissingDevice
            ),
            ("no user in the context", () => Naming(null, player.UserSecret), ReturnCode.MissingUser),
            ("a user that nobody is", () => Naming("nobody", player.UserSecret), ReturnCode.InvalidUser),
            ("a wrong secret", () => Naming(player.UserId, "guess"), ReturnCode.AuthenticationFailed),
            ("a device never registered", () => stranger.Call("/profile/v1/get"), ReturnCode.InvalidDevice),
            (
                "a used nonce",
                async () =>
                {
                    // One signed request is sent twice, so both carry the same nonce. Only the
                    // second reply is returned and judged; signing again for the second send would
                    // make it a new request and defeat the case.
                    var request = player.Sign(Get, asUser: true);
                    await player.Send(request);
                    return await player.Send(request);
                },
                ReturnCode.InvalidNonce
            ),
            ("a required member absent", () => player.Call("/users/v4/create-or-update"), ReturnCode.InvalidBody),
            ("a path that nothing serves", () => player.Call("/game/v1/nothing"), ReturnCode.NotFound)
        );

        // The same installation, naming another user or signing with another secret.
        async Task<JsonNode> Naming(string? userId, string secret)
        {
            // The client signs with whatever these two properties hold, so they are swapped for
            // one call only. Without putting them back, the rows that follow, such as the used
            // nonce, would fail for the wrong user or secret instead of their own reason.
            var own = (player.UserId, player.UserSecret);
            (player.UserId, player.UserSecret) = (userId, secret);
            try
            {
                return await player.Call(Get, asUser: true);
            }
            finally
            {
                (player.UserId, player.UserSecret) = own;
            }
        }
    }

    /// <summary>
    /// Two kinds of refusal are told apart here. A body that names another device has the right
    /// shape and a wrong value, which is ValidationError; a body that lacks the member altogether
    /// is InvalidBody.
    /// </summary>
    [Fact]
    public async Task DevicesRegisterOnlyThemselves()
    {
        using var device = new WireClient(service);
        await Refuses(
            ("its own registration", device.Register, ReturnCode.NoError),
            (
                "another device's",
                () => device.Call("/devices/v1/create-or-update", """{"device":{"uid":"someone-else"}}"""),
                ReturnCode.ValidationError
            ),
            ("no device", () => device.Call("/devices/v1/create-or-update"), ReturnCode.InvalidBody),
            ("a backup without settings", () => device.Call("/devices/v1/backup/save"), ReturnCode.InvalidBody)
        );
    }

    [Fact]
    public async Task UsersNeedTheirOwnLiveAccessToken()
    {
        // The device is registered once for the whole table, so that each row's outcome depends on
        // the account and token it sends.
        using var device = new WireClient(service);
        await device.Register();
        var token = await Token("1001");
        var other = await Token("1002");
        // A second token for the same person, used by no row but the last, so that this row
        // differs from the first one only in the token's age.
        var expiring = await Token("1001");
        await Refuses(
            ("the account's own token", () => Register(device, "1001", token), ReturnCode.NoError),
            ("a guessed token", () => Register(device, "1001", "guess"), ReturnCode.InvalidAccessToken),
            ("another account's token", () => Register(device, "1001", other), ReturnCode.InvalidAccessToken),
            ("no token", () => Register(device, "1001", null), ReturnCode.InvalidAccessToken),
            (
                "no account",
                () => device.Call("/users/v4/create-or-update", """{"user":{"accountType":"facebook"}}"""),
                ReturnCode.InvalidBody
            ),
            (
                "an expired token",
                () =>
                {
                    // The clock stays 61 days ahead from here on, so this row has to remain the
                    // last: the tokens made above would be as old for a row placed after it.
                    clock.Move(TimeSpan.FromDays(61));
                    return Register(device, "1001", expiring);
                },
                ReturnCode.InvalidAccessToken
            )
        );

        // Logs in at the social accounts, which issue the token that the game's service later
        // checks. The token belongs to the person named here, which is why the one for 1002 is
        // refused for 1001.
        async Task<string> Token(string person) =>
            (string)(await device.Post("/social/login", $$"""{"id":"{{person}}"}"""))["accessToken"]!;

        // A null token is written as "accessToken":null, so the body still names an account and
        // the answer is InvalidAccessToken. The "no account" row leaves externalId out as well and
        // gets InvalidBody instead.
        static Task<JsonNode> Register(WireClient device, string person, string? token) =>
            device.Call(
                "/users/v4/create-or-update",
                new JsonObject
                {
                    ["user"] = new JsonObject
                    {
                        ["accountType"] = "facebook",
                        ["externalId"] = person,
                        ["accessToken"] = token,
                    },
                }.ToJsonString()
            );
    }

    /// <summary>
    /// The device is never registered, since a social login does not ask for it. The last row's
    /// escape takes exactly four digits, so the id reads as 10, a lone high surrogate, then 01.
    /// Here that is simply an id nobody has, NotFound, whereas the game's own endpoints answer such
    /// text with InvalidBody.
    /// </summary>
    [Fact]
    public async Task TheSocialAccountsKnowOnlyTheirPeople()
    {
        using var device = new WireClient(service);
        await Refuses(
            ("one of the people", () => device.Post("/social/login", """{"id":"1001"}"""), ReturnCode.NoError),
            ("a stranger", () => device.Post("/social/login", """{"id":"9999"}"""), ReturnCode.NotFound),
            ("nobody", () => device.Post("/social/login", "{}"), ReturnCode.NotFound),
            ("no body", () => device.Post("/social/login", ""), ReturnCode.NotFound),
            (
                "an id that is not Unicode",
                () => device.Post("/social/login", """{"id":"10\ud80001"}"""),
                ReturnCode.NotFound
            )
        );
    }

    [Fact]
    public async Task NamesInEveryScriptAreTaken()
    {
        using var player = new WireClient(service);
        await player.Register();
        // The loop below only updates, and an update is refused with NotFound until a profile
        // exists.
        await player.Call("/profile/v1/create", """{"userName":"Hazel"}""");
        // CJK, Arabic, Devanagari with its vowel signs and virama, an emoji with its joiners and a letter after a
        // zero-width space.
        foreach (var name in new[] { "山田 花子", "ليلى", "नमस्ते", "\U0001F469\u200D\U0001F33E", "\u200BIvy" })
        {
            var reply = await player.Call("/profile/v1/update", new JsonObject { ["userName"] = name }.ToJsonString());
            Assert.Equal(0, (int?)reply["returnCode"] ?? 0);
            // The name is read back with a separate call, so the comparison covers what was
            // stored. It must come back unchanged, including the zero-width space that starts the
            // last name: such characters are refused only when nothing visible stands beside them.
            Assert.Equal(name, (string?)(await player.Call("/profile/v1/get"))["profile"]!["userName"]);
        }
    }

    /// <summary>
    /// The rows follow the life of one profile. The first two need it absent, the refused creations
    /// must leave it absent, the name of 64 letters creates it, and everything after that needs it
    /// to exist. Moving a row across that point changes the code it should get.
    /// </summary>
    [Fact]
    public async Task ProfilesWantAGoodNameAndOnePerPlayer()
    {
        using var player = new WireClient(service);
        await player.Register();
        // A name that is missing or unfit, or data that is too large, is ValidationError; a member
        // of the wrong JSON type, or a NUL inside a table, is InvalidBody. Some rows break two
        // rules and so fix which is checked first: an avatar of "a" is no table, yet the answer is
        // NotFound when there is no profile to update, and ValidationError when a creation lacks
        // its name. On length, 64 letters pass and 65 do not.
        await Refuses(
            ("a profile's inbox before it exists", () => player.Call("/profile/v1/inbox/get"), ReturnCode.NotFound),
            (
                "an update before it exists",
                () => player.Call("/profile/v1/update", """{"avatar":"a"}"""),
                ReturnCode.NotFound
            ),
            (
                "a blank name",
                () => player.Call("/profile/v1/create", """{"userName":"  "}"""),
                ReturnCode.ValidationError
            ),
            ("no name", () => player.Call("/profile/v1/create", """{"avatar":"a"}"""), ReturnCode.ValidationError),
            (
                "a name with a NUL",
                () => player.Call("/profile/v1/create", """{"userName":"Ha\u0000zel"}"""),
                ReturnCode.ValidationError
            ),
            (
                "a name of zero-width spaces",
                () => player.Call("/profile/v1/create", """{"userName":"\u200B\u200B\u200B"}"""),
                ReturnCode.ValidationError
            ),
            (
                "a name of other characters that show nothing",
                () => player.Call("/profile/v1/create", """{"userName":"\u2060\u00A0\u3164\u0301\uFEFF"}"""),
                ReturnCode.ValidationError
            ),
            (
                "a name of characters not yet given a meaning, which show nothing",
                () => player.Call("/profile/v1/create", """{"userName":"\u2065\uFFF0\uDB40\uDC80"}"""),
                ReturnCode.ValidationError
            ),
            (
                "a name with a line break",
                () => player.Call("/profile/v1/create", """{"userName":"Hazel\nFenwick"}"""),
                ReturnCode.ValidationError
            ),
            (
                "public data of 3 MB",
                () => player.Call("/profile/v1/create", Profile("Hazel", 3 * 1024 * 1024)),
                ReturnCode.ValidationError
            ),
            (
                "public data that is not a table",
                () => player.Call("/profile/v1/create", """{"userName":"Hazel","publicData":"progress"}"""),
                ReturnCode.InvalidBody
            ),
            (
                "an avatar that is not a table",
                () => player.Call("/profile/v1/create", """{"userName":"Hazel","avatar":"owl"}"""),
                ReturnCode.InvalidBody
            ),
            (
                "public data with a NUL in a text",
                () =>
                    player.Call(
                        "/profile/v1/create",
                        """{"userName":"Hazel","publicData":{"userProgression":{"note":"a\u0000b"}}}"""
                    ),
                ReturnCode.InvalidBody
            ),
            (
                "an avatar with a NUL in a name",
                () => player.Call("/profile/v1/create", """{"userName":"Hazel","avatar":{"ty\u0000pe":"game"}}"""),
                ReturnCode.InvalidBody
            ),
            (
                "an avatar of 2 KB",
                () =>
                    player.Call(
                        "/profile/v1/create",
                        $$$"""{"userName":"Hazel","avatar":{"type":"game","value":"{{{new string('o', 2048)}}}"}}"""
                    ),
                ReturnCode.ValidationError
            ),
            (
                "a name too long",
                () => player.Call("/profile/v1/create", $$"""{"userName":"{{new string('n', 65)}}"}"""),
                ReturnCode.ValidationError
            ),
            (
                "the longest name",
                () => player.Call("/profile/v1/create", $$"""{"userName":"{{new string('n', 64)}}"}"""),
                ReturnCode.NoError
            ),
            (
                "a second profile",
                () => player.Call("/profile/v1/create", """{"userName":"Hazel"}"""),
                ReturnCode.NotAllowed
            ),
            (
                "an update to a blank name",
                () => player.Call("/profile/v1/update", """{"userName":""}"""),
                ReturnCode.ValidationError
            ),
            (
                "an update to a name of zero-width spaces",
                () => player.Call("/profile/v1/update", """{"userName":"\u200B \u200C"}"""),
                ReturnCode.ValidationError
            ),
            (
                "an update to public data of 3 MB",
                () => player.Call("/profile/v1/update", Profile(null, 3 * 1024 * 1024)),
                ReturnCode.ValidationError
            ),
            (
                "an update to public data at the most",
                () => player.Call("/profile/v1/update", Profile(null, Profiles.LargestPublicData)),
                ReturnCode.NoError
            ),
            (
                "an update to public data a byte beyond",
                () => player.Call("/profile/v1/update", Profile(null, Profiles.LargestPublicData + 1)),
                ReturnCode.ValidationError
            ),
            (
                "an update to the game's public data",
                () => player.Call("/profile/v1/update", """{"publicData":{"userProgression":{"progress":12}}}"""),
                ReturnCode.NoError
            ),
            (
                "an item not in the inbox",
                () => player.Call("/profile/v1/inbox/useItem", """{"inboxItemId":"none"}"""),
                ReturnCode.NotAllowed
            ),
            ("no item", () => player.Call("/profile/v1/inbox/useItem"), ReturnCode.InvalidBody)
        );
        // What was refused changed nothing: the name and the progress are the last that were taken.
        var profile = (await player.Call("/profile/v1/get"))["profile"]!;
        // No accepted update names the player, so the name is still the 64 letters from the
        // creation. The 12 comes from the last accepted update, which followed the one that filled
        // the public data to its limit.
        Assert.Equal(
            (new string('n', 64), 12),
            ((string?)profile["userName"], (int)profile["publicData"]!["userProgression"]!["progress"]!)
        );

        // A body with public data of exactly that many bytes once written as JSON, padded in one text of it.
        static string Profile(string? name, int bytes)
        {
            // The length of {"padding":""}, which is 14. It counts characters, which equal bytes
            // here because the text is pure ASCII.
            var empty = new JsonObject { ["padding"] = "" }
                .ToJsonString()
                .Length;
            // For 20 bytes this pads with 20 - 14 = 6 letters. Fewer than 14 bytes cannot be made,
            // as a string of negative length throws.
            var data = new JsonObject { ["padding"] = new string('p', bytes - empty) };
            // The size asked for is that of the public data alone. The members around it come on
            // top, so the row at LargestPublicData sends a body larger than that and must still
            // pass.
            var body = new JsonObject { ["publicData"] = data };
            // A null name leaves the member out, as an update may; writing it as null or blank
            // would put the name to the test as well.
            if (name != null)
                body["userName"] = name;
            return body.ToJsonString();
        }
    }

    /// <summary>
    /// Each bad row is refused for its text and not for its place: the bad bytes are put into a
    /// profile's name, a name inside the public data, a team's description and a chat line. The
    /// answer is InvalidBody, which marks bad input, and not a fault of the service.
    /// </summary>
    [Fact]
    public async Task TextThatIsNotUnicodeIsRefusedAsBadInputWhereverItIs()
    {
        using var player = new WireClient(service);
        await player.Register();
        // Joins the parts as bytes, because a C# string could not carry the bad ones: encoding it
        // as UTF-8 would replace a lone surrogate with U+FFFD, and the service would be sent sound
        // text. CallWith takes the resulting members without braces around them.
        byte[] Members(string before, byte[] bad, string after) =>
            [.. Encoding.UTF8.GetBytes(before), .. bad, .. Encoding.UTF8.GetBytes(after)];
        // The text is left open on purpose: the bad bytes follow "Ha", and the last part, zel with
        // a quote, closes it. The space at the start keeps the member's first quote apart from the
        // literal's own quotes and means nothing in JSON.
        var name = """ "userName":"Ha""";
        // ED A0 80 is the surrogate U+D800 in three-byte form, which UTF-8 forbids, and C3 opens a
        // two-byte sequence that 28 cannot continue. The sound name has the same build as the
        // first rows, so only the escape differs. It also shows that the refusals before it
        // created nothing, since a second profile would be NotAllowed. The chat line comes from a
        // player without a team, and the text is still what gets refused.
        await Refuses(
            (
                "a lone high surrogate, escaped",
                () => player.CallWith("/profile/v1/create", Members(name, "\\ud800"u8.ToArray(), "zel\"")),
                ReturnCode.InvalidBody
            ),
            (
                "a lone low surrogate, escaped",
                () => player.CallWith("/profile/v1/create", Members(name, "\\udc00"u8.ToArray(), "zel\"")),
                ReturnCode.InvalidBody
            ),
            (
                "a surrogate encoded as UTF-8",
                () => player.CallWith("/profile/v1/create", Members(name, [0xED, 0xA0, 0x80], "zel\"")),
                ReturnCode.InvalidBody
            ),
            (
                "bytes that are not UTF-8",
                () => player.CallWith("/profile/v1/create", Members(name, [0xC3, 0x28], "zel\"")),
                ReturnCode.InvalidBody
            ),
            (
                "a lone surrogate in a name of the public data",
                () =>
                    player.CallWith(
                        "/profile/v1/create",
                        Members("\"userName\":\"Hazel\",\"publicData\":{\"", "\\ud800"u8.ToArray(), "\":1}")
                    ),
                ReturnCode.InvalidBody
            ),
            (
                "a sound name",
                () => player.CallWith("/profile/v1/create", Members(name, "\\u00e9"u8.ToArray(), "zel\"")),
                ReturnCode.NoError
            ),
            (
                "a lone surrogate in a team's description",
                () =>
                    player.CallWith(
                        "/team/v1/create",
                        Members(
                            "\"team\":{\"name\":\"Moss Lovers\",\"type\":\"open\",\"banner\":\"acorn\",\"requiredLevel\":0,\"description\":\"",
                            "\\udfff"u8.ToArray(),
                            "\"}"
                        )
                    ),
                ReturnCode.InvalidBody
            ),
            (
                "a lone surrogate in a chat line",
                () => player.CallWith("/team/v1/chat/send", Members("\"text\":\"hi ", "\\ud83c"u8.ToArray(), "\"")),
                ReturnCode.InvalidBody
            )
        );
        Assert.Equal("Ha\u00e9zel", (string?)(await player.Call("/profile/v1/get"))["profile"]!["userName"]);
    }

    /// <summary>
    /// The settings reach version 1 when they are created, as the rows show: an update at 0 is too
    /// old and one at 1 passes. The refused patches between them also name version 1, so the final
    /// update passes only if none of them was applied and moved the version on.
    /// </summary>
    [Fact]
    public async Task SettingsChangeOnlyAtTheirVersionAndInsideThemselves()
    {
        using var player = await LoggedIn("1001");
        // Has no version, which suits a creation; the same text then serves as the update that
        // lacks one.
        const string Settings = """{"userSettings":{"privateSettings":{"a":1},"publicSettings":{}}}""";
        // Forty arrays inside one another. They are closed properly, so the body is sound JSON and
        // the refusal is ValidationError, for the depth, and not InvalidBody.
        var deep = string.Concat(Enumerable.Repeat("[", 40)) + string.Concat(Enumerable.Repeat("]", 40));
        await Refuses(
            (
                "an update before there are any",
                () => player.Call(Update, Version(0), asUser: true),
                ReturnCode.NotFound
            ),
            (
                "a patch before there are any",
                () => player.Call(Patch, """{"version":0}""", asUser: true),
                ReturnCode.NotFound
            ),
            (
                "the first settings",
                () => player.Call("/game/v1/user-settings/create", Settings, asUser: true),
                ReturnCode.NoError
            ),
            (
                "second settings",
                () => player.Call("/game/v1/user-settings/create", Settings, asUser: true),
                ReturnCode.NotLatestVersion
            ),
            (
                "an update at an old version",
                () => player.Call(Update, Version(0), asUser: true),
                ReturnCode.NotLatestVersion
            ),
            ("an update with no version", () => player.Call(Update, Settings, asUser: true), ReturnCode.InvalidBody),
            ("a patch with no version", () => player.Call(Patch, "{}", asUser: true), ReturnCode.InvalidBody),
            (
                "a patch outside the settings",
                () => player.Call(Patch, """{"version":1,"set":{"userId":"x"}}""", asUser: true),
                ReturnCode.ValidationError
            ),
            (
                "a patch of a whole half",
                () => player.Call(Patch, """{"version":1,"unset":{"privateSettings":true}}""", asUser: true),
                ReturnCode.ValidationError
            ),
            (
                "a value nested too deeply",
                () => player.Call(Patch, $$$"""{"version":1,"set":{"privateSettings.a":{{{deep}}}}}""", asUser: true),
                ReturnCode.ValidationError
            ),
            ("an update at the version", () => player.Call(Update, Version(1), asUser: true), ReturnCode.NoError),
            (
                "a game older than the settings allow",
                () =>
                {
                    // Replaces the served file while the service runs, and the very next call must
                    // heed it. The file stays in place, so this row comes last: the same player's
                    // later calls for settings would meet it too.
                    service.Served.Put("compatibility.json", """{"minCompatibleVersion":"1.2.0"}"""u8.ToArray());
                    return player.Call(Get, asUser: true);
                },
                ReturnCode.Incompatible
            )
        );

        // The four dollar signs make four braces mark the inserted value. The text ends in three
        // closing braces in a row, which would count as markup with fewer dollar signs.
        static string Version(int version) =>
            $$$$"""{"userSettings":{"version":{{{{version}}}},"privateSettings":{"b":2},"publicSettings":{}}}""";
    }

    [Fact]
    public async Task BackupsAreKeptOnlyWhenSigned()
    {
        using var client = new WireClient(service);
        // The key with which the passing row signs. That row holds only while the service checks
        // backups with the same one.
        var backup = Secrets.FromEnvironment().Backup;
        (string, Func<Task<JsonNode>>, ReturnCode)[] cases =
        [
            ("a signed backup", () => Save(backup, withFile: true), ReturnCode.NoError),
            ("a backup signed with another key", () => Save("guess", withFile: true), ReturnCode.AuthenticationFailed),
            ("a form without the settings", () => Save(backup, withFile: false), ReturnCode.InvalidBody),
            ("no form", () => client.Post("/save", "{}"), ReturnCode.InvalidBody),
        ];
        await Refuses(cases);
        // The refused rows must also have stored nothing, which their codes alone would not show.
        Assert.Equal("1", service.Database.Text("SELECT count(*) FROM backups"));

        async Task<JsonNode> Save(string key, bool withFile)
        {
            // Only the beginning of a gzip header, which is ten bytes long when whole. The backup
            // is accepted all the same, so the test relies on the settings being kept without
            // being unpacked.
            byte[] gzip = [0x1f, 0x8b, 8, 0, 7];
            // The signature covers this JSON text and not the form as sent. The service must
            // arrive at the same bytes from the form's parts, so the order of the members, the
            // spacing and the Base64 of the file, H4sIAAc= here, all matter.
            var message = $$"""{"deviceUid":"d","game":"orvelind","userSettings":"{{Convert.ToBase64String(gzip)}}"}""";
            using var form = new MultipartFormDataContent
            {
                { new StringContent("d"), "deviceUid" },
                { new StringContent("orvelind"), "game" },
            };
            // The signature covers the settings even when the file is left out, so that row lacks
            // the file and nothing else.
            if (withFile)
                form.Add(new ByteArrayContent(gzip), "userSettings", "settings.gz");
            form.Headers.Add("x-corvane-backup-signature", Sign(key, Encoding.UTF8.GetBytes(message)));
            using var response = await client.Http.PostAsync("/save", form);
            return JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
        }
    }

    /// <summary>
    /// A NUL character in any text that a request names, asks for or would keep is refused as bad input on either
    /// storage, where PostgreSQL's text cannot hold it: every endpoint of the game's protocol is sent one in each text
    /// member that the areas read, and in the device's own id.
    /// </summary>
    [Fact]
    public async Task ANulInAnyTextOfAnyRequestIsBadInputAndNoFault()
    {
        using var player = await LoggedIn("1001");
        // Gives the player a profile, so that endpoints which need one get past that check and on
        // to the texts in the body.
        await player.Call("/profile/v1/create", """{"userName":"Hazel"}""");
        // A verbatim string, so the backslash escape goes out as written and becomes a NUL between
        // x and y only when the service parses the JSON.
        const string Nul = @"x\u0000y";
        // The names under which a text is looked for. An endpoint that reads a text under a name
        // not listed here is not tested with a NUL in it, so a new member belongs in this list.
        string[] texts =
        [
            "teamId",
            "featureId",
            "inboxItemId",
            "lifeRequestId",
            "levelHelpRequestId",
            "requestId",
            "inviteId",
            "invitedProfileId",
            "profileId",
            "member",
            "messageId",
            "lastReceivedMessageId",
            "claimId",
            "inventoryItemRequestId",
            "kind",
            "type",
            "id",
            "name",
            "userName",
            "code",
            "key",
            "email",
            "message",
            "title",
            "note",
            "url",
            "language",
            "country",
            "uid",
            "accountType",
            "externalId",
            "accessToken",
            "description",
            "banner",
            "text",
            "senderName",
            "attachmentNames",
            "fileType",
        ];
        // The same members are put at the top of the body and inside each nested object, because
        // endpoints look for them at different depths. One body then serves every route, and each
        // route picks out what it reads.
        var members = string.Join(",", texts.Select(text => $"\"{text}\":\"{Nul}\""));
        var body =
            $$"""{{{members}},"team":{{{members}}},"user":{{{members}}},"device":{{{members}}},"filters":{{{members}}},"request":{{{members}}},"fields":["{{Nul}}"],"ids":["{{Nul}}"]}""";
        List<string> wrong = [];
        // The routes come from the service itself, so a new signed endpoint is covered without a
        // change here. The fixed order keeps runs alike, which matters because the one player is
        // carried from route to route with whatever the calls have changed.
        foreach (var (path, access) in service.Routes.Signed.OrderBy(route => route.Key, StringComparer.Ordinal))
        {
            using var stranger = new WireClient(service);
            // Each route is called by the kind of caller it admits, so that the call is not turned
            // away for its sender before the body is read. A route for new devices gets a client
            // of its own that has never registered.
            var reply = access switch
            {
                Access.NewDevice => await stranger.Call(path, body),
                Access.User => await player.Call(path, body, asUser: true),
                _ => await player.Call(path, body),
            };
            Check(path, reply);
        }
        // Here the escape is C#'s own, so the id holds a real NUL, which the JSON writer escapes
        // again when it is sent. The id goes both into the registration and into the context of an
        // ordinary call.
        using var nameless = new WireClient(service) { DeviceUid = "device\u0000" };
        Check(
            "a device id with a NUL, registering",
            await nameless.Call(
                "/devices/v1/create-or-update",
                new JsonObject { ["device"] = new JsonObject { ["uid"] = nameless.DeviceUid } }.ToJsonString()
            )
        );
        Check("a device id with a NUL", await nameless.Call("/profile/v1/get"));
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));

        // Accepts any code but UnexpectedError, and a reply without a code too, since the routes
        // differ in how they answer. A recorded fault counts against the call even when its reply
        // looks ordinary.
        void Check(string what, JsonNode reply)
        {
            if ((int?)reply["returnCode"] == (int)ReturnCode.UnexpectedError || faults.Count > 0)
                wrong.Add(
                    $"{what}: {reply.ToJsonString()}{string.Concat(faults.Select(fault => "\n  " + fault.Message))}"
                );
            // Emptied after each call, so that a fault is held against the call that caused it and
            // not against the ones after it.
            faults.Clear();
        }
    }

    /// <summary>
    /// Each row spoils one thing in a request that otherwise passes, and the reply is compared as a
    /// whole text, because the collector answers with an rc of its own and a crash report is judged
    /// by its HTTP status.
    /// </summary>
    [Fact]
    public async Task TheCollectorTakesOnlySignedRecordsOfThisGame()
    {
        using var client = new WireClient(service);
        var secrets = Secrets.FromEnvironment();
        var events = """{"eventList":[{"a":1}]}"""u8.ToArray();
        // The bytes C3 28 are not UTF-8, so the body is put together from bytes. Its row signs
        // these same bytes with the right secret, which leaves the text as the only thing to
        // refuse.
        byte[] notUnicode = [.. "{\"eventList\":[{\"a\":\""u8, 0xC3, 0x28, .. "\"}]}"u8];
        (string Case, Func<Task<string>> Send, string Reply)[] cases =
        [
            (
                "signed events",
                () => Collect("moravel", "corvane", events, Sign(secrets.Analytics, events)),
                """{"rc":0}"""
            ),
            (
                "another game's",
                () => Collect("other", "corvane", events, Sign(secrets.Analytics, events)),
                """{"rc":-2}"""
            ),
            ("no signature", () => Collect("moravel", "corvane", events, null), """{"rc":-3}"""),
            (
                "another secret's id",
                () => Collect("moravel", "other", events, Sign(secrets.Analytics, events)),
                """{"rc":-4}"""
            ),
            (
                "a body that is not an object",
                () => Collect("moravel", "corvane", "[]"u8.ToArray(), Sign(secrets.Analytics, "[]"u8.ToArray())),
                """{"rc":-1}"""
            ),
            ("a wrong signature", () => Collect("moravel", "corvane", events, Sign("guess", events)), """{"rc":-5}"""),
            ("a crash with the app's secret", () => Crash(secrets.Crashes, """{"message":"m"}"""), "OK"),
            ("a crash without it", () => Crash("guess", """{"message":"m"}"""), "Unauthorized"),
            ("a crash that is not an object", () => Crash(secrets.Crashes, "["), "BadRequest"),
            (
                "a crash whose text is not Unicode",
                () => Crash(secrets.Crashes, """{"message":"\udc00"}"""),
                "BadRequest"
            ),
            (
                "events whose text is not Unicode",
                () => Collect("moravel", "corvane", notUnicode, Sign(secrets.Analytics, notUnicode)),
                """{"rc":-1}"""
            ),
        ];
        List<string> wrong = [];
        // The pattern "is var reply" matches anything; it only names the result so that it can be
        // compared and reported in one condition.
        foreach (var (name, send, expected) in cases)
            if (await send() is var reply && reply != expected)
                wrong.Add($"{name}: {expected} expected, {reply} came");
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
        // The signed events and the crash with the app's secret make two; both kinds of record are
        // kept in the same table, and the refused ones must not be there.
        Assert.Equal("2", service.Database.Text("SELECT count(*) FROM collected"));

        // The game is named in the path, and the secret's id and the signature in headers. A null
        // signature leaves its header out, which gets rc -3, while one that does not match gets
        // -5.
        async Task<string> Collect(string app, string secretId, byte[] body, string? signature)
        {
            using var content = new ByteArrayContent(body);
            content.Headers.Add("x-corvane-analytics-secret-id", secretId);
            if (signature != null)
                content.Headers.Add("x-corvane-analytics-signature", signature);
            using var response = await client.Http.PostAsync($"/collect/v3/{app}", content);
            return await response.Content.ReadAsStringAsync();
        }

        // Returns the status by name, so 200 reads as OK and 401 as Unauthorized. A crash report
        // carries the secret itself in a header and no signature over its body.
        async Task<string> Crash(string secret, string body)
        {
            using var content = new StringContent(body) { Headers = { { "App-Secret", secret } } };
            using var response = await client.Http.PostAsync("/logs", content);
            return $"{response.StatusCode}";
        }
    }

    /// <summary>
    /// HMAC-SHA256 under the UTF-8 bytes of the key, as 64 lowercase hex digits. The message must
    /// be the very bytes that the receiver checks, which is why callers pass bytes and not text.
    /// </summary>
    private static string Sign(string key, byte[] message) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), message));

    /// <summary>Sends each case in turn, and names every one whose code was not the one expected.</summary>
    private static async Task Refuses(params (string Case, Func<Task<JsonNode>> Send, ReturnCode Code)[] cases)
    {
        List<string> wrong = [];
        // One at a time and in the order given, because rows build on what earlier ones left
        // behind; sending them together would break the tables. A wrong code is noted and the next
        // row still runs, but an exception from a row ends the table.
        foreach (var (name, send, code) in cases)
        {
            var reply = await send();
            // The social accounts speak a protocol of their own, whose successes carry no code.
            if (((int?)reply["returnCode"] ?? 0) != (int)code)
                wrong.Add($"{name}: {code} expected, {reply.ToJsonString()} came");
        }
        // Judged once at the end, so one run shows each row that went wrong along with the reply
        // it got.
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>
    /// The client comes back ready for calls made as the user. It belongs to the caller, who has to
    /// dispose it.
    /// </summary>
    private async Task<WireClient> LoggedIn(string person)
    {
        var client = new WireClient(service);
        await client.LogIn(person);
        return client;
    }
}
