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
        PublishedConfiguration = new(served, "configuration.json", file => file ?? []);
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

    /// <summary>What `./dev service publish` gives the games, whose team settings the service keeps to as well.</summary>
    public CachedServedFile<JsonObject> PublishedConfiguration { get; }
    public TeamHelpStore Helps { get; }
    public TeamPopulation Population { get; }
    public TeamNeighbours Rules { get; }
    public TeamRecords Records { get; }
    public Profiles Profiles { get; }
    public Neighbourhood Neighbourhood => Store.People.Neighbourhood;

    public IArea[] Areas => [new Teams(this), new TeamMembership(this), new TeamChat(this), new TeamHelps(this)];

    /// <summary>The caller's profile, as the profiles find it (the user's first, then the device's); it counts as seen.</summary>
    public string Caller(GameCall call)
    {
        var id = Profiles.Find(call) ?? throw new Refusal(ReturnCode.NotFound, "The player has no profile.");
        EnsurePlaced();
        // Who is in which team, as of now, before the call reads or changes it.
        Rules.LookAt(TeamNeighbours.MembershipScope);
        Store.Seen(id);
        return id;
    }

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
            throw new Refusal(ReturnCode.NotFound, "Team not found");
        // Without the neighbours nothing is due to the team, and it is as it was found.
        if (!Neighbourhood.Enabled)
            return found;
        Rules.LookAt(teamId);
        return Store.Find(teamId) ?? throw new Refusal(ReturnCode.NotFound, "Team not found");
    }

    /// <summary>The caller's own team, brought up to now; refused when the caller is in none.</summary>
    public Team OwnTeam(string profileId) =>
        Store.TeamOf(profileId) is { } teamId
            ? Looked(teamId)
            : throw new Refusal(ReturnCode.NotAllowed, "Profile is not part of a team");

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
