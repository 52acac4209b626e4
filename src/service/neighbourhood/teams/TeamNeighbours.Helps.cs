namespace Orvelind.Service;

/// <summary>
/// How invented teammates answer a player's requests for help: lives one each from those online, boosters to the first
/// tier within minutes and to the last within the hour, and attempts at a level a few minutes apart, some of them won.
/// Each gives, tries and claims only while playing: one who is not does it once back online. They ask for help
/// themselves now and then, help each other the same way and claim what they were given, so that their requests come
/// and go in the chat.
/// </summary>
internal sealed partial class TeamNeighbours
{
    /// <summary>
    /// Each online teammate gives one life, 30 seconds to 10 minutes after the one before, while still online; each
    /// of the others gives one a few minutes after they next come online within the request's day, most of them,
    /// until the amount is reached. Those who gave already are left out, and the lives they gave count.
    /// </summary>
    public void AnswerLivesRequest(string teamId, string askerId, string requestId, int amount, DateTimeOffset at)
    {
        var random = SeededRandom.For(Area, teamId, requestId, "lives");
        var (soonest, latest) = population.Span("lifeGiftSeconds", TimeSpan.FromSeconds, 30, 600);
        var request = helps.LivesRequest(requestId);
        var gave = request?.Gifts.Select(gift => gift.SenderId).ToHashSet() ?? [];
        var open = request is null
            ? at + TeamHelpStore.LivesOpen
            : new DateTimeOffset(request.Created, TimeSpan.Zero) + TeamHelpStore.LivesOpen;
        var when = at;
        var given = new List<string>();
        foreach (
            var member in Helpers(teamId, askerId, at, onlineOnly: true, random)
                .Where(member => !gave.Contains(member))
                .Take(amount - gave.Count)
        )
        {
            var turn = when + Neighbourhood.Scaled(random.Between(soonest, latest));
            // One who has gone by their turn gives when next online, as the others do, and the next one's turn
            // follows the last life given.
            if (!store.People.IsOnline(member, turn))
                continue;
            when = turn;
            Schedule(teamId, "life-gift", when, requestId, member);
            given.Add(member);
        }
        // The rest as they come online, the first of them surely when nobody online gave; the request takes no more
        // lives than it asked for, nor any after a day.
        var later = SeededRandom.For(Area, teamId, requestId, "lives later");
        var chance = population.Number("lifeGiftChance", 0.85);
        var comers = store
            .InventedMembers(teamId)
            .Where(member => member != askerId && !gave.Contains(member))
            .Except(given)
            .Order(StringComparer.Ordinal)
            .Select(member =>
                (
                    Member: member,
                    Gives: later.Chance(chance),
                    At: Saying(member, at, Neighbourhood.Scaled(later.Between(soonest, latest)))
                )
            )
            .Where(comer => comer.At < open)
            .OrderBy(comer => comer.At)
            .ToList();
        for (var i = 0; i < comers.Count; i++)
            if (comers[i].Gives || (i == 0 && given.Count == 0 && gave.Count == 0))
                Schedule(teamId, "life-gift", comers[i].At!.Value, requestId, comers[i].Member);
    }

    /// <summary>
    /// Enough teammates to reach the first tier within about five minutes, and the last within the hour, of those
    /// online; the others as long after they next come online, so that a request left while nobody plays is taken up
    /// by the first to come. Those who join later help too (<see cref="TakeUpOnJoining"/>). Those who helped already
    /// are left out, and their helps count towards the tiers.
    /// </summary>
    public void AnswerTierRequest(
        string teamId,
        string askerId,
        string requestId,
        TierRequest request,
        DateTimeOffset at
    )
    {
        var random = SeededRandom.For(Area, teamId, requestId, "boosters");
        var first = TimeSpan.FromMinutes(population.Number("firstTierMinutes", 5));
        var last = TimeSpan.FromMinutes(population.Number("lastTierMinutes", 60));
        var helped = request.Helps.Select(help => help.SenderId).ToHashSet();
        var helpers = Helpers(teamId, askerId, at, onlineOnly: false, random)
            .Where(member => !helped.Contains(member))
            .Take(request.MostHelps - helped.Count)
            .ToList();
        for (var i = 0; i < helpers.Count; i++)
        {
            var within = i < request.FirstTierHelps - helped.Count ? first : last;
            // However late one comes online, the request waits for them: it stays open until its asker claims it,
            // and only its first tier lets them.
            if (Saying(helpers[i], at, Neighbourhood.Scaled(within * random.NextDouble())) is { } when)
                Schedule(teamId, "booster-help", when, requestId, helpers[i]);
        }
    }

