namespace Orvelind.Service;

/// <summary>Teams and members as the game reads them.</summary>
internal sealed class TeamRecords(TeamStore store)
{
    private static readonly string[] AllFields =
    [
        "_id",
        "name",
        "description",
        "type",
        "banner",
        "requiredLevel",
        "owner",
        "members",
        "membersCount",
        "country",
        "score",
        "helps",
    ];

    /// <summary>The fields of a team in a list: all but its members, whose records a list leaves out.</summary>
    public static readonly string[] Listed = [.. AllFields.Where(field => field is not ("_id" or "members"))];

    /// <summary>A member's score: ten for each help given, and one for each level played.</summary>
    public static int Score(int helps, int progress) => helps * 10 + progress;

    public JsonObject Member(Member member) => MemberRecord(member.ProfileId, member.Helps) ?? [];

    /// <summary>A profile with its score and helps; null for one that is gone.</summary>
    public JsonObject? MemberRecord(string profileId, int helps)
    {
        if (store.People.Profile(profileId) is not { } profile)
            return null;
        profile["score"] = Score(helps, TeamPeople.Progress(profile));
        profile["helps"] = helps;
        return profile;
    }

    /// <summary>
    /// The team with the fields asked for (all when none are), its members by helps and then level. The team's helps
    /// are its members' of this week on the service's clock; a member's own are all that member has given.
    /// </summary>
    public JsonObject Describe(Team team, IReadOnlyCollection<string>? fields = null)
    {
        var members = store.Members(team.Id);
        var week = TeamStore.Week(store.Now);
        var records = members.Select(Member).Where(record => record.Count > 0).ToList();
        var record = new JsonObject
        {
            ["_id"] = team.Id,
            ["name"] = team.Name,
            ["description"] = team.Description,
            ["type"] = team.Type,
            ["banner"] = team.Banner,
            ["requiredLevel"] = team.RequiredLevel,
            ["owner"] = team.Owner,
            ["membersCount"] = members.Count,
            ["country"] = team.Country,
            ["score"] = records.Sum(member => (int)member["score"]!),
            ["helps"] = members.Sum(member => member.WeeklyHelpsIn(week)),
        };
        if (fields is null || fields.Count == 0 || fields.Contains("members"))
            record["members"] = records
                .OrderByDescending(member => (int)member["helps"]!)
                .ThenByDescending(member => TeamPeople.Progress(member))
                .ToJsonArray();
        if (fields is { Count: > 0 })
            foreach (var key in AllFields.Where(key => key != "_id" && !fields.Contains(key)))
                record.Remove(key);
        return record;
    }
}
