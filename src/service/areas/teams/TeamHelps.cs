namespace Orvelind.Service;

/// <summary>
/// Requests for help in a team and the help given: lives, boosters in tiers and levels. A player asks in the own team
/// and helps only teammates, each request once; what a request earns is claimed once, by its asker.
/// </summary>
internal sealed class TeamHelps(TeamArea area) : IArea
{
    public const int MostLivesAsked = 5;
    public const int MostTierHelps = 30;
    public const int LongestTierMinutes = 240;
    public const int MostLevelAttempts = 10;

    /// <summary>The wait between two requests of lives or boosters, one for both, unless a configuration is published.</summary>
    public const int DefaultRequestCooldownSeconds = 14400;

    /// <summary>The boosters that teammates can give: time of unlimited use.</summary>
    public static readonly HashSet<string> HelpBoosters =
    [
        "BoosterRocket_Unlimited",
        "BoosterBomb_Unlimited",
        "BoosterMagic_Unlimited",
    ];

    private TeamStore Store => area.Store;
    private TeamHelpStore Helps => area.Helps;

    public void Map(Routes routes)
    {
        routes.Game("/team/v1/lives/request", Access.Device, RequestLives);
        routes.Command("/team/v1/lives/send", Access.Device, SendLife);
        routes.Game("/team/v2/helps/request", Access.Device, RequestBoosters);
        routes.Game("/team/v2/helps/send", Access.Device, SendBooster);
        routes.Game("/team/v2/helps/claim", Access.Device, ClaimBoosters);
        routes.Game("/team/v1/level-help/request", Access.Device, RequestLevelHelp);
        routes.Game("/team/v1/level-help/attempt-update", Access.Device, UpdateAttempt);
        routes.Game("/team/v1/level-help/claim", Access.Device, ClaimLevelHelp);
        routes.Game("/team/v1/level-help/get-by-profile", Access.Device, ActiveLevelHelp);
    }

    private JsonObject RequestLives(GameCall call)
    {
        var (caller, team) = area.CallerInTeam(call);
        var amount = call.Body.OptionalNumber("amount") ?? 0;
        if (amount is < 1 or > MostLivesAsked)
            throw new Refusal(ReturnCode.InvalidBody, $"A request asks for 1 to {MostLivesAsked} lives.");
        var now = Store.Now;
        if (Helps.OpenLivesRequestOf(caller, now) != null)
            throw new Refusal(ReturnCode.NotAllowed, "A request for lives is already open");
        CheckCooldown(caller, now);
        var id = Helps.AddLivesRequest(team.Id, caller, (int)amount, now);
        Helps.Asked(caller, now);
        area.Rules.AnswerLivesRequest(team.Id, caller, id, (int)amount, now);
        return new() { ["livesRequest"] = new JsonObject { ["_id"] = id } };
    }

    private void SendLife(GameCall call)
    {
        var (caller, team) = area.CallerInTeam(call);
        var now = Store.Now;
        // Read with its asker's membership: a request of another team, or whose asker left, is none.
        var request = Helps.LivesRequestInTeam(call.Body.OptionalText("lifeRequestId"), team.Id);
        if (request is null || request.Created <= (now - TeamHelpStore.LivesOpen).UtcTicks)
            throw new Refusal(ReturnCode.NotAllowed, "Invalid lifeRequestId");
        if (request.ProfileId == caller)
            throw new Refusal(ReturnCode.NotAllowed, "A player cannot send a life to their own request");
        if (request.Gifts.Any(gift => gift.SenderId == caller))
            throw new Refusal(ReturnCode.NotAllowed, "Life already send to this request");
        if (request.IsFull)
            throw new Refusal(ReturnCode.NotAllowed, "Invalid lifeRequestId");
        Helps.GiveLife(request, caller, now);
    }

