/*
 * Answers the game's requests about teams: Map binds each path to a private handler, which
 * resolves the caller through the shared TeamArea, works on the TeamStore or database, and replies
 * with JSON described by area.Records. Create and Update are the handlers that save a team, and
 * both pass the requested settings through TeamChecks.Apply first. A request that breaks a rule
 * ends in a thrown Refusal carrying a ReturnCode. Search and the two leaderboards load every
 * candidate, then filter, sort and cut in memory, so their cost grows with the number of teams or
 * players and not with the size of the reply.
 */
namespace Orvelind.Service;

/// <summary>Making and changing teams, reading one, searching them, and the rankings of teams and players.</summary>
internal sealed class Teams(TeamArea area) : IArea
{
    /// <summary>
    /// Serves Limit both as the default when a request names no maximum and as the ceiling when it
    /// names a larger one.
    /// </summary>
    private const int MostResults = 100;

    private TeamStore Store => area.Store;

    public void Map(Routes routes)
    {
        routes.Game("/team/v1/create", Access.Device, Create);
        // Registered as a command because Update returns no body, unlike the handlers around it.
        routes.Command("/team/v1/update", Access.Device, Update);
        routes.Game("/team/v1/get", Access.Device, Get);
        routes.Game("/team/v1/search", Access.Device, Search);
        routes.Game("/team/v1/leaderboard/get", Access.Device, TeamLeaderboard);
        routes.Game("/team/v1/profile-leaderboard/get", Access.Device, PlayerLeaderboard);
        routes.Game("/team/v1/get-friends", Access.Device, Friends);
    }

    private JsonObject Create(GameCall call)
    {
        var caller = area.Caller(call);
        // One team per player is a rule other code leans on: PlayerLeaderboard keys the
        // memberships by profile id, and ToDictionary throws on a second row for the same player.
        if (Store.TeamOf(caller) != null)
            throw new Refusal(ReturnCode.NotAllowed, "Profile is already part of a team");
        var settings = call.Body.Table("team");
        var now = Store.Now;
        // The starting values over which Apply lays the requested settings. The default banner is
        // the first of the population's, so that list must hold at least one.
        var blank = new Team(
            Store.NewId(),
            false,
            "",
            "",
            "open",
            area.Population.Banners[0],
            0,
            caller,
            Devices.Country,
            now.UtcTicks
        );
        // The blank team's name is empty, so a name has to come with the request; a missing one
        // and a JSON null both read as null here. Update needs no such test, since it starts from
        // a team already stored.
        if (settings["name"] is null)
            throw new Refusal(ReturnCode.InvalidBody, TeamChecks.BadName);
        var team = TeamChecks.Apply(blank, settings, area.Population.Banners);
        Store.Insert(team);
        // The same moment is used for the team, its founder's membership and the rules, so the
        // three agree.
        Store.AddMember(team.Id, caller, now, founding: true);
        area.Rules.TeamCreated(team.Id, now);
        return new() { ["team"] = new JsonObject { ["_id"] = team.Id } };
    }

    private void Update(GameCall call)
    {
        var (caller, team) = area.CallerInTeam(call);
        if (team.Owner != caller)
            throw new Refusal(ReturnCode.NotAllowed, "Only the owner can change the team");
        // Applies the settings to the stored team instead of a blank one, with the same checks as
        // at creation.
        Store.Update(TeamChecks.Apply(team, call.Body.Table("team"), area.Population.Banners));
    }

    /// <summary>
    /// The named team, or the caller's own; a caller without a team gets a reply without one, and so does one without a
    /// profile yet, as an account just signed in to asks for its team before its profile is first saved.
    /// </summary>
    private JsonObject Get(GameCall call)
    {
        var fields = call.Body.Texts("fields");
        // An empty teamId counts as absent and falls through to the caller's own team.
        if (call.Body.OptionalText("teamId") is { Length: > 0 } teamId)
        {
            area.Caller(call);
            return new() { ["team"] = area.Records.Describe(area.Looked(teamId), fields) };
        }
        // Tested ahead of area.Caller, so that a missing profile ends here in an empty reply.
        if (area.Profiles.Find(call) is null)
            return [];
        var caller = area.Caller(call);
        area.LookAtPlayer(caller);
        if (Store.TeamOf(caller) is not { } own)
            return [];
        return new() { ["team"] = area.Records.Describe(area.Looked(own), fields) };
    }

    private JsonObject Search(GameCall call)
    {
        area.Caller(call);
        // Missing filters, or a value that is not an object, become an empty object, which lets
        // every team through.
        var filters = call.Body["filters"] as JsonObject ?? [];
        var name = filters.OptionalText("name")?.Trim();
        var country = filters.OptionalText("country");
        var maxLevel = filters.OptionalNumber("maxRequiredLevel");
        var full = filters.OptionalFlag("full");
        var type = filters.OptionalText("type");
        // A team must pass all the filters given. The name matches anywhere in any case, so " red
        // " finds "Alfred"; country and type must match exactly; a maxRequiredLevel of 20 keeps 20
        // and drops 21. The full filter comes after Describe because it reads the membersCount of
        // the described record: true keeps teams at MostMembers or above, false those below, and
        // absent keeps both.
        var found = Store
            .All()
            .Where(team => name is not { Length: > 0 } || team.Name.Contains(name, StringComparison.OrdinalIgnoreCase))
            .Where(team => country is not { Length: > 0 } || team.Country == country)
            .Where(team => maxLevel is null || team.RequiredLevel <= maxLevel)
            .Where(team => type is not { Length: > 0 } || team.Type == type)
            .Select(team => area.Records.Describe(team, TeamRecords.Listed))
            .Where(team => full is null || ((int)team["membersCount"]! >= TeamStore.MostMembers) == full)
            .ToList();
        var sortField = call.Body.OptionalText("sortField");
        // Sorting precedes the cut to Limit, so the reply holds the first of all matches. Without
        // a sort field the store's order stands, and teams with equal keys keep it too, as both
        // sorts are stable.
        if (sortField is { Length: > 0 })
        {
            var descending = call.Body.OptionalFlag("descending") ?? false;
            found =
            [
                .. descending
                    ? found.OrderByDescending(team => Key(team, sortField), Comparer<IComparable>.Default)
                    : found.OrderBy(team => Key(team, sortField), Comparer<IComparable>.Default),
            ];
        }
        return new() { ["teams"] = found.Take(Limit(call.Body)).ToJsonArray() };
    }

