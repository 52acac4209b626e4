using System.Globalization;

namespace Orvelind.Service;

/// <summary>
/// What invented teammates do. In a team (scope: the team's id) they talk while online, answer a real player's
/// lines by keyword and welcome newcomers, join and leave, answer requests to join as owners, ask to join a real
/// player's team and give helps each day. For a real player without a team (scope "player:" and the profile id)
/// owners send invitations. Teammates answer requests for help (<see cref="AnswerLivesRequest"/> and its kin).
/// </summary>
internal sealed partial class TeamNeighbours(TeamStore store, TeamPopulation population, TeamHelpStore helps)
    : INeighbourhoodRules
{
    public const string PlayerScope = "player:";

    /// <summary>The zero-based level from which a player may be in a team, as the game's configuration has it.</summary>
    public const int UnlockLevel = 14;

    private Neighbourhood Neighbourhood => store.People.Neighbourhood;

    public string Area => "teams";

    /// <summary>
    /// The scope of every team's comings and goings, in one time order: who is free to join a team depends on who
    /// joined or left the others before, so no team's look may carry out its own ahead of the rest.
    /// </summary>
    public const string MembershipScope = "membership";

    public IEnumerable<Happening> Scheduled(Look look) =>
        look.Scope == MembershipScope ? ForMembership(look)
        : look.Scope.StartsWith(PlayerScope, StringComparison.Ordinal) ? ForPlayer(look)
        : ForTeam(look);

    /// <summary>
    /// The comings and goings follow the teams, which the store unsettles as they are made, handed on or gone, and the
    /// two rhythms' periods. Each team has one of them in every period of its rhythm, so two of the shorter period
    /// ahead hold the next of a team of that rhythm; a look no further, as one as far as the longer period (a rhythm
    /// all but switched off) would draw every slot of the shorter one in it. Nothing found there keeps the span to it.
    /// </summary>
    public (TimeSpan Horizon, string Key)? Quiet(string scope)
    {
        if (scope != MembershipScope)
            return null;
        var (joiners, membership) = (MembershipEvery("joiner"), MembershipEvery("membership"));
        return (
            2 * Neighbourhood.Scaled(joiners < membership ? joiners : membership),
            string.Create(
                CultureInfo.InvariantCulture,
                $"{joiners.Ticks}:{membership.Ticks}:{Neighbourhood.Settings.Pace}"
            )
        );
    }

    private TimeSpan MembershipEvery(string kind) =>
        TimeSpan.FromHours(
            population.Number(kind == "joiner" ? "ownTeamJoinersEveryHours" : "membershipEveryHours", 8)
        );

    /// <summary>
    /// Brings the comings and goings of every team up to now, then the scope itself: call it before reading or
    /// changing what a team holds.
    /// </summary>
    public void LookAt(string scope)
    {
        Neighbourhood.Look(this, MembershipScope);
        if (scope != MembershipScope)
            Neighbourhood.Look(this, scope);
    }

    private IEnumerable<Happening> ForTeam(Look look)
    {
        if (store.Find(look.Scope) is not { } team)
            yield break;
        var (least, most) = population.Span("talkEveryMinutes", TimeSpan.FromMinutes, 20, 90);
        // Each member from when they joined: a look that found nothing may be worked out again after a join.
        foreach (var member in store.Members(team.Id).Where(member => member.Invented))
        foreach (var slot in look.Slots("talk:" + member.ProfileId, (least + most) / 2))
        {
            var at = slot.Start + Neighbourhood.Scaled((least + most) / 2) * slot.Random.NextDouble();
            if (at.UtcTicks > member.Joined)
                yield return new(
                    "talk",
                    at,
                    $"{team.Id}:{member.ProfileId}:{slot.Number}",
                    new() { ["member"] = member.ProfileId }
                );
        }
        var asking = TimeSpan.FromHours(population.Number("ownRequestEveryHours", 3));
        foreach (var slot in look.Slots("own-request", asking))
            yield return new(
                "own-request",
                slot.Start + Neighbourhood.Scaled(asking) * slot.Random.NextDouble(),
                $"{team.Id}:{slot.Number}"
            );
        foreach (var slot in look.Slots("helps", TimeSpan.FromDays(1)))
            yield return new(
                "helps",
                slot.Start + Neighbourhood.Scaled(TimeSpan.FromDays(1)) * slot.Random.NextDouble(),
                $"{team.Id}:{slot.Number}"
            );
    }

    /// <summary>
    /// Each team's rhythm of comings and goings, seeded by the team as its own look would seed it: a real player's
    /// team gets joiners, an invented one members who join and leave. Nothing happens to a team before it was made.
    /// </summary>
    private IEnumerable<Happening> ForMembership(Look look)
    {
        foreach (var team in store.All())
        {
            var kind = !store.People.IsInvented(team.Owner) ? "joiner" : "membership";
            var every = MembershipEvery(kind);
            foreach (var slot in (look with { Scope = team.Id }).Slots(kind, every))
            {
                var at = slot.Start + Neighbourhood.Scaled(every) * slot.Random.NextDouble();
                if (at.UtcTicks > team.Created)
                    yield return new(kind, at, $"{team.Id}:{slot.Number}", new() { ["team"] = team.Id });
            }
        }
    }

    private TimeSpan InvitesEvery => TimeSpan.FromHours(population.Number("invitesEveryHours", 24));

    private IEnumerable<Happening> ForPlayer(Look look)
    {
        var every = InvitesEvery;
        foreach (var slot in look.Slots("invite", every))
            yield return new(
                "invite",
                slot.Start + Neighbourhood.Scaled(every) * slot.Random.NextDouble(),
                $"{look.Scope}:{slot.Number}"
            );
    }

    public void Apply(Look look, Happening happening)
    {
        switch (happening.Kind)
        {
            case "talk":
                Talk(look.Scope, happening);
                break;
            // A joiner's hello is said as a reply is: by whoever is to say it, while still in the team and playing.
            case "reply" or "welcome" or "greet":
                Say(look.Scope, happening);
                break;
            case "membership":
                Membership(TeamOf(look, happening), happening);
                break;
            case "joiner":
                Joiner(TeamOf(look, happening), happening);
                break;
            case "owner-answer":
                OwnerAnswer(TeamOf(look, happening), happening);
                break;
            case "helps":
                DailyHelps(look.Scope, happening);
                break;
            case "member-helps":
                MemberHelps(look.Scope, happening);
                break;
            case "invite":
                Invite(look, happening);
                break;
            case "life-gift" or "booster-help" or "level-attempt":
                Help(look.Scope, happening);
                break;
            case "own-request":
                OwnRequest(look.Scope, happening);
                break;
            case "claim":
                Claim(look.Scope, happening);
                break;
        }
    }

    /// <summary>
    /// Each invented member's helps of the day, given to players beyond the service: counted at the team's moment of
    /// the day by those playing then, and a few minutes after they next come online, within the day, by the others.
    /// </summary>
    private void DailyHelps(string teamId, Happening happening)
    {
        var (least, most) = population.Span("helpsADay", days => TimeSpan.FromDays(days), 0, 8);
        foreach (
            var member in store
                .Members(teamId)
                .Where(member => member.Invented && member.Joined < happening.At.UtcTicks)
        )
        {
            var helps = happening.Random(member.ProfileId).Next((int)least.TotalDays, (int)most.TotalDays + 1);
            if (store.People.IsOnline(member.ProfileId, happening.At))
                store.AddHelps(member.ProfileId, helps, happening.At);
            else if (
                helps > 0
                && Saying(
                    member.ProfileId,
                    happening.At,
                    Neighbourhood.Scaled(
                        happening
                            .Random(member.ProfileId + ":back")
                            .Between(TimeSpan.FromMinutes(1), TimeSpan.FromMinutes(10))
                    )
                )
                    is { } back
                && back - happening.At < LongestWait
            )
                Neighbourhood.Schedule(
                    Area,
                    teamId,
                    new(
                        "member-helps",
                        back,
                        $"{happening.Seed}:{member.ProfileId}",
                        new() { ["member"] = member.ProfileId, ["helps"] = helps }
                    )
                );
        }
    }

    /// <summary>A member's helps of the day, counted once they play, while they are still in the team.</summary>
    private void MemberHelps(string teamId, Happening happening)
    {
        var member = happening.Data?.OptionalText("member") ?? "";
        if (
            store.TeamOf(member) == teamId
            && store.People.IsOnline(member, happening.At)
            && happening.Data?.OptionalNumber("helps") is > 0 and var helps
        )
            store.AddHelps(member, (int)helps, happening.At);
    }

    /// <summary>
    /// Somebody invented who has just joined takes up the team's requests that still wait, as a teammate who comes
    /// online does, once they are playing: a life to each request for lives, a few minutes after, most of them; a help
    /// to each request for boosters short of its last tier, within the minutes of the first tier; and a try at each
    /// level that is neither won nor tried as often as asked, a try's minutes after. A request made while the team had
    /// nobody to answer it, as in a team just made, is answered by those who join after it. A real player who joins
    /// finds their own requests left in the team taken up again (<see cref="AnswerOnReturning"/>).
    /// </summary>
    private void TakeUpOnJoining(string teamId, string joinerId, DateTimeOffset at)
    {
        if (!store.People.IsInvented(joinerId))
        {
            AnswerOnReturning(teamId, joinerId, at);
            return;
        }
        var (soonest, latest) = population.Span("lifeGiftSeconds", TimeSpan.FromSeconds, 30, 600);
        var chance = population.Number("lifeGiftChance", 0.85);
        foreach (
            var request in helps
                .OpenLivesRequests(teamId, at)
                .Where(request => !request.IsFull && request.ProfileId != joinerId)
        )
        {
            var random = SeededRandom.For(Area, teamId, request.Id, joinerId, "lives on joining");
            if (
                random.Chance(chance)
                && Saying(joinerId, at, Neighbourhood.Scaled(random.Between(soonest, latest))) is { } when
                && when.UtcTicks - request.Created < TeamHelpStore.LivesOpen.Ticks
            )
                Schedule(teamId, "life-gift", when, request.Id, joinerId);
        }
        var first = TimeSpan.FromMinutes(population.Number("firstTierMinutes", 5));
        foreach (
            var request in helps
                .OpenTierRequests(teamId)
                .Where(request =>
                    request.ProfileId != joinerId
                    && request.Helps.Count < request.MostHelps
                    && request.Helps.All(help => help.SenderId != joinerId)
                )
        )
        {
            var random = SeededRandom.For(Area, teamId, request.Id, joinerId, "boosters on joining");
            if (Saying(joinerId, at, Neighbourhood.Scaled(first * random.NextDouble())) is { } when)
                Schedule(teamId, "booster-help", when, request.Id, joinerId);
        }
        var (fewest, most) = population.Span("levelAttemptMinutes", TimeSpan.FromMinutes, 2, 15);
        foreach (
            var request in helps
                .OpenLevelRequests(teamId)
                .Where(request =>
                    request.ProfileId != joinerId
                    && !request.IsDone
                    && request.Helpers.All(helper => helper.ProfileId != joinerId)
                )
        )
        {
            var random = SeededRandom.For(Area, teamId, request.Id, joinerId, "level on joining");
            if (Saying(joinerId, at, Neighbourhood.Scaled(random.Between(fewest, most))) is { } when)
                Schedule(teamId, "level-attempt", when, request.Id, joinerId);
        }
    }

    /// <summary>
    /// A teammate says welcome within a minute of somebody joining, one who is online, after reading who joined and
    /// typing the welcome; with nobody online, the first teammate to come online does. Somebody invented who joins a
    /// real player's team says hello to its owner, and takes up the team's requests that still wait.
    /// </summary>
    public void Welcome(string teamId, string joinerId, DateTimeOffset at)
    {
        TakeUpOnJoining(teamId, joinerId, at);
        if (store.People.IsInvented(joinerId) && store.Find(teamId) is { } team)
            GreetOwner(team, joinerId, at);
        // A talk file without welcomes leaves the join unwelcomed rather than failing it.
        if (population.Welcomes.Count == 0)
            return;
        var random = SeededRandom.For(
            Area,
            teamId,
            joinerId,
            at.UtcTicks.ToString(CultureInfo.InvariantCulture),
            "welcome"
        );
        var others = store.InventedMembers(teamId).Where(member => member != joinerId).ToList();
        var (soonest, latest) = population.Span("welcomeSeconds", TimeSpan.FromSeconds, 10, 60);
        var joiner = store.People.Name(joinerId);
        // One who would be gone before the welcome is typed leaves it to the next to come online.
        while (FirstToSay(others, at, soonest, latest, random) is { } comer)
        {
            var text = Fill(random.Pick(population.Welcomes), joiner);
            var typed = comer.From + Neighbourhood.Scaled(TypingTime(joiner, text));
            var when = typed > comer.At ? typed : comer.At;
            if (!store.People.IsOnline(comer.Member, when))
            {
                others.Remove(comer.Member);
                continue;
            }
            Neighbourhood.Schedule(
                Area,
                teamId,
                new(
                    "welcome",
                    when,
                    $"{teamId}:{joinerId}:{at.UtcTicks}",
                    new() { ["member"] = comer.Member, ["text"] = text }
                )
            );
            return;
        }
    }

    /// <summary>
    /// An invented owner answers a request to join in a few minutes while playing, or as long after coming online,
    /// and mostly says yes.
    /// </summary>
    public void AnswerRequest(Team team, string requestId, DateTimeOffset at)
    {
        if (!store.People.IsInvented(team.Owner))
            return;
        var random = SeededRandom.For(Area, team.Id, requestId, "answer");
        var (soonest, latest) = population.Span("ownerAnswerMinutes", TimeSpan.FromMinutes, 1, 10);
        if (Saying(team.Owner, at, Neighbourhood.Scaled(random.Between(soonest, latest))) is not { } when)
            return;
        Neighbourhood.Schedule(
            Area,
            MembershipScope,
            new("owner-answer", when, requestId, new() { ["request"] = requestId, ["team"] = team.Id })
        );
    }

    /// <summary>
    /// A team that its owner left and that went to an invented member: the new owner answers the requests to join that
    /// waited for the one before, as they answer any other.
    /// </summary>
    public void HandedOn(string teamId, DateTimeOffset at)
    {
        if (store.Find(teamId) is not { } team || !store.People.IsInvented(team.Owner))
            return;
        foreach (var request in store.JoinRequests(teamId))
            AnswerRequest(team, request.Id, at);
    }

    /// <summary>A player without a team is first looked at: an invitation comes within minutes, then about one a day.</summary>
    public void FirstLookAtPlayer(string profileId, DateTimeOffset at)
    {
        Neighbourhood.Begin(this, PlayerScope + profileId);
        First(
            PlayerScope + profileId,
            PlayerScope + profileId,
            "invite",
            "first invite",
            "firstInviteMinutes",
            2,
            10,
            at
        );
    }

    /// <summary>A team just made: somebody asks to join, or joins, within minutes.</summary>
    public void TeamCreated(string teamId, DateTimeOffset at)
    {
        Neighbourhood.Begin(this, teamId);
        First(teamId, MembershipScope, "joiner", "first joiner", "firstJoinerMinutes", 1, 5, at);
    }

    /// <summary>
    /// The first happening of its kind for a team or player (<paramref name="of"/>) that begins now, due in a scope,
    /// within the population's span of minutes (by default from <paramref name="soonest"/> to
    /// <paramref name="latest"/>), seeded by the team or player and the name.
    /// </summary>
    private void First(
        string of,
        string scope,
        string kind,
        string seed,
        string span,
        int soonest,
        int latest,
        DateTimeOffset at
    )
    {
        var random = SeededRandom.For(Area, of, seed);
        var (from, to) = population.Span(span, TimeSpan.FromMinutes, soonest, latest);
        Neighbourhood.Schedule(
            Area,
            scope,
            new(
                kind,
                at + Neighbourhood.Scaled(random.Between(from, to)),
                of + ":first",
                scope == MembershipScope ? new() { ["team"] = of } : null
            )
        );
    }

    /// <summary>
    /// Carries a happening that needs somebody playing, and found nobody, out again a minute after the first of these
    /// comes online, within the day.
    /// </summary>
    private void WhenFirstOnline(string scope, Happening happening, IEnumerable<string> profileIds)
    {
        var next = profileIds
            .Select(profileId => NextOnline(profileId, happening.At))
            .OfType<DateTimeOffset>()
            .DefaultIfEmpty(DateTimeOffset.MaxValue)
            .Min();
        if (next > happening.At && next - happening.At < LongestWait)
            Neighbourhood.Schedule(
                Area,
                scope,
                happening with
                {
                    At = next + Neighbourhood.Scaled(TimeSpan.FromMinutes(1)),
                }
            );
    }

    /// <summary>The team that a coming or going is of: named in it, or the scope that an older one was due in.</summary>
    private static string TeamOf(Look look, Happening happening) => happening.Data?.OptionalText("team") ?? look.Scope;

    /// <summary>
    /// A team's own happenings carried out up to a coming or going in it, so that each of them saw the members of its
    /// moment and the chat keeps its order.
    /// </summary>
    private void BringUpTo(string teamId, DateTimeOffset at) => Neighbourhood.Look(this, teamId, at);

    private void Say(string teamId, Happening happening)
    {
        var member = happening.Data?.OptionalText("member") ?? "";
        // A teammate who went offline while about to speak stays silent: only those online talk.
        if (
            store.TeamOf(member) == teamId
            && store.People.IsOnline(member, happening.At)
            && happening.Data?.OptionalText("text") is { Length: > 0 } text
        )
            store.Post(teamId, happening.At, "message", text, member, id: StableId(happening));
    }

    private void Membership(string teamId, Happening happening)
    {
        if (store.Find(teamId) is not { } team)
            return;
        var random = happening.Random("membership");
        var members = store.Members(team.Id);
        if (
            !team.IsClosed
            && members.Count < TeamStore.MostMembers
            && random.Chance(population.Number("joinChance", 0.45))
        )
        {
            // Somebody who is playing joins; with nobody free playing, nobody joins in this turn.
            if (FreeNeighbour(team, random, happening.At) is { } joiner)
            {
                BringUpTo(team.Id, happening.At);
                store.AddMember(team.Id, joiner, happening.At, lineId: StableId(happening, "joined"));
                if (random.Chance(0.5))
                    Welcome(team.Id, joiner, happening.At);
                else
                    TakeUpOnJoining(team.Id, joiner, happening.At);
            }
        }
        // Nobody leaves a full team, so that the one full team of the population stays full, as players see it.
        else if (
            members.Count is > 4 and < TeamStore.MostMembers
            && random.Chance(population.Number("leaveChance", 0.3))
        )
        {
            // Somebody who is playing leaves, as only a player can.
            var leavers = members
                .Where(m => m.Invented && m.ProfileId != team.Owner && store.People.IsOnline(m.ProfileId, happening.At))
                .ToList();
            if (leavers.Count > 0)
            {
                BringUpTo(team.Id, happening.At);
                store.RemoveMember(
                    team.Id,
                    random.Pick(leavers).ProfileId,
                    happening.At,
                    lineId: StableId(happening, "left")
                );
            }
        }
    }

    private void Joiner(string teamId, Happening happening)
    {
        if (store.Find(teamId) is not { } team || store.Members(team.Id).Count >= TeamStore.MostMembers)
            return;
        var random = happening.Random("joiner");
        // Somebody who is playing now joins, and can say hello; with nobody free playing, the first of them to come
        // online joins a minute after, within the day.
        if (FreeNeighbour(team, random, happening.At) is not { } joiner)
        {
            WhenFirstOnline(MembershipScope, happening, FreeNeighbours(team, happening.At).Select(person => person.Id));
            return;
        }
        BringUpTo(team.Id, happening.At);
        if (team.IsClosed)
            store.AddJoinRequest(team.Id, joiner, happening.At, StableId(happening, "asked"));
        else
        {
            store.AddMember(team.Id, joiner, happening.At, lineId: StableId(happening, "joined"));
            Welcome(team.Id, joiner, happening.At);
        }
    }

    private void OwnerAnswer(string teamId, Happening happening)
    {
        var requestId = happening.Data?.OptionalText("request") ?? "";
        if (store.JoinRequest(requestId) is not { } request || store.Find(teamId) is not { } team)
            return;
        // The owner answers while playing, or once back online. One who has handed the team on meanwhile leaves the
        // request to the owner now: an invented one answers it the same way, a real one in their own time.
        if (!store.People.IsInvented(team.Owner))
            return;
        if (!store.People.IsOnline(team.Owner, happening.At))
        {
            WhenFirstOnline(MembershipScope, happening, [team.Owner]);
            return;
        }
        store.DeleteJoinRequest(requestId);
        if (
            !happening.Random("accept").Chance(population.Number("ownerAcceptChance", 0.8))
            || store.TeamOf(request.ProfileId) != null
            || store.Members(team.Id).Count >= TeamStore.MostMembers
        )
            return;
        BringUpTo(team.Id, happening.At);
        store.AddMember(team.Id, request.ProfileId, happening.At, lineId: StableId(happening, "joined"));
        Welcome(team.Id, request.ProfileId, happening.At);
    }

    private void Invite(Look look, Happening happening)
    {
        var profileId = look.Scope[PlayerScope.Length..];
        var progress = store.People.Progress(profileId);
        if (store.TeamOf(profileId) != null || progress < UnlockLevel || store.People.Profile(profileId) is null)
            return;
        // The day's invitation may fall minutes after another, such as the first: while one less than a day old
        // waits, the player has one to answer, and a second would stay in the inbox of a player who accepted the first.
        var recent = (happening.At - Neighbourhood.Scaled(InvitesEvery)).UtcTicks;
        if (store.Invites(profileId).Any(invite => invite.Created > recent))
            return;
        var random = happening.Random("team");
        var teams = store
            .All()
            .Where(team => team.Invented && !team.IsClosed && team.RequiredLevel <= progress)
            .Where(team => store.Members(team.Id).Count < TeamStore.MostMembers && !store.HasInvite(team.Id, profileId))
            .ToList();
        // An owner who is playing invites; with none playing, the first of them to come online, a minute after.
        var playing = teams.Where(team => store.People.IsOnline(team.Owner, happening.At)).ToList();
        if (playing.Count == 0)
        {
            WhenFirstOnline(look.Scope, happening, teams.Select(team => team.Owner));
            return;
        }
        var chosen = random.Pick(playing);
        store.AddInvite(chosen.Id, profileId, chosen.Owner, happening.At, StableId(happening, "invite"));
    }

    /// <summary>Somebody playing then, of no team, who has the team's level at the moment of the happening, however late
    /// it is carried out, and whose name nobody in the team goes by: of the team's own country where there are some,
    /// else of any, as a joiner who cannot say hello for hours is worse than one from abroad.</summary>
    private string? FreeNeighbour(Team team, SeededRandom random, DateTimeOffset at)
    {
        var free = FreeNeighbours(team, at).Where(person => person.IsOnline(at)).ToList();
        var local = free.Where(person => person.Country == team.Country).ToList();
        var choice = local.Count > 0 ? local : free;
        return choice.Count > 0 ? random.Pick(choice).Id : null;
    }

    /// <summary>Everybody of no team who could join the team at a moment, online or not.</summary>
    private List<Neighbour> FreeNeighbours(Team team, DateTimeOffset at)
    {
        var inTeams = store.AllMemberIds();
        var names = store
            .Members(team.Id)
            .Select(member => GivenName.Of(store.People.Name(member.ProfileId)))
            .Where(name => name.Length > 0)
            .ToHashSet();
        var free = Neighbourhood
            .Population.People.Where(person => !inTeams.Contains(person.Id))
            .Where(person => Neighbourhood.ProgressOf(person, at) >= team.RequiredLevel)
            .Where(person => !store.HasJoinRequest(team.Id, person.Id))
            // Nobody joins a team where somebody already goes by their name.
            .Where(person => !names.Contains(GivenName.Of(person.Name)))
            .ToList();
        return free;
    }

    /// <summary>The invented members online then who had joined by then.</summary>
    private List<string> OnlineInvented(string teamId, DateTimeOffset at) =>
        [
            .. store
                .Members(teamId)
                .Where(member =>
                    member.Invented && member.Joined < at.UtcTicks && store.People.IsOnline(member.ProfileId, at)
                )
                .Select(member => member.ProfileId),
        ];

    private static string Fill(string line, string name) => line.Replace("{0}", name, StringComparison.Ordinal);

    private static string StableId(Happening happening) =>
        "n" + StableHash.Of(happening.Kind, happening.Seed).ToString("x16", CultureInfo.InvariantCulture);

    /// <summary>The id of a record that a happening makes, other than its line: the same wherever it is worked out.</summary>
    private static string StableId(Happening happening, string purpose) =>
        "n" + StableHash.Of(happening.Kind, happening.Seed, purpose).ToString("x16", CultureInfo.InvariantCulture);
}
