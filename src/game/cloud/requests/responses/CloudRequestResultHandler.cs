namespace CorvaneModules.CorvaneCloud;

/// <summary>What any reply may announce beside its result.</summary>
public interface ICloudResponseEvents
{
    /// <summary>Raised with the reply's metadata and its endpoint.</summary>
    event Action<Hashtable, string> MetaDataReceived;

    event Action<int> ServerTimeUpdated;

    /// <summary>
    /// Raised with the code and the endpoint when the service refused a request because it does not know the device or
    /// the user that signed it.
    /// </summary>
    event Action<ReturnCode, string> RegistrationUnknown;
}

/// <summary>Takes the nonce, the metadata and the time from every reply, failed ones too, and logs failures.</summary>
public interface ICloudRequestResultHandler
{
    void HandleResponse(ICloudResponse response, string endpoint);
}

/// <inheritdoc cref="ICloudRequestResultHandler"/>
public sealed class CloudRequestResultHandler(IErrorMessages errorMessages, INonce nonce, IServerTime serverTime)
    : ICloudRequestResultHandler,
        ICloudResponseEvents
{
    public event Action<Hashtable, string>? MetaDataReceived;

    public event Action<ReturnCode, string>? RegistrationUnknown;

    public event Action<int> ServerTimeUpdated
    {
        add => serverTime.ServerTimeUpdated += value;
        remove => serverTime.ServerTimeUpdated -= value;
    }

    public void HandleResponse(ICloudResponse response, string endpoint)
    {
        if (response.GetDataAsObject() is { } envelope)
        {
            nonce.HandleNonceData(envelope);
            if (envelope.MetaData is { Count: > 0 } metaData)
                MetaDataReceived?.Invoke(metaData, endpoint);
            serverTime.HandleServerTime(envelope);
        }

        var code = response.GetReturnCode();
        if (code == ReturnCode.AuthenticationFailedInvalidNonce)
            Log.Info(Category.CorvaneCloud, Message);
        // A write made against an older version: the reply carries the latest copy, which the caller merges before
        // writing again. Another installation of the account got there first; nothing has gone wrong.
        // No reply at all: the player's network or a service out of reach, which the callers already live with
        // (they keep what they have and try again later). A start without a connection is not a fault.
        else if (code is ReturnCode.NotLatestVersion or ReturnCode.ClientConnectionError)
            Log.Warning(Category.CorvaneCloud, Message);
        // The service has lost the device or the user (its data was reset, or the profile came from another machine):
        // they register again, and say so in an error of their own if the service goes on refusing them afterwards.
        else if (code is ReturnCode.InvalidDeviceInContext or ReturnCode.InvalidUserInContext)
            Log.Warning(Category.CorvaneCloud, Message);
        // A refusal of what the player typed, such as a team name with an emoji: the player is told why and types
        // again; neither the game nor the service is at fault.
        else if (Refusals.Contains((endpoint, code)))
            Log.Info(Category.CorvaneCloud, () => $"{endpoint} - the service refused what the player entered ({code})");
        // A help that arrives just after the request closed (claimed by its asker, filled by other teammates, or past its
        // time): the helper lost an ordinary race and is told the request is done. Likewise an inbox item that a game
        // ended just after using reports again at the next start, when the service had counted it used already.
        else if (Races.Contains((endpoint, code, response.GetErrorInfo().Trim())))
            Log.Info(Category.CorvaneCloud, () => $"{endpoint} - the request was no longer open ({code})");
        // A team that will not have the player, for a reason the team screen tells: full, above the player's level,
        // already asked, or too many joins today. The player chose a team the service turned down; nothing failed.
        else if (TeamRefusals.Contains((endpoint, code, response.GetErrorInfo().Trim())))
            Log.Info(Category.CorvaneCloud, () => $"{endpoint} - the team would not have the player ({code})");
        else if (OpenRequests.Contains((endpoint, code, response.GetErrorInfo().Trim())))
            Log.Info(Category.CorvaneCloud, () => $"{endpoint} - the player's last request is still open ({code})");
        // A score of a level won as the tournament ended: the tournament reads the answer as its end, keeps the
        // score unsubmitted and shows the final standings. Whatever the code, the text tells.
        else if (
            endpoint == TournamentSubmit
            && response.GetErrorInfo().Trim() == TournamentEnded
            && !response.WasSuccessful()
        )
            Log.Info(Category.CorvaneCloud, () => $"{endpoint} - the tournament had ended ({code})");
        // A tournament or league whose entry the service does not have, as after the player logged out of their
        // account or the service lost its data: the tournament reads the answer as its end.
        else if (
            endpoint.StartsWith(TournamentEndpoints, StringComparison.Ordinal)
            && code == ReturnCode.InvalidOrMissingDataInBody
            && response.GetErrorInfo().Trim() == CorvaneModules.Tournaments.TournamentRequestBase.NoEntryText
        )
            Log.Info(Category.CorvaneCloud, () => $"{endpoint} - the service had no entry of the player's ({code})");
        else if (!response.WasSuccessful())
            Log.Error(Category.CorvaneCloud, Message);

        if (code is ReturnCode.InvalidDeviceInContext or ReturnCode.InvalidUserInContext)
            RegistrationUnknown?.Invoke(code, endpoint);

        string Message() => $"{endpoint} - {errorMessages.GetErrorMessage(code, response.Body)}";
    }

    private const string TournamentEndpoints = "/game/v3/generic-tournament/";
    private const string TournamentSubmit = TournamentEndpoints + "submit";
    private const string TournamentEnded = "Tournament has ended";

    private static readonly HashSet<(string Endpoint, ReturnCode Code)> Refusals =
    [
        ("/team/v1/create", ReturnCode.InvalidOrMissingDataInBody),
        ("/team/v1/update", ReturnCode.InvalidOrMissingDataInBody),
    ];

    private static readonly HashSet<(string Endpoint, ReturnCode Code, string ErrorInfo)> TeamRefusals = NotAllowed(
        ["/team/v1/join", "/team/v1/join/request"],
        [
            "Team is full",
            "Team level requirement not met",
            "Profile joined too many teams",
            "A request to join this team was already made",
        ]
    );

    // A request for boosters while the player's last one waits to be claimed, or for lives while the last still waits
    // for lives: the player is told why.
    private static readonly HashSet<(string Endpoint, ReturnCode Code, string ErrorInfo)> OpenRequests =
    [
        (
            "/team/v2/helps/request",
            ReturnCode.NotAllowedOperation,
            CorvaneModules.TeamFundamentals.TeamErrorMessages.OpenBoosterRequest
        ),
        (
            "/team/v1/lives/request",
            ReturnCode.NotAllowedOperation,
            CorvaneModules.TeamFundamentals.TeamErrorMessages.OpenLivesRequest
        ),
    ];

    // Plain loops: a query over these tuples compiled code of its own in the frame of the game's first reply.
    private static HashSet<(string Endpoint, ReturnCode Code, string ErrorInfo)> NotAllowed(
        string[] endpoints,
        string[] errors
    )
    {
        HashSet<(string, ReturnCode, string)> set = [];
        foreach (var endpoint in endpoints)
        foreach (var error in errors)
            set.Add((endpoint, ReturnCode.NotAllowedOperation, error));
        return set;
    }

    private static readonly HashSet<(string Endpoint, ReturnCode Code, string ErrorInfo)> Races =
    [
        ("/team/v2/helps/send", ReturnCode.NotAllowedOperation, "Invalid inventoryItemRequestId"),
        // The service answers a lives request that is filled or no longer open alike; the helper's message says so.
        ("/team/v1/lives/send", ReturnCode.NotAllowedOperation, "Invalid lifeRequestId"),
        ("/profile/v1/inbox/useItem", ReturnCode.NotAllowedOperation, "The item is not in the inbox."),
        // The greyed Claim of a booster request claimed already, pressed again: the player is told it was claimed.
        ("/team/v2/helps/claim", ReturnCode.NotAllowedOperation, "Inventory item request already claimed"),
    ];
}