    private JsonObject RequestBoosters(GameCall call)
    {
        var (caller, team) = area.CallerInTeam(call);
        var type = call.Body.OptionalText("type") ?? "";
        var boosters = type.Split(',');
        if (boosters.Length == 0 || boosters.Any(booster => !HelpBoosters.Contains(booster)))
            throw new Refusal(ReturnCode.InvalidBody, "The boosters are not ones that teammates can give.");
        var tiers = new JsonArray();
        var last = 0L;
        foreach (var tier in call.Body.Tables("tiers"))
        {
            var helps = tier.OptionalNumber("helps") ?? 0;
            var minutes = tier.OptionalNumber("reward") ?? 0;
            if (helps <= last || helps > MostTierHelps || minutes is < 1 or > LongestTierMinutes)
                throw new Refusal(
                    ReturnCode.InvalidBody,
                    $"Tiers ask for more helps each, up to {MostTierHelps}, for 1 to {LongestTierMinutes} minutes."
                );
            last = helps;
            tiers.Add(new JsonObject { ["helps"] = helps, ["reward"] = minutes });
        }
        if (tiers.Count == 0)
            throw new Refusal(ReturnCode.InvalidBody, "A request for boosters has tiers.");
        var now = Store.Now;
        if (Helps.OpenTierRequestOf(caller) != null)
            throw new Refusal(ReturnCode.NotAllowed, "A request for boosters is already open");
        CheckCooldown(caller, now);
        var id = Helps.AddTierRequest(team.Id, caller, type, tiers, now);
        Helps.Asked(caller, now);
        // Without the neighbours nobody is there to answer it, and the request is not read again.
        if (area.Neighbourhood.Enabled)
            area.Rules.AnswerTierRequest(team.Id, caller, id, Helps.TierRequest(id)!, now);
        return new() { ["inventoryItemRequest"] = new JsonObject { ["_id"] = id } };
    }

    private JsonObject SendBooster(GameCall call)
    {
        var (caller, team) = area.CallerInTeam(call);
        var request = Helps.TierRequestInTeam(call.Body.OptionalText("inventoryItemRequestId"), team.Id);
        if (request is null || request.Claimed)
            throw new Refusal(ReturnCode.NotAllowed, "Invalid inventoryItemRequestId");
        if (request.ProfileId == caller)
            throw new Refusal(ReturnCode.NotAllowed, "A player cannot help their own request");
        if (request.Helps.Any(help => help.SenderId == caller))
            throw new Refusal(ReturnCode.NotAllowed, "Item already send to this request");
        if (request.Helps.Count >= request.MostHelps)
            throw new Refusal(ReturnCode.NotAllowed, "Invalid inventoryItemRequestId");
        Helps.GiveBoosterHelp(request, caller, Store.Now);
        // Only the help that fills the request can make it claimed, and only then is it read again with that help.
        if (request.Helps.Count + 1 >= request.MostHelps)
            area.Rules.ClaimWhenFull(Helps.TierRequest(request.Id)!, Store.Now);
        return new() { ["inventoryItemRequest"] = new JsonObject { ["_id"] = request.Id } };
    }

    private JsonObject ClaimBoosters(GameCall call)
    {
        var caller = area.Caller(call);
        var requestId = call.Body.OptionalText("inventoryItemRequestId");
        var claimId = call.Body.OptionalText("claimId");
        // A game keeps its claim until the answer comes and sends it again after it was stopped: the asker's same
        // claim of a request it already closed is answered as it was the first time. A claim without an id, or with
        // another, is refused as before.
        if (
            !string.IsNullOrEmpty(claimId)
            && Helps.TierRequest(requestId) is { Claimed: true } closed
            && closed.ProfileId == caller
            && Helps.TierClaimId(closed.Id) == claimId
        )
            return Claimed(closed);
        var request = Unclaimed(Helps.TierRequest(requestId), caller, "Inventory item request");
        // Helps still due are given before the claim counts them.
        area.Looked(request.TeamId);
        request = Helps.TierRequest(request.Id)!;
        Helps.ClaimTierRequest(request.Id, claimId);
        return Claimed(request);
    }

    private static JsonObject Claimed(TierRequest request) =>
        new()
        {
            ["inventoryItemRequest"] = new JsonObject
            {
                ["_id"] = request.Id,
                ["type"] = request.Type,
                ["tiers"] = JsonNode.Parse(request.Tiers),
                ["receivedHelps"] = request.Helps.Count,
            },
        };

    private JsonObject RequestLevelHelp(GameCall call)
    {
        var (caller, team) = area.CallerInTeam(call);
        var levelId = call.Body.OptionalNumber("levelId") ?? -1;
        var attempts = call.Body.OptionalNumber("attempts") ?? 0;
        var database = call.Body.OptionalText("levelDatabaseId");
        if (levelId is < 0 or > TeamChecks.LastLevel || attempts is < 1 or > MostLevelAttempts || database != "main")
            throw new Refusal(
                ReturnCode.InvalidBody,
                $"A level help asks for a main level up to {TeamChecks.LastLevel} and 1 to {MostLevelAttempts} attempts."
            );
        if (Helps.OpenLevelRequestOf(caller) != null)
            throw new Refusal(ReturnCode.NotAllowed, "A level help request is already open");
        var now = Store.Now;
        var id = Helps.AddLevelRequest(team.Id, caller, (int)levelId, database, (int)attempts, now);
        var request = Helps.LevelRequest(id)!;
        area.Rules.AnswerLevelRequest(team.Id, caller, request, now);
        return new() { ["levelHelpRequest"] = Helps.Describe(request) };
    }

