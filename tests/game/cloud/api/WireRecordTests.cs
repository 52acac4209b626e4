/*
 * Checks the cloud API's request factory and wire records against the JSON they exchange. The
 * first two tests find operations and record types by reflection, so a newly added one is covered
 * without being listed here. The others fix exact texts and values: what a body leaves out when
 * written, which keys the team model and its wire record share, and how replies turn into typed
 * fields.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.JSON;

namespace Orvelind.Game.Tests;

public sealed class WireRecordTests
{
    [Fact]
    public void EveryOperationMakesItsOwnEndpoint()
    {
        // The requests are only created and not executed, so the factory gets null for its
        // argument; an operation that used it during creation would fail here.
        var factory = new RequestFactory(null!);
        // Select is lazy; the closing ToList runs each operation, with the assertion inside,
        // exactly once before the rows are counted.
        var rows = typeof(IRequestFactory)
            .GetMethods()
            .Select(operation =>
            {
                // An operation must take its body first, with a public parameterless constructor,
                // and the priority second, or this reflection call fails.
                var body = Activator.CreateInstance(operation.GetParameters()[0].ParameterType);
                var request = operation.Invoke(factory, [body, RequestPriority.Default])!;
                // Ties the names together: CreateBackupSaveRequest, for example, has to return a
                // type called BackupSaveRequest.
                Assert.Equal("Create" + request.GetType().Name, operation.Name);
                return (Path: Read(request, "Endpoint"), Mode: Read(request, "AuthenticationMode"));
            })
            .ToList();

        // The catalogue, and the three push endpoints of the game's own service.
        Assert.Equal(101, rows.DistinctBy(row => row.Path).Count());
        // Adding or removing an operation in User mode means changing this count, just as a new
        // path changes the one above.
        Assert.Equal(16, rows.Count(row => row.Mode is AuthenticationMode.User));
        // Single also requires that exactly one operation uses DeviceRegistration.
        Assert.Equal(
            "/devices/v1/create-or-update",
            rows.Single(row => row.Mode is AuthenticationMode.DeviceRegistration).Path
        );

        static object? Read(object request, string name) => request.GetType().GetProperty(name)!.GetValue(request);
    }

    [Fact]
    public void EveryRecordReadsBackWhatItWrites()
    {
        foreach (
            var type in typeof(CloudDto)
                .Assembly.GetTypes()
                .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(CloudDto)))
        )
        {
            // Comparing the two written texts needs no equality on the records themselves. A key
            // that is written but not read back under the same name shows up as soon as its
            // default differs from an absent value.
            var written = JsonText.Write(JsonSerializer.ObjectToHashtable(Activator.CreateInstance(type)));
            var read = JsonSerializer.HashtableToObject(type, JsonText.ParseTable(written));
            Assert.Equal(written, JsonText.Write(JsonSerializer.ObjectToHashtable(read)));
        }
    }

    [Fact]
    public void BodiesLeaveOutWhatIsUnsetExceptListsAndNumbers()
    {
        // An unset list is still written, as null, and an unset number as 0.
        Assert.Equal("""{"friendIds":null}""", Write(new UserInformationDTO()));
        Assert.Equal("""{"version":0}""", Write(new UserSettingsDTO()));
        // Full is written because it was set, even though to false; the filter's other members
        // stay unset and are left out. In the next case the enum goes out as its number, 3.
        Assert.Equal("""{"full":false}""", Write(new TeamSearchFilterDTO { Full = false }));
        Assert.Equal(
            """{"tournamentType":3}""",
            Write(new TournamentJoinParameters { TournamentType = TournamentJoinParameters.TournamentTypeEnum.Gold })
        );

        static string Write(ICloudDto body) => JsonText.Write(JsonSerializer.ObjectToHashtable(body));
    }

    /// <summary>The model of a team reads its stored form as the wire record reads the service's, under one set of
    /// keys, and writes each field back under its own.</summary>
    [Fact]
    public void ATeamsModelAndItsWireRecordReadTheSameKeys()
    {
        const string stored = """
            {"_id":"t","name":"Roses","description":"d","type":"closed","banner":"b","requiredLevel":4,"owner":"o",
             "members":[{"_id":"p","score":3,"helps":1}],"membersCount":1,"country":"NL","score":9,"helps":2}
            """;
        // Returns the tuple as an object so that Assert.Equal compares all thirteen values at
        // once. It reads the first member, so the team must have at least one.
        static object Fields(CorvaneModules.Teams.TeamData team) =>
            (
                team.Id,
                team.Name,
                team.Description,
                team.Type,
                team.Banner,
                team.RequiredLevel,
                team.OwnerId,
                team.Members![0].Id,
                team.Members[0].Helps,
                team.MemberCount,
                team.Country,
                team.Score,
                team.WeeklyHelps
            );
        var model = JsonSerializer.Decode<CorvaneModules.Teams.TeamData>(stored)!;
        Assert.Equal(("t", "Roses", "d", "closed", "b", 4, "o", "p", 1, 1, "NL", 9, 2), Fields(model));
        // Encoding and decoding again would lose any listed field that is written under another
        // key than it is read from.
        Assert.Equal(
            Fields(model),
            Fields(JsonSerializer.Decode<CorvaneModules.Teams.TeamData>(JsonSerializer.Encode(model))!)
        );
        Assert.Equal(
            Fields(model),
            Fields(CorvaneModules.Teams.TeamData.From(JsonSerializer.Decode<TeamDTO>(stored)!))
        );
    }

    [Fact]
    public void RepliesReadEnumNamesLongIdsDatesDecimalsAndInheritedKeys()
    {
        // The key "extra" is there to show that an unfamiliar key does not stop the rest from
        // being read.
        var team = JsonSerializer.Decode<TeamDTO>("""{"type":"closed","members":[{"_id":"p","score":4,"extra":1}]}""")!;
        Assert.Equal((TeamDTO.TypeEnum.closed, "p", 4), (team.Type, team.Members![0].Id, team.Members[0].Score));

        // "Postponed" is expected to read as Unknown instead of failing the reply, and the
        // tournament id is beyond the range of an int, so it must be read as a long.
        var standing = JsonSerializer.Decode<GenericTournamentProfilePresentResult>(
            """{"presentResult":"Postponed","entry":{"tournamentId":9007199254740,"createdAt":"2026-03-04T12:00:00Z"}}"""
        )!;
        Assert.Equal(PresentResultEnum.Unknown, standing.PresentResult);
        Assert.Equal((9007199254740, 3), (standing.Entry!.TournamentId, standing.Entry.CreatedAt.Month));

        // Amounts read as decimals whether the JSON number has a fraction, 2.5, or none, 3.
        var claim = JsonSerializer.Decode<ClaimBoostersInTeamResult>(
            """{"amount":2.5,"inventoryItemRequest":{"amount":3}}"""
        )!;
        Assert.Equal((2.5m, 3m), (claim.Amount, claim.InventoryItemRequest!.Amount));
    }
}