    private JsonObject TeamLeaderboard(GameCall call)
    {
        area.Caller(call);
        var country = call.Body.OptionalText("country") ?? "";
        // Equal scores are ordered by id, so tied teams do not change places between calls. An
        // empty country ranks all teams.
        var teams = Store
            .All()
            .Where(team => country.Length == 0 || team.Country == country)
            .Select(team => area.Records.Describe(team, TeamRecords.Listed))
            .OrderByDescending(team => (int)team["score"]!)
            .ThenBy(team => (string)team["_id"]!, StringComparer.Ordinal)
            .Take(Limit(call.Body));
        return new() { ["teams"] = teams.ToJsonArray() };
    }

    /// <summary>Everyone, real or invented, by score, with their team when they have one.</summary>
    private JsonObject PlayerLeaderboard(GameCall call)
    {
        area.Caller(call);
        var country = call.Body.OptionalText("country") ?? "";
        // Reads all memberships in one query, to look up helps and team per player without a query
        // for each.
        var helps = area
            .Database.All(
                row => (Id: row.GetString(0), Helps: row.GetInt32(1), Team: row.GetString(2)),
                "SELECT profile_id, helps, team_id FROM team_members"
            )
            .ToDictionary(member => member.Id);
        IEnumerable<string> invented = area.Neighbourhood.Enabled
            ? area.Neighbourhood.Population.People.Select(person => person.Id)
            : [];
        var real = area.Database.All(row => row.GetString(0), "SELECT id FROM profiles");
        // Descriptions already made, by team id. A JSON node can have only one parent, so each row
        // gets a clone: three ranked players of one team cost one Describe and three clones.
        var teams = new Dictionary<string, JsonObject>();
        // Players without a record are dropped before the cut, so they take up no places. Teams
        // are attached after it, which limits that work to the rows returned.
        var ranked = invented
            .Concat(real)
            .Where(id => country.Length == 0 || Store.People.Country(id) == country)
            .Select(id =>
                (
                    Id: id,
                    Record: area.Records.MemberRecord(id, helps.TryGetValue(id, out var member) ? member.Helps : 0)
                )
            )
            .Where(entry => entry.Record is not null)
            .OrderByDescending(entry => (int)entry.Record!["score"]!)
            .ThenBy(entry => entry.Id, StringComparer.Ordinal)
            .Take(Limit(call.Body))
            .Select(entry =>
            {
                var row = new JsonObject { ["profile"] = entry.Record };
                if (helps.TryGetValue(entry.Id, out var member) && Store.Find(member.Team) is { } team)
                    row["team"] = (
                        teams.TryGetValue(team.Id, out var described)
                            ? described
                            : teams[team.Id] = area.Records.Describe(team, TeamRecords.Listed)
                    ).DeepClone();
                return row;
            });
        return new() { ["profiles"] = ranked.ToJsonArray() };
    }

    /// <summary>The caller's friends from their social account who play, with their teams.</summary>
    private JsonObject Friends(GameCall call)
    {
        area.Caller(call);
        // External ids are matched only within the caller's own account type. The join to profiles
        // leaves out friends who have none, and DISTINCT keeps a friend named twice from appearing
        // twice.
        var friends = area.Database.All(
            row => row.GetString(0),
            """
            SELECT DISTINCT profile.id FROM users AS me, json_each(me.friend_ids) AS named
            JOIN users AS friend ON friend.account_type = me.account_type AND friend.external_id = named.value
            JOIN profiles AS profile ON profile.user_id = friend.id
            WHERE me.id = ?1
            """,
            call.UserId
        );
        var rows = friends.Select(id =>
        {
            var member = area.Database.All(
                row => (Helps: row.GetInt32(0), Team: row.GetString(1)),
                "SELECT helps, team_id FROM team_members WHERE profile_id = ?1",
                id
            );
            // The list pattern matches exactly one membership row; a friend without one gets 0
            // helps and no team.
            var row = new JsonObject { ["profile"] = area.Records.MemberRecord(id, member is [var m] ? m.Helps : 0) };
            if (member is [var found] && Store.Find(found.Team) is { } team)
                row["team"] = area.Records.Describe(team, TeamRecords.Listed);
            return row;
        });
        return new() { ["friends"] = rows.ToJsonArray() };
    }

    /// <summary>
    /// Absent gives 100, 20 gives 20, 500 gives 100 and -5 gives 0, an empty list. Clamping comes
    /// before the cast, so a huge number cannot overflow the int.
    /// </summary>
    private static int Limit(JsonObject body) =>
        (int)Math.Clamp(body.OptionalNumber("maxResults") ?? MostResults, 0, MostResults);

    /// <summary>
    /// Whole numbers are compared by value, so 9 sorts before 10, where as text "10" would come
    /// first. Other plain values are compared as text, and a field that is absent, null, an object
    /// or an array counts as empty text.
    /// </summary>
    private static IComparable Key(JsonObject team, string field) =>
        team[field] is JsonValue value
            ? value.TryGetValue(out int number)
                ? number
                : (IComparable)(value.ToString() ?? "")
            : "";
}