    /// <summary>
    /// Teammates try the level one after another, 2 to 15 minutes apart, each while playing: after the try before,
    /// whoever can play it soonest, one online at once and one offline once back. Each wins with a seeded chance that
    /// is smaller on the later, harder levels; the tries stop at the first win, and the last is made however long the
    /// team takes, so that an invented asker's request is done and claimed, and they can ask again. Those who tried
    /// already are left out, and their tries count; a request won or tried out takes none.
    /// </summary>
    public void AnswerLevelRequest(string teamId, string askerId, LevelRequest request, DateTimeOffset at)
    {
        if (request.IsDone)
            return;
        var random = SeededRandom.For(Area, teamId, request.Id, "level");
        var (soonest, latest) = population.Span("levelAttemptMinutes", TimeSpan.FromMinutes, 2, 15);
        var when = at;
        var left = Helpers(teamId, askerId, at, onlineOnly: false, random)
            .Where(member => request.Helpers.All(helper => helper.ProfileId != member))
            .ToList();
        for (var tries = request.Helpers.Count; tries < request.Attempts && left.Count > 0; tries++)
        {
            var took = Neighbourhood.Scaled(random.Between(soonest, latest));
            var next = left.Select(member => (Member: member, At: Saying(member, when, took)))
                .Where(candidate => candidate.At is not null)
                .OrderBy(candidate => candidate.At)
                .FirstOrDefault();
            if (next.At is not { } tried)
                break;
            when = tried;
            left.Remove(next.Member);
            Schedule(teamId, "level-attempt", when, request.Id, next.Member);
        }
    }

    /// <summary>
    /// A player who comes back to a team finds there the requests that they left open, as they were: what the
    /// teammates would have given meanwhile went to nobody, as a request counts only while its asker is in the team.
    /// The teammates take each up again, as a new one, for what it still waits for, so that a request for boosters
    /// short of its first tier, or a level neither won nor tried out, does not stay open for good and bar the next.
    /// </summary>
    private void AnswerOnReturning(string teamId, string askerId, DateTimeOffset at)
    {
        if (helps.OpenLivesRequestOf(askerId, at) is { } lives)
            AnswerLivesRequest(teamId, askerId, lives.Id, lives.Amount, at);
        if (helps.OpenTierRequestOf(askerId) is { } boosters && boosters.Helps.Count < boosters.MostHelps)
            AnswerTierRequest(teamId, askerId, boosters.Id, boosters, at);
        if (helps.OpenLevelRequestOf(askerId) is { } level)
            AnswerLevelRequest(teamId, askerId, level, at);
    }

    /// <summary>
    /// An invented asker claims a level help a while after it was won or its attempts were used up, whoever made the
    /// last attempt, so that the row leaves the chat.
    /// </summary>
    public void ClaimWhenDone(string teamId, LevelRequest level, DateTimeOffset at)
    {
        if (level.IsDone && !level.Claimed && store.People.IsInvented(level.ProfileId))
            ScheduleClaim(teamId, level.ProfileId, level.Id, at + Neighbourhood.Scaled(TimeSpan.FromMinutes(10)));
    }

    /// <summary>
    /// An invented asker claims boosters once the last tier is reached, whoever gave the last help: at once while
    /// playing, or once back online.
    /// </summary>
    public void ClaimWhenFull(TierRequest boosters, DateTimeOffset at)
    {
        if (
            boosters.Claimed
            || boosters.Helps.Count < boosters.MostHelps
            || !store.People.IsInvented(boosters.ProfileId)
        )
            return;
        if (store.People.IsOnline(boosters.ProfileId, at))
            helps.ClaimTierRequest(boosters.Id);
        else
            ScheduleClaim(boosters.TeamId, boosters.ProfileId, boosters.Id, at);
    }