    private JsonObject UpdateAttempt(GameCall call)
    {
        var (caller, team) = area.CallerInTeam(call);
        var request = Helps.LevelRequest(call.Body.OptionalText("levelHelpRequestId"));
        if (request is null || request.TeamId != team.Id)
            throw new Refusal(ReturnCode.NotAllowed, "Invalid levelHelpRequestId");
        if (request.ProfileId == caller)
            throw new Refusal(ReturnCode.NotAllowed, "A player cannot help their own level");
        var passed = call.Body.OptionalFlag("passedLevel") ?? false;
        // A helper's game keeps an attempt until it hears back, and sends it again after a kill: the same report twice
        // is the one attempt, already counted. Another outcome is another try, and a helper tries a request once.
        if (request.Helpers.FirstOrDefault(helper => helper.ProfileId == caller) is { } earlier)
            return earlier.Passed == passed
                ? new() { ["levelHelpRequest"] = Helps.Describe(request) }
                : throw new Refusal(ReturnCode.NotAllowed, "Level already helped for this request");
        // A try that ends after the request was won, used up or claimed, or after its asker left, was begun in good
        // faith while the row offered it: it is answered as heard and counts for nothing.
        if (request.Claimed || request.IsDone || Store.TeamOf(request.ProfileId) != team.Id)
            return new() { ["levelHelpRequest"] = Helps.Describe(request) };
        Helps.Attempt(request, caller, passed, Store.Now);
        var attempted = Helps.LevelRequest(request.Id)!;
        area.Rules.ClaimWhenDone(team.Id, attempted, Store.Now);
        return new() { ["levelHelpRequest"] = Helps.Describe(attempted) };
    }

    /// <remarks>A request is claimed once, by one device of its asker's; that device's game may have been closed, or
    /// lost the answer, before it kept what the help won, so the same device claiming again is answered as claimed
    /// again, and its game, which keeps what it granted, grants nothing twice. Any other device reads "already
    /// claimed".</remarks>
    private JsonObject ClaimLevelHelp(GameCall call)
    {
        var caller = area.Caller(call);
        var found = Helps.LevelRequest(call.Body.OptionalText("levelHelpRequestId"));
        var device = call.DeviceId is { Length: > 0 } id ? id : null;
        if (
            found is { Claimed: true } closed
            && closed.ProfileId == caller
            && device is not null
            && Helps.LevelClaimedBy(closed.Id) == device
        )
            return [];
        var request = Unclaimed(found, caller, "Level help request");
        // A request still open is claimed by its asker's game once the asker has beaten the level alone: the claim
        // closes it, and a try that ends afterwards counts for nothing. The claim itself grants nothing here; what a
        // won help gives, the game reads from the request's attempts.
        Helps.ClaimLevelRequest(request.Id, device);
        return [];
    }

    /// <summary>The caller's own request that is still to be claimed; another's, or none, is not found.</summary>
    private static T Unclaimed<T>(T? request, string caller, string named)
        where T : class, IClaimedRequest
    {
        if (request is null || request.ProfileId != caller)
            throw new Refusal(ReturnCode.NotFound, $"{named} not found");
        if (request.Claimed)
            throw new Refusal(ReturnCode.NotAllowed, $"{named} already claimed");
        return request;
    }

    /// <summary>The player's own request not yet claimed, with the attempts that came meanwhile.</summary>
    private JsonObject ActiveLevelHelp(GameCall call)
    {
        var caller = area.Caller(call);
        if (Helps.OpenLevelRequestOf(caller) is not { } open)
            return [];
        area.Looked(open.TeamId);
        return Helps.OpenLevelRequestOf(caller) is { } request
            ? new() { ["levelHelpRequest"] = Helps.Describe(request) }
            : [];
    }

    /// <summary>The games' own wait, so that a request that the game lets the player make is not refused.</summary>
    private TimeSpan RequestCooldown() =>
        TimeSpan.FromSeconds(area.PublishedCooldown.Value ?? DefaultRequestCooldownSeconds);

    private void CheckCooldown(string caller, DateTimeOffset now)
    {
        if (Helps.LastAsked(caller) is { } last && now - last < RequestCooldown())
            throw new Refusal(ReturnCode.NotAllowed, "The request cooldown has not passed");
    }
}
