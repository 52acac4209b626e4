/*
 * Holds the game's catalogue of requests and its return codes against those of the service. The
 * first test reads the game's side by reflection (Operations), starts a real service to read its
 * signed routes (Served), and joins the two by path. A catalogue entry must be served with the
 * signature the game uses, or be listed in Unserved, and a served path must belong to an entry.
 * The second test pairs the values of two enums that share the name ReturnCode, hence the two
 * aliases. A new endpoint or code on either side therefore fails here until the tables below
 * account for it.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;
using Orvelind.Service;
using GameCode = CorvaneModules.CorvaneCloud.ReturnCode;
using ServiceCode = Orvelind.Service.ReturnCode;

namespace Orvelind.Contract.Tests;

/// <summary>The game's catalogue of endpoints and its return codes, held against what the service serves and sends.</summary>
public sealed class EndpointContractTests
{
    /// <summary>
    /// The Pending fields must stay above Unserved: static fields are initialised in textual order,
    /// so a dictionary built before them would hold nulls, and the check of the reasons would fail
    /// on them.
    /// </summary>
    private static readonly Pending OwnerChange = new(
        "teams",
        "no part of the game sends it: an owner who leaves hands the team on, and the team screens offer no other change"
    );
    private static readonly Pending OlderTeamHelps = new(
        "team help",
        "the first form of /team/v2/helps/, which the game does not send"
    );
    private static readonly Pending UserTournaments = new(
        "tournaments",
        "the first form of the generic tournament (/game/v1/), which the game does not send: its tournaments speak the third (/game/v3/)"
    );
    private static readonly Pending SecondPresent = new(
        "tournaments",
        "a second form of present, which the game does not send"
    );
    private static readonly Pending OtherTournaments = new(
        "tournaments",
        "a kind of tournament that the game does not have"
    );
    private static readonly Pending LevelRatings = new("level ratings", "no part of the game sends it");

    /// <summary>
    /// Each operation of the game's catalogue that the service does not serve yet, with the area that will. The area
    /// that comes to serve one deletes its line.
    /// </summary>
    private static readonly Dictionary<string, Pending> Unserved = new()
    {
        ["CreateLevelRatingGetRequest"] = LevelRatings,
        ["CreateLeaderboardsGetRequest"] = OtherTournaments,
        ["CreateLeaderboardsSubmitRequest"] = OtherTournaments,
        ["CreateLevelDashJoinRequest"] = OtherTournaments,
        ["CreateLevelDashStatusRequest"] = OtherTournaments,
        ["CreateLevelDashSubmitScoreRequest"] = OtherTournaments,
        ["CreateLevelDashRewardStatusRequest"] = OtherTournaments,
        ["CreateTournamentStatusRequest"] = OtherTournaments,
        ["CreateTournamentGetRequest"] = OtherTournaments,
        ["CreateTournamentJoinRequest"] = OtherTournaments,
        ["CreateTournamentSubmitRequest"] = OtherTournaments,
        ["CreateTournamentPresentRequest"] = OtherTournaments,
        ["CreateSocialChallengeGetRequest"] = OtherTournaments,
        ["CreateSocialChallengeStatusRequest"] = OtherTournaments,
        ["CreateSocialChallengeReseatRequest"] = OtherTournaments,
        ["CreateSocialChallengeSubmitLevelRequest"] = OtherTournaments,
        ["CreateSocialChallengeSubmitChestRequest"] = OtherTournaments,
        ["CreateStarTournamentJoinRequest"] = OtherTournaments,
        ["CreateStarTournamentStatusRequest"] = OtherTournaments,
        ["CreateStarTournamentSubmitScoreRequest"] = OtherTournaments,
        ["CreateStarTournamentPresentRequest"] = OtherTournaments,
        ["CreateRequestBoostersInTeamRequest"] = OlderTeamHelps,
        ["CreateSendBoosterInTeamRequest"] = OlderTeamHelps,
        ["CreateClaimBoostersInTeamRequest"] = OlderTeamHelps,
        ["CreateChangeTeamOwnerRequest"] = OwnerChange,
        ["CreateGenericTournamentJoinRequest"] = UserTournaments,
        ["CreateGenericTournamentSubmitRequest"] = UserTournaments,
        ["CreateGenericTournamentStatusRequest"] = UserTournaments,
        ["CreateGenericTournamentPresentRequest"] = UserTournaments,
        ["CreateGenericTournamentGetPastUnclaimedRequest"] = UserTournaments,
        ["CreateGenericTournamentPresentV2Request"] = SecondPresent,
    };

    /// <summary>
    /// Sorts each operation by whether its path is served and whether its name is in Unserved. For
    /// example, CreateChangeTeamOwnerRequest passes while its path is absent from the service; once
    /// the path is served, the same line in Unserved becomes a fault.
    /// </summary>
    [Fact]
    public async Task EveryOperationIsServedAsTheGameSignsItOrWaitsForItsArea()
    {
        var operations = Operations();
        var served = await Served();
        List<string> faults = [];
        foreach (var (name, (path, mode)) in operations)
            if (served.TryGetValue(path, out var access))
            {
                // Both checks run for a served path, so a stale line and a wrong signature are
                // reported together.
                if (Unserved.ContainsKey(name))
                    faults.Add($"{name} ({path}) is served now: delete its line from the unserved ones.");
                // SignedAs gives null for a mode it does not map, and null differs from any served
                // access, so such an operation is reported instead of slipping through.
                if (access != SignedAs(mode))
                    faults.Add($"The game signs {name} ({path}) as {mode}, but the service wants {access}.");
            }
            else if (!Unserved.ContainsKey(name))
                faults.Add($"{name} ({path}) is served nowhere: serve it, or give it a line with its area.");
        // Catches the opposite drift: an operation renamed or removed in the game would otherwise
        // leave a dead line here that excuses nothing.
        faults.AddRange(
            Unserved
                .Keys.Except(operations.Keys)
                .Select(name => $"{name} is among the unserved, but the game has none.")
        );
        // Compares by path, since the service knows nothing of the factory's method names. Except
        // works on sets, so several operations may share one path.
        faults.AddRange(
            served
                .Keys.Except(operations.Values.Select(operation => operation.Path))
                .Select(path => $"The service serves {path}, which no operation of the game calls.")
        );
        // The faults are gathered first and asserted once, so a single run shows the whole list
        // and not just the first mismatch.
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.All(Unserved.Values, pending => Assert.False(string.IsNullOrWhiteSpace(pending.Reason)));
    }

    /// <summary>
    /// The pairs state which meanings belong together; the three assertions then check the numbers
    /// and that neither enum has a value left out.
    /// </summary>
    [Fact]
    public void BothTablesOfReturnCodesAgreeByNumberAndMeaning()
    {
        // The service's name for an outcome, and the game's.
        (ServiceCode Service, GameCode Game)[] same =
        [
            (ServiceCode.AlreadyLatestVersion, GameCode.NoErrorAlreadyLatestVersion),
            (ServiceCode.NoError, GameCode.NoError),
            (ServiceCode.UnexpectedError, GameCode.UnexpectedError),
            (ServiceCode.InvalidDevice, GameCode.InvalidDeviceInContext),
            (ServiceCode.InvalidUser, GameCode.InvalidUserInContext),
            (ServiceCode.MissingDevice, GameCode.MissingDeviceInContext),
            (ServiceCode.MissingUser, GameCode.MissingUserInContext),
            (ServiceCode.InvalidBody, GameCode.InvalidOrMissingDataInBody),
            (ServiceCode.NotLatestVersion, GameCode.NotLatestVersion),
            (ServiceCode.ValidationError, GameCode.ValidationError),
            (ServiceCode.AuthenticationFailed, GameCode.AuthenticationFailed),
            (ServiceCode.InvalidNonce, GameCode.AuthenticationFailedInvalidNonce),
            (ServiceCode.InvalidAccessToken, GameCode.InvalidFacebookAccessToken),
            (ServiceCode.NotAllowed, GameCode.NotAllowedOperation),
            (ServiceCode.Incompatible, GameCode.Incompatible),
            (ServiceCode.NotFound, GameCode.NotFound),
        ];
        // The game's codes that the service never sends, and why.
        Dictionary<GameCode, string> gameOnly = new()
        {
            [GameCode.UnexpectedMongoDbError] = "a fault of the storage, which the service sends as UnexpectedError",
            [GameCode.AuthenticatedDataNotAllowed] = "the service never refuses a signed body for being signed",
            [GameCode.ExternalConnectionError] = "the service calls out to nothing",
            [GameCode.TimedOut] = "the service answers or fails, and the game times out on its own",
            [GameCode.DevelopmentNotImplemented] = "an endpoint that is not served is NotFound",
            [GameCode.ClientConnectionError] = "the game's own, for a service that it cannot reach",
        };

        // The enums are distinct types, so they are compared as the integers that travel between
        // game and service.
        Assert.All(same, pair => Assert.Equal((int)pair.Service, (int)pair.Game));
        // Sorting makes the order of the pairs irrelevant but keeps duplicates: a code that is
        // missing or paired twice makes the sequences differ.
        Assert.Equal(Enum.GetValues<ServiceCode>().Order(), same.Select(pair => pair.Service).Order());
        // Each game code must stand in exactly one of the two tables. If TimedOut were paired
        // above and also kept in gameOnly, it would occur twice on the right and once on the left.
        Assert.Equal(Enum.GetValues<GameCode>().Order(), same.Select(pair => pair.Game).Concat(gameOnly.Keys).Order());
    }

    /// <summary>Every operation of the request factory by name, with the path and the signature of its request.</summary>
    private static Dictionary<string, (string Path, AuthenticationMode Mode)> Operations()
    {
        // The factory gets null for its dependency because the requests are built here and not
        // sent. An operation that used the dependency while building would throw in this test.
        var factory = new RequestFactory(null!);
        // Keyed by method name, so an overload in the interface would make ToDictionary throw on
        // the duplicate key.
        return typeof(IRequestFactory)
            .GetMethods()
            .ToDictionary(
                operation => operation.Name,
                operation =>
                {
                    // The first parameter is taken to be the body, and its type needs a public
                    // parameterless constructor. An empty body is enough, as just the path and the
                    // mode are read.
                    var body = Activator.CreateInstance(operation.GetParameters()[0].ParameterType);
                    // Passes exactly two arguments, so an operation with another parameter list
                    // fails in Invoke.
                    var request = operation.Invoke(factory, [body, RequestPriority.Default])!;
                    return (
                        (string)Read(request, "Endpoint")!,
                        (AuthenticationMode)Read(request, "AuthenticationMode")!
                    );
                }
            );

        // Looks the property up on the runtime type, which spares the test a common static type
        // for the requests. Renaming Endpoint or AuthenticationMode breaks this at run time, not
        // at compile time.
        static object? Read(object request, string name) => request.GetType().GetProperty(name)!.GetValue(request);
    }

    /// <summary>The signed paths of a real service, each with whose signature it wants.</summary>
    private static async Task<Dictionary<string, Access>> Served()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            // Declared inside the try, so the service is disposed before the finally block deletes
            // the folder it works in.
            await using var service = await GameService.Start(new(folder.FullName));
            // Copied into a dictionary of its own, because the service is gone by the time the
            // caller reads it.
            return service.Routes.Signed.ToDictionary();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Translates the game's mode into the service's term; null means that no signed route can
    /// match.
    /// </summary>
    private static Access? SignedAs(AuthenticationMode mode) =>
        mode switch
        {
            AuthenticationMode.DeviceRegistration => Access.NewDevice,
            AuthenticationMode.Device => Access.Device,
            AuthenticationMode.User => Access.User,
            _ => null,
        };

    /// <summary>
    /// One instance is shared by all the operations that wait for the same cause. The reason must
    /// not be blank, which the catalogue test asserts.
    /// </summary>
    private sealed record Pending(string Area, string Reason);
}