    private void Help(string teamId, Happening happening)
    {
        var member = happening.Data?.OptionalText("member") ?? "";
        var requestId = happening.Data?.OptionalText("request");
        // A try whose teammate left, or has tried already, is made by a teammate who has not tried: every try
        // scheduled is made while the team has somebody to make it, so the request still reaches its tries.
        if (happening.Kind == "level-attempt" && StandIn(teamId, member, requestId, happening) is { } standIn)
            member = standIn;
        if (store.TeamOf(member) != teamId)
            return;
        // An asker who has left takes no more help from the team.
        var askers = new[]
        {
            helps.LivesRequest(requestId)?.ProfileId,
            helps.TierRequest(requestId)?.ProfileId,
            helps.LevelRequest(requestId)?.ProfileId,
        };
        if (askers.OfType<string>().FirstOrDefault() is not { } asker || store.TeamOf(asker) != teamId)
            return;
        switch (happening.Kind)
        {
            case "life-gift":
                // Lives come from teammates who are playing.
                if (
                    store.People.IsOnline(member, happening.At)
                    && helps.LivesRequest(requestId) is { IsFull: false } lives
                    && lives.TeamId == teamId
                    && lives.Created > (happening.At - TeamHelpStore.LivesOpen).UtcTicks
                    && lives.Gifts.All(gift => gift.SenderId != member)
                )
                    helps.GiveLife(lives, member, happening.At);
                break;
            case "booster-help":
                // Boosters too come from teammates who are playing.
                if (
                    store.People.IsOnline(member, happening.At)
                    && helps.TierRequest(requestId) is { Claimed: false } boosters
                    && boosters.TeamId == teamId
                    && boosters.Helps.Count < boosters.MostHelps
                    && boosters.Helps.All(help => help.SenderId != member)
                )
                {
                    helps.GiveBoosterHelp(boosters, member, happening.At);
                    ClaimWhenFull(helps.TierRequest(boosters.Id)!, happening.At);
                }
                break;
            case "level-attempt":
                // Tries too are made by teammates who are playing.
                if (
                    store.People.IsOnline(member, happening.At)
                    && helps.LevelRequest(requestId) is { Claimed: false, IsDone: false } level
                    && level.TeamId == teamId
                    && level.Helpers.All(helper => helper.ProfileId != member)
                )
                {
                    var chance = population.Number("levelWinChance", 0.35) * (level.LevelId >= 50 ? 0.6 : 1);
                    var won = happening.Random("won").Chance(chance);
                    helps.Attempt(level, member, won, happening.At);
                    ClaimWhenDone(teamId, helps.LevelRequest(level.Id)!, happening.At);
                }
                break;
        }
    }

    /// <summary>
    /// The teammate who makes a level try in place of one who left the team, has tried already or is not playing, in
    /// a seeded order, of those playing then; null when the named teammate may try, or nobody playing is left to. With
    /// nobody playing, the try waits for the first who may make it to come online.
    /// </summary>
    private string? StandIn(string teamId, string member, string? requestId, Happening happening)
    {
        if (helps.LevelRequest(requestId) is not { } level)
            return null;
        bool CanTry(string who) => who != level.ProfileId && level.Helpers.All(helper => helper.ProfileId != who);
        if (store.TeamOf(member) == teamId && CanTry(member) && store.People.IsOnline(member, happening.At))
            return null;
        var random = happening.Random("stand-in");
        var others = store.InventedMembers(teamId).Where(CanTry).OrderBy(_ => random.NextBits()).ToList();
        if (others.FirstOrDefault(who => store.People.IsOnline(who, happening.At)) is { } online)
            return online;
        var (soonest, _) = population.Span("levelAttemptMinutes", TimeSpan.FromMinutes, 2, 15);
        var comer = others
            .Select(who => (Who: who, At: Saying(who, happening.At, Neighbourhood.Scaled(soonest))))
            .Where(candidate => candidate.At is not null)
            .OrderBy(candidate => candidate.At)
            .FirstOrDefault();
        if (comer.At is { } later && !level.Claimed && !level.IsDone)
            Schedule(teamId, "level-attempt", later, level.Id, comer.Who);
        return null;
    }

