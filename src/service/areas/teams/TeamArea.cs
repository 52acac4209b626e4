namespace Orvelind.Service;

/// <summary>
/// The teams: their settings and lists (<see cref="Teams"/>), who is in them (<see cref="TeamMembership"/>) and
/// their chat (<see cref="TeamChat"/>) and their requests for help (<see cref="TeamHelps"/>), over one store, with the invented teams and their members' rules.
/// </summary>
internal sealed class TeamArea
{
    private readonly Neighbourhood neighbourhood;

    public TeamArea(
        Database database,
        ServedFiles served,
        Neighbourhood neighbourhood,
        Profiles profiles,
        Func<string> newId,
        Action<Exception> onFault
    )
    {
        var people = new TeamPeople(database, neighbourhood);
        Store = new(database, people, newId);
        Population = new(served, onFault);
        PublishedCooldown = new(
            served,
            "configuration.json",
            file => (file?["Teams"] as JsonObject)?.OptionalNumber("Request Cooldown Duration")
        );
        Helps = new(database, Store);
        Rules = new(Store, Population, Helps);
        Records = new(Store);
        Profiles = profiles;
        Database = database;
        this.neighbourhood = neighbourhood;
        // Teammates' lives go to the asker's profile inbox, which the game reads without looking at the team.
        profiles.BeforeInboxRead(profileId =>
        {
            if (Store.TeamOf(profileId) is { } teamId)
                Rules.LookAt(teamId);
        });
    }

    public Database Database { get; }
    public TeamStore Store { get; }

    /// <summary>The seconds between a player's requests that `./dev service publish` gives the games, which the
    /// service keeps to as well; null when it gives none.</summary>
    public CachedServedFile<long?> PublishedCooldown { get; }
    public TeamHelpStore Helps { get; }
    public TeamPopulation Population { get; }
    public TeamNeighbours Rules { get; }
    public TeamRecords Records { get; }
    public Profiles Profiles { get; }
    public Neighbourhood Neighbourhood => Store.People.Neighbourhood;

    public IArea[] Areas => [new Teams(this), new TeamMembership(this), new TeamChat(this), new TeamHelps(this)];

    private const string NoProfile = "The player has no profile.";
    private const string NoTeam = "Profile is not part of a team";
    private const string TeamNotFound = "Team not found";

    /// <summary>The caller's profile, as the profiles find it (the user's first, then the device's); it counts as seen.</summary>
    public string Caller(GameCall call) => Enter(call).Caller;

    /// <summary>
    /// The caller's profile, which counts as seen, and the caller's own team brought up to now, refused as
    /// <see cref="Caller"/> and <see cref="OwnTeam"/> refuse.
    /// </summary>
    public (string Caller, Team Team) CallerInTeam(GameCall call)
    {
        var entered = Enter(call);
        if (!entered.TeamRead)
            return (entered.Caller, OwnTeam(entered.Caller));
        if (entered.TeamId is null)
            throw new Refusal(ReturnCode.NotAllowed, NoTeam);
        return (entered.Caller, entered.Team ?? throw new Refusal(ReturnCode.NotFound, TeamNotFound));
    }

    /// <summary>
    /// Finds the caller with what every team request reads of them first, in one statement: when they were last
    /// seen, and their team. While the neighbours are on, their comings and goings are brought up to now between
    /// finding the caller and reading the team, which is then read afterwards.
    /// </summary>
    private Entered Enter(GameCall call)
    {
        if (Neighbourhood.Enabled)
        {
            var id = Profiles.Find(call) ?? throw new Refusal(ReturnCode.NotFound, NoProfile);
            EnsurePlaced();
            // Who is in which team, as of now, before the call reads or changes it.
            Rules.LookAt(TeamNeighbours.MembershipScope);
            Store.Seen(id);
            return new(id);
        }
        // Without the neighbours an invented team is not there, as the store finds it.
        var found = Database.All(
            row => new
            {
                Profile = row.GetString(0),
                User = row.IsDBNull(1) ? null : row.GetString(1),
                Seen = row.IsDBNull(2) ? (long?)null : row.GetInt64(2),
                Entered = new Entered(
                    row.GetString(0),
                    TeamRead: true,
                    row.IsDBNull(3) ? null : row.GetString(3),
                    row.IsDBNull(4) ? null : Team.Read(row, 4)
                ),
            },
            $"""
            SELECT p.id, p.user_id, s.seen, m.team_id, {Team.ColumnsOf("t")} FROM profiles AS p
              LEFT JOIN team_presence AS s ON s.profile_id = p.id
              LEFT JOIN team_members AS m ON m.profile_id = p.id
              LEFT JOIN teams AS t ON t.id = m.team_id AND t.invented = 0
            WHERE p.id = {Profiles.Found}
            """,
            call.UserId,
            call.DeviceId
        );
        if (found is not [var caller])
            throw new Refusal(ReturnCode.NotFound, NoProfile);
        Profiles.Claim(call, caller.Profile, caller.User);
        EnsurePlaced();
        Rules.LookAt(TeamNeighbours.MembershipScope);
        Store.Seen(caller.Profile, caller.Seen);
        return caller.Entered;
    }

    /// <summary>The caller, and their team's id and row where the first statement read them.</summary>
    private sealed record Entered(string Caller, bool TeamRead = false, string? TeamId = null, Team? Team = null);

    /// <summary>
    /// Puts the invented teams in place at the first call of a player, so that the teams served then are the ones
    /// placed, rather than those served when the service started. The store says whether they were: a call that is
    /// refused takes its placing back with the rest of its transaction.
    /// </summary>
    public void EnsurePlaced()
    {
        // The teams come and go from their placing on, without a day of it worked out before.
        if (Population.Place(Database, Store, neighbourhood))
            neighbourhood.Begin(Rules, TeamNeighbours.MembershipScope);
    }

    /// <summary>A team brought up to now; refused when there is no such team.</summary>
    public Team Looked(string? teamId)
    {
        if (teamId is not { Length: > 0 } || Store.Find(teamId) is not { } found)
            throw new Refusal(ReturnCode.NotFound, TeamNotFound);
        // Without the neighbours nothing is due to the team, and it is as it was found.
        if (!Neighbourhood.Enabled)
            return found;
        Rules.LookAt(teamId);
        return Store.Find(teamId) ?? throw new Refusal(ReturnCode.NotFound, TeamNotFound);
    }

    /// <summary>The caller's own team, brought up to now; refused when the caller is in none.</summary>
    public Team OwnTeam(string profileId) =>
        Store.TeamOf(profileId) is { } teamId ? Looked(teamId) : throw new Refusal(ReturnCode.NotAllowed, NoTeam);

    /// <summary>A player without a team: what the neighbours offered them (invitations) is worked out.</summary>
    public void LookAtPlayer(string profileId)
    {
        if (Store.TeamOf(profileId) != null)
            return;
        // An owner who answers a request to join does it when somebody next looks at their team or at the player.
        foreach (var asked in Store.TeamsAskedBy(profileId))
            Rules.LookAt(asked);
        if (Store.TeamOf(profileId) != null)
            return;
        if (
            Database.Execute(
                "INSERT INTO team_players VALUES (?1, ?2) ON CONFLICT (profile_id) DO NOTHING",
                profileId,
                Store.Now.UtcTicks
            ) > 0
        )
            Rules.FirstLookAtPlayer(profileId, Store.Now);
        Neighbourhood.Look(Rules, TeamNeighbours.PlayerScope + profileId);
    }
}
