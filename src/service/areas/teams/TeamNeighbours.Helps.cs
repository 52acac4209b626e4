namespace Orvelind.Service;

/// <summary>
/// How invented teammates answer a player's requests for help: lives one each from those online, boosters to the first
/// tier within minutes and to the last within the hour, and attempts at a level a few minutes apart, some of them won.
/// </summary>
internal sealed partial class TeamNeighbours
{
    /// <summary>Each online teammate gives one life, 30 seconds to 10 minutes after the one before, up to the amount.</summary>
    public void AnswerLivesRequest(string teamId, string askerId, string requestId, int amount, DateTimeOffset at)
    {
        var random = SeededRandom.For(Area, teamId, requestId, "lives");
        var (soonest, latest) = population.Span("lifeGiftSeconds", TimeSpan.FromSeconds, 30, 600);
        var when = at;
        foreach (var member in Helpers(teamId, askerId, at, onlineOnly: true, random).Take(amount))
        {
            when += Neighbourhood.Scaled(random.Between(soonest, latest));
            Schedule(teamId, "life-gift", when, requestId, member);
        }
    }

    /// <summary>Enough teammates to reach the first tier within about five minutes, and the last within the hour.</summary>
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
        var helpers = Helpers(teamId, askerId, at, onlineOnly: false, random).Take(request.MostHelps).ToList();
        for (var i = 0; i < helpers.Count; i++)
        {
            var within = i < request.FirstTierHelps ? first : last;
            Schedule(
                teamId,
                "booster-help",
                at + Neighbourhood.Scaled(within * random.NextDouble()),
                requestId,
                helpers[i]
            );
        }
    }

    /// <summary>
    /// Teammates try the level one after another, 2 to 15 minutes apart, each winning with a seeded chance that is
    /// smaller on the later, harder levels; the tries stop at the first win.
    /// </summary>
    public void AnswerLevelRequest(string teamId, string askerId, LevelRequest request, DateTimeOffset at)
    {
        var random = SeededRandom.For(Area, teamId, request.Id, "level");
        var (soonest, latest) = population.Span("levelAttemptMinutes", TimeSpan.FromMinutes, 2, 15);
        var when = at;
        foreach (var member in Helpers(teamId, askerId, at, onlineOnly: false, random).Take(request.Attempts))
        {
            when += Neighbourhood.Scaled(random.Between(soonest, latest));
            Schedule(teamId, "level-attempt", when, request.Id, member);
        }
    }

    private void Help(string teamId, Happening happening)
    {
        var member = happening.Data?.OptionalText("member") ?? "";
        var requestId = happening.Data?.OptionalText("request");
        if (store.TeamOf(member) != teamId)
            return;
        switch (happening.Kind)
        {
            case "life-gift":
                if (
                    helps.LivesRequest(requestId) is { IsFull: false } lives
                    && lives.TeamId == teamId
                    && lives.Created > (happening.At - TeamHelpStore.LivesOpen).UtcTicks
                    && lives.Gifts.All(gift => gift.SenderId != member)
                )
                    helps.GiveLife(lives, member, happening.At);
                break;
            case "booster-help":
                if (
                    helps.TierRequest(requestId) is { Claimed: false } boosters
                    && boosters.TeamId == teamId
                    && boosters.Helps.Count < boosters.MostHelps
                    && boosters.Helps.All(help => help.SenderId != member)
                )
                    helps.GiveBoosterHelp(boosters, member, happening.At);
                break;
            case "level-attempt":
                if (
                    helps.LevelRequest(requestId) is { Claimed: false, IsDone: false } level
                    && level.TeamId == teamId
                    && level.Helpers.All(helper => helper.ProfileId != member)
                )
                {
                    var chance = population.Number("levelWinChance", 0.35) * (level.LevelId >= 50 ? 0.6 : 1);
                    helps.Attempt(level, member, happening.Random("won").Chance(chance), happening.At);
                }
                break;
        }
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
        var invented = store
            .Members(teamId)
            .Where(member => member.Invented && member.ProfileId != askerId)
            .Select(member => member.ProfileId)
            .OrderBy(_ => random.NextBits())
            .ToList();
        var online = invented.Where(member => store.People.IsOnline(member, at)).ToList();
        return onlineOnly ? online : [.. online, .. invented.Except(online)];
    }

    private void Schedule(string teamId, string kind, DateTimeOffset at, string requestId, string member) =>
        Neighbourhood.Schedule(
            Area,
            teamId,
            new(kind, at, $"{teamId}:{requestId}:{member}", new() { ["member"] = member, ["request"] = requestId })
        );
}