    /// <summary>
    /// An online invented member asks for lives, boosters or help on the level they are at, when they have no such
    /// request open; the player's teammates, invented or real, can answer it. The pace's <c>levelRequestShare</c>
    /// (0 to 1) is the share of asks for level help, the rest split between lives and boosters.
    /// </summary>
    private void OwnRequest(string teamId, Happening happening)
    {
        var random = happening.Random("asker");
        var online = OnlineInvented(teamId, happening.At);
        if (online.Count == 0)
            return;
        var asker = random.Pick(online);
        var at = happening.At;
        // The share asked as level help may be set by the pace; otherwise the three kinds are drawn evenly.
        var levelShare = population.Number("levelRequestShare", -1);
        var kind =
            levelShare < 0 ? random.Next(0, 3)
            : random.Chance(levelShare) ? 2
            : random.Next(0, 2);
        switch (kind)
        {
            case 0 when helps.OpenLivesRequestOf(asker, at) is null:
                var amount = random.Next(3, TeamHelps.MostLivesAsked + 1);
                var lives = helps.AddLivesRequest(teamId, asker, amount, at, StableId(happening, "lives"));
                AnswerLivesRequest(teamId, asker, lives, amount, at);
                break;
            case 1 when helps.OpenTierRequestOf(asker) is null:
                var tiers = new JsonArray(
                    new JsonObject { ["helps"] = 2, ["reward"] = 15 },
                    new JsonObject { ["helps"] = 4, ["reward"] = 30 },
                    new JsonObject { ["helps"] = 6, ["reward"] = 60 }
                );
                var id = helps.AddTierRequest(
                    teamId,
                    asker,
                    string.Join(",", TeamHelps.HelpBoosters.Order()),
                    tiers,
                    at,
                    StableId(happening, "boosters")
                );
                AnswerTierRequest(teamId, asker, id, helps.TierRequest(id)!, at);
                // What the hour gave is claimed then, whether or not the last tier was reached.
                ScheduleClaim(teamId, asker, id, at + Neighbourhood.Scaled(TimeSpan.FromMinutes(70)));
                break;
            case 2 when helps.OpenLevelRequestOf(asker) is null:
                // The level the asker was at when they asked, however late the service carries the ask out.
                var level = Math.Min(store.People.Progress(asker, at), TeamChecks.LastLevel);
                var request = helps.LevelRequest(
                    helps.AddLevelRequest(teamId, asker, level, "main", 5, at, StableId(happening, "level"))
                )!;
                AnswerLevelRequest(teamId, asker, request, at);
                break;
        }
    }

    private void Claim(string teamId, Happening happening)
    {
        var requestId = happening.Data?.OptionalText("request");
        // Claimed by its asker while playing: one who is not claims once back, as ScheduleClaim has it.
        var asker = helps.TierRequest(requestId)?.ProfileId ?? helps.LevelRequest(requestId)?.ProfileId;
        if (asker is not null && !store.People.IsOnline(asker, happening.At))
        {
            ScheduleClaim(teamId, asker, requestId!, happening.At);
            return;
        }
        if (helps.TierRequest(requestId) is { Claimed: false } boosters && boosters.TeamId == teamId)
            helps.ClaimTierRequest(boosters.Id);
        if (helps.LevelRequest(requestId) is { Claimed: false, IsDone: true } level && level.TeamId == teamId)
            helps.ClaimLevelRequest(level.Id);
    }

    /// <summary>An invented asker's claim, at a moment or, for one not playing then, a minute after they come back.</summary>
    private void ScheduleClaim(string teamId, string askerId, string requestId, DateTimeOffset at)
    {
        var when = store.People.IsOnline(askerId, at)
            ? at
            : Saying(askerId, at, Neighbourhood.Scaled(TimeSpan.FromMinutes(1)));
        if (when is { } claimed)
            Neighbourhood.Schedule(
                Area,
                teamId,
                new("claim", claimed, $"{teamId}:{requestId}:claim", new() { ["request"] = requestId })
            );
    }

    /// <summary>The asker's invented teammates in a seeded order; those online first, or only those.</summary>
    private IEnumerable<string> Helpers(
        string teamId,
        string askerId,
        DateTimeOffset at,
        bool onlineOnly,
        SeededRandom random
    )
    {
        // Their profiles alone, as the members' counts of helps change with every help.
        var invented = store
            .InventedMembers(teamId)
            .Where(member => member != askerId)
            .OrderBy(_ => random.NextBits())
            .ToList();
        var online = invented.Where(member => store.People.IsOnline(member, at)).ToList();
        // The others by when they come online, the seeded order between those who come together.
        return onlineOnly ? online : [.. online, .. invented.Except(online).OrderBy(member => NextOnline(member, at))];
    }

    private void Schedule(string teamId, string kind, DateTimeOffset at, string requestId, string member) =>
        Neighbourhood.Schedule(
            Area,
            teamId,
            new(kind, at, $"{teamId}:{requestId}:{member}", new() { ["member"] = member, ["request"] = requestId })
        );
}
