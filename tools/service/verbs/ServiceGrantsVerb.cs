using System.CommandLine;
using System.Globalization;
using System.Text.Json.Nodes;
using Corvane;
using CorvaneModules.Analytics;
using CorvaneModules.Inventory;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.LevelRush;
using CorvaneModules.TeamBoostersForRureze;
using CorvaneModules.Tournaments;
using Orvelind.Service;
using Orvelind.Tools.Events;
using static Orvelind.Tools.Service.ServiceVerbs;

namespace Orvelind.Tools.Service;

/// <summary>
/// <c>./dev service grants</c>: after a kills or monkey run, whether anything was given twice or lost: each reward that a
/// kill can fall inside has its line, those the service records against its records and those the game alone keeps
/// against the game's own reports.
/// </summary>
public sealed class ServiceGrantsVerb : IServiceVerb
{
    public Command Describe(Option<string> data)
    {
        var command = new Command(
            "grants",
            "Compares what the game reported putting into the inventory with what the service recorded as given, and fails when a purchase's items came twice, or a tournament's or league's reward, a support gift, a team's level help or the boosters of a team's help came more or less often than the service presented or claimed them, a team inbox's lives more or fewer than the service took out of the inbox as used, or a level rush's, a sprint's or a lucky tree's reward more or less often than the game reported reaching, pulling or claiming it; a result presented at a rank that earns nothing in its league's tables is owed nothing. Run it on a run that ended settled, as ./dev kills ends."
        );
        command.SetAction(parsed => Audit(parsed.GetRequiredValue(data), Console.Out) ? 0 : 1);
        return command;
    }

    /// <summary>Prints the audit of the service's data in the folder; false when something came twice or was lost.</summary>
    /// <param name="due">The tournament instances that the game keeps active with their reward unclaimed, whose
    /// presented reward it gives when the player next opens them.</param>
    public static bool Audit(string folder, TextWriter output, IReadOnlySet<string>? due = null)
    {
        var path = Path.Combine(folder, "service.db");
        if (!File.Exists(path))
            return Fail(new IOException($"No service has kept anything in {folder}.")) == 0;
        using var database = new SqliteDatabase(path);
        var received = database.Documents(
            "SELECT document FROM collected WHERE kind = 'event' AND json_extract(document, '$.eventName') IN ('coinsReceived', 'itemsReceived') ORDER BY rowid"
        );
        // Every report of a changed amount names the total after it: the next session's first tells what it loaded.
        var used = database.Documents(
            "SELECT document FROM collected WHERE kind = 'event' AND json_extract(document, '$.eventName') IN ('coinsUsed', 'itemsUsed') ORDER BY rowid"
        );
        // The last moment of each session and its player: a kill ends a session at once, with what it did last
        // unwritten, and the player's later starts tell whether it was.
        var sessions = database.All(
            row => (Id: row.GetString(0), End: row.GetDouble(1), User: row.IsDBNull(2) ? "" : row.GetString(2)),
            "SELECT json_extract(document, '$.sessionId'), max(json_extract(document, '$.eventTimestamp')), max(json_extract(document, '$.userId')) FROM collected WHERE kind = 'event' AND json_extract(document, '$.sessionId') IS NOT NULL GROUP BY 1"
        );
        var sessionEnds = sessions.ToDictionary(session => session.Id, session => session.End);
        // What the game reported reaching or claiming of the rewards that it alone keeps, and the cards it handed out.
        var owing = GameReward.All.SelectMany(reward => reward.Owing).Concat(GameReward.HandOuts).Distinct();
        var progress = database.Documents(
            $"SELECT document FROM collected WHERE kind = 'event' AND json_extract(document, '$.eventName') IN ({string.Join(", ", owing.Select(name => $"'{name}'"))}) ORDER BY rowid"
        );
        var ended = database.Documents(
            "SELECT document FROM collected WHERE kind = 'event' AND json_extract(document, '$.eventName') = 'tournamentEnded'"
        );
        var audit = GrantAudit.Of(
            received,
            ServiceGrants.Read(database, RankReport.Of(ended), RankRewardTables.Of(folder), due),
            sessionEnds,
            progress,
            used: used,
            sessionUsers: sessions.ToDictionary(session => session.Id, session => session.User)
        );
        foreach (var line in audit.Counts)
            output.WriteLine(line);
        foreach (var twice in audit.Doubles)
            output.WriteLine($"Given twice: {twice}");
        foreach (var lost in audit.Losses)
            output.WriteLine($"Lost: {lost}");
        return audit.Doubles.Count == 0 && audit.Losses.Count == 0;
    }
}

/// <summary>How often the service presented or claimed each kind of grant that it keeps a record of, for the players
/// of its devices (the invented neighbours claim helps of their own). A presented entry whose final rank earns nothing
/// owes nothing: it is counted apart, in <see cref="Unrewarded"/>.</summary>
public sealed record ServiceGrants(IReadOnlyDictionary<string, int> Presented, int SupportClaims, int LevelHelpsClaimed)
{
    /// <summary>The reward sources of the game's tournaments and leagues, and the kinds the service knows them as.</summary>
    /// <remarks>Kinds whose rewards come from the same sources are counted together.</remarks>
    public static readonly (string[] Sources, string[] Kinds)[] Rewards = RewardsOf(FeatureKind.All);

    /// <summary>The presented entries of each kind at a rank that earns nothing in their instance and tier.</summary>
    public IReadOnlyDictionary<string, int> Unrewarded { get; init; } = new Dictionary<string, int>();

    /// <summary>Of the owed entries of each kind, those of an instance that the game still keeps active and unclaimed:
    /// their reward comes when the player next opens it, so they are owed, and not lost, while it has not.</summary>
    public IReadOnlyDictionary<string, int> StillDue { get; init; } = new Dictionary<string, int>();

    /// <summary>The requests for boosters that the service closed as their asker claimed them, with their first tier reached.</summary>
    public int BoosterClaims { get; init; }

    /// <summary>The level helps that a teammate won for a level that the player had beaten alone before the game heard
    /// of it: claimed, and owed nothing.</summary>
    public int LevelHelpsBeatenAlone { get; init; }

    /// <summary>The lives that teammates gave the players of its devices and that the players' games used from their
    /// inboxes, which the service takes out of them as each is used.</summary>
    public int InboxLivesUsed { get; init; }

    public static (string[] Sources, string[] Kinds)[] RewardsOf(IEnumerable<FeatureKind> kinds) =>
        [
            .. kinds
                .Where(kind => kind.RewardSources is not null)
                .GroupBy(kind => string.Join(",", kind.RewardSources!))
                .Select(same => (same.First().RewardSources!, same.Select(kind => kind.Type).ToArray())),
        ];

    internal static ServiceGrants Read(
        Database database,
        IReadOnlyList<RankReport> ranks,
        RankRewardTables tables,
        IReadOnlySet<string>? due = null
    ) =>
        Owed(
            database.All(
                row => new PresentedEntry(row.GetString(0), row.GetString(1), row.GetInt64(2), row.GetInt32(3)),
                "SELECT b.kind, e.feature_id, b.id, b.tier FROM tournament_entries e JOIN tournament_buckets b ON b.id = e.bucket WHERE e.presented = 1"
            ),
            ranks,
            tables,
            Count(database, "SELECT count(*) FROM support_claims"),
            // A level help gives only where a teammate beat the level: a request that every try failed, or that its
            // asker closed by beating the level alone, is claimed with nothing to give.
            Count(database, $"SELECT count(*) FROM team_level_requests r WHERE {WonLevelHelp} AND NOT {BeatenAlone}"),
            due
        ) with
        {
            LevelHelpsBeatenAlone = Count(
                database,
                $"SELECT count(*) FROM team_level_requests r WHERE {WonLevelHelp} AND {BeatenAlone}"
            ),
            InboxLivesUsed = Count(
                database,
                """
                SELECT (SELECT count(*) FROM team_life_gifts g JOIN team_life_requests r ON r.id = g.request_id
                         WHERE r.profile_id IN (SELECT id FROM profiles))
                     - (SELECT count(*) FROM inbox WHERE json_extract(document, '$.type') = 'life'
                         AND profile_id IN (SELECT id FROM profiles))
                """
            ),
            // Below its first tier a claim earns nothing, and the game does not send one.
            BoosterClaims = Count(
                database,
                """
                SELECT count(*) FROM team_tier_requests r WHERE claimed = 1 AND profile_id IN (SELECT id FROM profiles)
                  AND (SELECT count(*) FROM team_tier_helps h WHERE h.request_id = r.id) >= json_extract(r.tiers, '$[0].helps')
                """
            ),
        };

    /// <summary>
    /// The grants owed for the presented entries. An entry is owed its reward unless the game reported a final rank in
    /// its bucket that earns nothing there: each such rank, told once however often it was reported, stands for one
    /// player of the bucket, as no two players share a rank. An entry whose rank was never reported stays owed. An owed
    /// entry of an instance in <paramref name="due"/> is also counted in <see cref="StillDue"/>.
    /// </summary>
    public static ServiceGrants Owed(
        IEnumerable<PresentedEntry> presented,
        IEnumerable<RankReport> ranks,
        RankRewardTables tables,
        int supportClaims,
        int levelHelpsClaimed,
        IReadOnlySet<string>? due = null
    )
    {
        var stillDue = new Dictionary<string, int>();
        var reported = ranks.ToLookup(report => (report.FeatureId, report.Bucket), report => report.Rank);
        var (owed, unrewarded) = (new Dictionary<string, int>(), new Dictionary<string, int>());
        foreach (var bucket in presented.GroupBy(entry => (entry.Kind, entry.FeatureId, entry.Bucket, entry.Tier)))
        {
            var (kind, featureId, id, tier) = bucket.Key;
            var nothing = reported[(featureId, id.ToString(CultureInfo.InvariantCulture))]
                .Distinct()
                .Count(rank => !tables.Earns(kind, featureId, tier, rank));
            var none = Math.Min(bucket.Count(), nothing);
            owed[kind] = owed.GetValueOrDefault(kind) + bucket.Count() - none;
            if (none > 0)
                unrewarded[kind] = unrewarded.GetValueOrDefault(kind) + none;
            if (due?.Contains(featureId) == true && bucket.Count() > none)
                stillDue[kind] = stillDue.GetValueOrDefault(kind) + bucket.Count() - none;
        }
        return new(owed, supportClaims, levelHelpsClaimed) { Unrewarded = unrewarded, StillDue = stillDue };
    }

    private const string WonLevelHelp = """
        claimed = 1 AND profile_id IN (SELECT id FROM profiles)
          AND EXISTS (SELECT 1 FROM team_level_attempts a WHERE a.request_id = r.id AND a.passed = 1)
        """;

    private static readonly Dictionary<string, string> LevelFields = EventDefinition
        .Of(typeof(MissionCompletedEvent))
        .EventParams.ToDictionary(field => field.MemberName, field => field.ParamName);

    /// <summary>
    /// A won help whose level the player's game reported beating: a teammate's win that the game heard of only after
    /// the player had beaten the level alone is closed with nothing to give, as the level's own win gave its stars. The
    /// request names its levels' database by id ("main"), the report by the collection's asset ("Mainleveldatabase").
    /// Only the asker's own reports tell it, from the profile's device or another device of its account: a teammate's
    /// game reports the win of the help it played as a level of its own.
    /// </summary>
    private static readonly string BeatenAlone = $"""
        EXISTS (SELECT 1 FROM collected c WHERE c.kind = 'event'
          AND json_extract(c.document, '$.eventName') = 'levelCompleted'
          AND json_extract(c.document, '$.userId') IN (SELECT d.uid FROM devices d WHERE d.id IN (
            SELECT p.device_id FROM profiles p WHERE p.id = r.profile_id
            UNION SELECT l.device_id FROM logins l WHERE l.user_id IN (
              SELECT p.user_id FROM profiles p WHERE p.id = r.profile_id
              UNION SELECT m.user_id FROM logins m JOIN profiles p ON p.device_id = m.device_id
                WHERE p.id = r.profile_id)))
          AND json_extract(c.document, '$.{LevelFields["LevelNumber"]}') = r.level_id + 1
          AND lower(json_extract(c.document, '$.{LevelFields[
            "LevelCollection"
        ]}')) = lower(r.level_database_id) || 'leveldatabase')
        """;

    private static int Count(Database database, string sql) =>
        int.Parse(database.Text(sql) ?? "0", CultureInfo.InvariantCulture);
}

/// <summary>An entry of a real player whose result the service presented, with its bucket and the bucket's tier.</summary>
public sealed record PresentedEntry(string Kind, string FeatureId, long Bucket, int Tier);

/// <summary>The final rank that the game reported for its player in a bucket of an instance, on showing the end.</summary>
public sealed record RankReport(string FeatureId, string Bucket, int Rank)
{
    private static readonly Dictionary<string, string> Fields = EventDefinition
        .Of(typeof(TournamentEndedEvent))
        .EventParams.ToDictionary(field => field.MemberName, field => field.ParamName);

    /// <summary>The ranks of the game's tournamentEnded reports.</summary>
    public static List<RankReport> Of(IEnumerable<JsonObject> reports) =>
        [
            .. reports.Select(report => new RankReport(
                Text(report, Fields["FeatureInstanceId"]),
                Text(report, Fields["TournamentId"]),
                report[Fields["FinalRank"]] is JsonValue value && value.TryGetValue(out double rank) ? (int)rank : 0
            )),
        ];

    private static string Text(JsonObject report, string key) =>
        report[key] is JsonValue value && value.TryGetValue(out string? text) ? text : "";
}

/// <summary>
/// The game's reports of items received, against the service's records. A report sent again after a lost reply is
/// the same report, and counts once. One grant puts several items in at one moment: the reports of one source in
/// one session within a second, each item once, are one grant, and one given again after a kill comes in a new session. A grant
/// that the service recorded and the game never reported is lost: the service will not answer it again. A grant
/// reported in the very last moment of its session, a session that a kill ended before the frame's write, may never
/// have been kept, and the next start gives it again: it counts towards what reached the player, never as a second grant.
/// </summary>
public sealed record GrantAudit(List<string> Counts, List<string> Doubles, List<string> Losses)
{
    /// <summary>
    /// The longest that one grant's reports lie apart: its items come within a frame or two, where two gifts of one
    /// source, one after the other's view, lie seconds apart.
    /// </summary>
    private const double OneGrantSeconds = 1;

    private static readonly string[] RankRewards =
    [
        .. ServiceGrants.Rewards.Select(reward => string.Join(" and ", reward.Kinds) + " rewards"),
    ];

    /// <summary>
    /// For each moment that a kill can fall inside, the lines that check what its hand-out gives: a moment of a new
    /// hand-out needs its line here, or the kills would reach it with nothing to tell a loss by.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string[]> LinesOfMoments = new Dictionary<string, string[]>
    {
        [CrashSteps.PurchasePaid] = ["purchases"],
        [CrashSteps.PurchaseGiven] = ["purchases"],
        [CrashSteps.PurchaseSettled] = ["purchases"],
        [CrashSteps.TournamentPresentAnswered] = RankRewards,
        [CrashSteps.TournamentRewardGiven] = RankRewards,
        [CrashSteps.TournamentRewardClaimed] = RankRewards,
        [CrashSteps.BoosterClaimSent] = ["team booster claims"],
        [CrashSteps.BoosterClaimAnswered] = ["team booster claims"],
        [CrashSteps.LevelHelpClaimAnswered] = ["team level helps"],
        [CrashSteps.HelpClaimed] = ["team level helps", "team booster claims"],
        [CrashSteps.HelpGiven] = ["team level helps", "team booster claims"],
        [CrashSteps.SupportClaimAnswered] = ["support gifts"],
        [CrashSteps.SupportGiftClaimed] = ["support gifts"],
        [CrashSteps.SupportGiftGiven] = ["support gifts"],
        [CrashSteps.GachaPullDrawn] = ["lucky tree pulls"],
        [CrashSteps.GachaCardsGiven] = ["lucky tree pulls"],
        [CrashSteps.GachaPullRevealing] = ["lucky tree pulls"],
        [CrashSteps.GachaRewardClaimed] = ["lucky tree set and completion rewards"],
        [CrashSteps.GachaRewardGiven] = ["lucky tree set and completion rewards"],
        [CrashSteps.LevelRushRewardGiven] = [.. LevelRushKind.All.Select(GameReward.WhatOf)],
        [CrashSteps.InboxLivesGiven] = ["team inbox lives"],
        [CrashSteps.InboxItemUsed] = ["team inbox lives"],
    };

    /// <summary>The fields of the reports of items received and used, as the game's definitions of them place their values.</summary>
    private static readonly Dictionary<string, Dictionary<string, string>> Fields = new[]
    {
        EventDefinition.Of(typeof(CoinsReceivedEvent)),
        EventDefinition.Of(typeof(ItemsReceivedEvent)),
        EventDefinition.Of(typeof(CoinsUsedEvent)),
        EventDefinition.Of(typeof(ItemsUsedEvent)),
    }.ToDictionary(
        definition => definition.EventAttribute.EventName,
        definition => definition.EventParams.ToDictionary(field => field.MemberName, field => field.ParamName)
    );

    /// <param name="sessionEnds">The last moment that each session reported anything at, where known.</param>
    /// <param name="progress">The game's reports of the rewards that it alone keeps, reached or claimed, and of the cards
    /// that it handed out (<see cref="GameReward"/>).</param>
    /// <param name="kinds">The kinds' rows whose rewards are compared, by default the tools' own.</param>
    /// <param name="used">The game's reports of items used, which with those received tell what each start loaded.</param>
    /// <param name="sessionUsers">The player of each session, where known, whose later starts tell what a kill kept.</param>
    public static GrantAudit Of(
        IEnumerable<JsonObject> received,
        ServiceGrants service,
        IReadOnlyDictionary<string, double>? sessionEnds = null,
        IEnumerable<JsonObject>? progress = null,
        IEnumerable<FeatureKind>? kinds = null,
        IEnumerable<JsonObject>? used = null,
        IReadOnlyDictionary<string, string>? sessionUsers = null
    )
    {
        var (all, cutOff) = Split(received, sessionEnds);
        var changes = (List<JsonObject>)[.. all, .. Split(used ?? [], sessionEnds).All];
        // A hand-out in the moment a kill ended its session reached the player only where a later start loaded it.
        var killed = KilledHandOuts.Of(cutOff, changes, sessionEnds, sessionUsers);
        // A session whose later start loaded a save from before some of its changes, as a damaged disk's copy before,
        // lost what it did from then on: those grants never reached the player, and the next start gives them again.
        var lostFrom = LostFrom(changes, sessionEnds);
        bool RolledBack(JsonObject report) =>
            lostFrom.TryGetValue(Text(report, "sessionId"), out var from) && Number(report, "eventTimestamp") >= from;
        // What the doubles are counted among: the grants that their sessions lived on after, and so kept.
        var reports = all.Except(cutOff).Where(report => !RolledBack(report)).ToList();
        var (counts, doubles, losses) = (new List<string>(), new List<string>(), new List<string>());
        if (all.Except(cutOff).Count(RolledBack) is > 0 and var rolledBack)
            counts.Add(
                $"items received and then taken back by a later start that loaded a save from before them: {rolledBack}"
            );

        // A purchase's items come once for its transaction, whatever the store, the game and the kills did.
        foreach (
            var purchase in reports
                .Concat(killed.Kept)
                .Where(report => Field(report, "TransactionId").Length > 0)
                .GroupBy(report => (Transaction: Field(report, "TransactionId"), Item: Item(report)))
        )
            if (purchase.Count() > 1)
                doubles.Add(
                    $"purchases: {purchase.Count()} x {purchase.Key.Item} for the purchase {purchase.Key.Transaction} ({Field(purchase.First(), "ShopItemProduct")})"
                );
        // A purchase whose items came only in the moment a kill ended their session was kept all the same where the
        // store had been told it was settled, as it then never hands it out again: it is counted among the purchases.
        // Where a later start loaded totals from before them and no start gave them again, it never reached the player.
        var purchases = Transactions(reports.Concat(killed.Kept));
        var unkeptPurchases = Transactions(killed.Unknown).Except(purchases).ToHashSet();
        counts.Add(
            $"purchases: {purchases.Count + unkeptPurchases.Count}{(unkeptPurchases.Count > 0 ? $", {unkeptPurchases.Count} of them given in the moment a kill ended its session" : "")}"
        );
        foreach (
            var purchase in killed
                .TakenBack.Where(report =>
                    Field(report, "TransactionId") is { Length: > 0 } transaction
                    && !purchases.Contains(transaction)
                    && !unkeptPurchases.Contains(transaction)
                )
                .GroupBy(report => Field(report, "TransactionId"))
        )
            losses.Add(
                $"purchases: the purchase {purchase.Key} ({Field(purchase.First(), "ShopItemProduct")}) never reached the player: {killed.Where(purchase)}"
            );

        foreach (var (sources, types) in kinds is null ? ServiceGrants.Rewards : ServiceGrants.RewardsOf(kinds))
            Compare(
                string.Join(" and ", types) + " rewards",
                sources.Contains,
                types.Sum(kind => service.Presented.GetValueOrDefault(kind)),
                "presented",
                types.Sum(kind => service.Unrewarded.GetValueOrDefault(kind)),
                stillDue: types.Sum(kind => service.StillDue.GetValueOrDefault(kind))
            );
        Compare(
            "support gifts",
            source => source.StartsWith("UserSupport", StringComparison.Ordinal),
            service.SupportClaims,
            "claimed"
        );
        Compare("team level helps", source => source == "levelHelpClaimed", service.LevelHelpsClaimed, "claimed");
        if (service.LevelHelpsBeatenAlone > 0)
            counts.Add(
                $"team level helps won for a level the player beat alone: {service.LevelHelpsBeatenAlone}, owed nothing"
            );
        // A claim's boosters come from its present, from the next start when the present was left unopened, or from a
        // start that sent the claim again after its answer was lost: each claim once, by one of the three. Claims
        // given together, as the next start gives those of every answer it asked for again, are told apart by item.
        Compare(
            "team booster claims",
            source => source is ClaimBoostersViewController.AnalyticsTag or UnclaimedItemsReclaimer.AnalyticsTag,
            service.BoosterClaims,
            "claimed",
            byItem: true
        );
        // The inbox's lives, a life an item: the game uses only the items of the lives that fit.
        var (lives, unkeptLives) = (InboxLives(reports), InboxLives(cutOff));
        counts.Add(
            $"team inbox lives: {lives} given{(unkeptLives > 0 ? $" and {unkeptLives} as a kill ended its session" : "")}, {service.InboxLivesUsed} used by the service"
        );
        if (lives > service.InboxLivesUsed)
            doubles.Add($"team inbox lives: {lives} given, but the service used {service.InboxLivesUsed}");
        else if (lives + unkeptLives < service.InboxLivesUsed)
            losses.Add(
                $"team inbox lives: the service used {service.InboxLivesUsed}, but only {lives + unkeptLives} reached the player"
            );

        var (owingAll, owingCutOff) = Split(progress ?? [], sessionEnds);
        var owingKept = owingAll.Except(owingCutOff).ToList();
        foreach (var reward in GameReward.All)
        {
            List<JsonObject> Owing(IEnumerable<JsonObject> reports) =>
                reward.Once is { } once ? once(OwingAll(reports)) : OwingAll(reports);
            List<JsonObject> OwingAll(IEnumerable<JsonObject> reports) =>
                [.. reports.Where(report => reward.Owing.Contains(Text(report, "eventName")))];
            // A claim that a later start made again was undone by the kill that ended its session, and the hand-out
            // of that moment with it, as the two are written together: that hand-out never reached the player, even
            // where no later start reported the items that would tell so.
            var undone = OwingAll(owingAll)
                .Except(Owing(owingAll))
                .Select(report => Text(report, "sessionId"))
                .ToHashSet();
            string? Source(JsonObject report) => reward.Given(report, Field(report, "ShopItemProduct"));
            var given = Grants(
                reports
                    .Concat(killed.Kept)
                    .Concat(owingKept.Where(report => !RolledBack(report)))
                    .Where(report => Source(report) is not null),
                Source
            );
            var ours = killed.Unknown.Where(report => Source(report) is not null).ToList();
            var unknown = ours.Where(report => !undone.Contains(Text(report, "sessionId"))).ToList();
            var takenBack = killed.TakenBack.Where(report => Source(report) is not null).ToList();
            var missed = (List<JsonObject>)[.. takenBack, .. ours.Except(unknown)];
            var unkept = Grants(unknown.Concat(owingCutOff.Where(report => Source(report) is not null)), Source);
            // An owing report in the moment a kill ended its session may have been undone with the session's last
            // write: it never makes a loss, but a grant beyond it is given twice.
            var (owed, owedAtMost) = (reward.Owed(Owing(owingKept)), reward.Owed(Owing(owingAll)));
            counts.Add(
                $"{reward.What}: {given} given{KilledCounts(unkept, Grants(missed, Source))}, {owed} {reward.How} by the game{(owedAtMost > owed ? $" and {owedAtMost - owed} more in the moment a kill ended its session" : "")}"
            );
            if (given > owedAtMost)
                doubles.Add($"{reward.What}: {given} given, but the game {reward.How} {owedAtMost}");
            else if (given + unkept < owed)
                losses.Add(
                    $"{reward.What}: the game {reward.How} {owed}, but only {given + unkept} reached the player{LostWhere(takenBack, ours.Except(unknown))}"
                );
        }
        return new(counts, doubles, losses);

        void Compare(
            string what,
            Func<string, bool> source,
            int recorded,
            string how,
            int unrewarded = 0,
            bool byItem = false,
            int stillDue = 0
        )
        {
            bool Ours(JsonObject report) => source(Field(report, "ShopItemProduct"));
            var given = Grants(reports.Concat(killed.Kept).Where(Ours), byItem: byItem);
            var unkept = Grants(killed.Unknown.Where(Ours), byItem: byItem);
            var missed = killed.TakenBack.Where(Ours).ToList();
            counts.Add(
                $"{what}: {given} given{KilledCounts(unkept, Grants(missed, byItem: byItem))}, {recorded} {how} by the service{(unrewarded > 0 ? $" and {unrewarded} more at a rank that earns nothing" : "")}{(stillDue > 0 ? $", {stillDue} of them still due when the player next opens an instance that the game keeps unclaimed" : "")}"
            );
            if (given > recorded)
                doubles.Add($"{what}: {given} given, but the service {how} {recorded}");
            // A reward still due has not reached the player yet, and is not lost: the game asks for it again.
            else if (given + unkept + stillDue < recorded)
                losses.Add(
                    $"{what}: the service {how} {recorded}, but only {given + unkept} reached the player{LostWhere(missed)}"
                );
        }

        // The hand-outs reported as a kill ended their session, by what later starts tell of them.
        static string KilledCounts(int unknown, int missed) =>
            (unknown > 0 ? $" and {unknown} as a kill ended its session" : "")
            + (
                missed > 0
                    ? $", {missed} more reported as a kill ended its session and left out of a later start's totals"
                    : ""
            );

        // Where the hand-outs that a later start took back were reported, and those undone with a claim made again.
        string LostWhere(IEnumerable<JsonObject> takenBack, IEnumerable<JsonObject>? claimedAgain = null) =>
            string.Join(
                "; ",
                (
                    (string[])
                        [
                            killed.Where(takenBack),
                            killed.Where(claimedAgain ?? [], "and a later start claimed it again"),
                        ]
                ).Where(where => where.Length > 0)
            )
                is { Length: > 0 } where
                ? $": {where}"
                : "";
    }

    /// <summary>
    /// The reports' grants: those of one source and session at one moment are one, or, by item, as many as the
    /// most reports of one item among them.
    /// </summary>
    private static int Grants(
        IEnumerable<JsonObject> reports,
        Func<JsonObject, string?>? source = null,
        bool byItem = false
    ) =>
        reports
            .GroupBy(report => (Text(report, "sessionId"), source?.Invoke(report) ?? Field(report, "ShopItemProduct")))
            .Sum(session => Together(session).Sum(grant => byItem ? grant.GroupBy(Item).Max(item => item.Count()) : 1));

    /// <summary>The moments of the reports: those of one session at one moment, as <see cref="Together"/> tells it, are one.</summary>
    public static int Moments(IEnumerable<JsonObject> reports) =>
        reports.GroupBy(report => Text(report, "sessionId")).Sum(session => Together(session).Count);

    /// <summary>
    /// Each claim once, by its last report: a claim names what it claims by its own parameters (an instance and its
    /// set), which only one claim can take, and a start that claims it again found it open, as a kill had undone it
    /// with its hand-out before either was written. So the claim that a kill took back owes nothing beside the one
    /// made again, while a claim that stayed written is owed still, and its hand-out lost without one.
    /// </summary>
    /// <param name="kinds">The reports' event classes, whose own parameters name the claim.</param>
    public static List<JsonObject> EachClaimOnce(IEnumerable<JsonObject> reports, IReadOnlyList<Type> kinds)
    {
        var own = kinds.ToDictionary(
            kind => EventDefinition.Of(kind).EventAttribute.EventName,
            kind =>
                EventDefinition
                    .Of(kind)
                    .EventParams.Where(param => param.MemberInfo.DeclaringType == kind)
                    .Select(param => param.ParamName)
                    .ToList()
        );
        return
        [
            .. reports
                .GroupBy(report =>
                    string.Join(
                        "\n",
                        (string[])
                            [
                                Text(report, "userId"),
                                Text(report, "eventName"),
                                .. own.GetValueOrDefault(Text(report, "eventName"), [])
                                    .Select(name => report[name]?.ToJsonString() ?? ""),
                            ]
                    )
                )
                .Select(claims => claims.MaxBy(report => Number(report, "eventTimestamp"))!),
        ];
    }

    /// <summary>
    /// The reports of one session and source, as the grants that gave them. Nothing in a report names its grant, but a
    /// grant puts each of its items in within a frame or two of each other, and each once: a report more than
    /// <see cref="OneGrantSeconds"/> after the one before it, or of an item of the inventory that the grant gave already
    /// at an earlier moment, is the next grant's. Reports of one item in one moment stay one grant, as of a reward that
    /// lists coins twice, and so do a pull's cards, which are no items.
    /// </summary>
    private static List<List<JsonObject>> Together(IEnumerable<JsonObject> session)
    {
        var ordered = session.OrderBy(report => Number(report, "eventTimestamp")).ToList();
        List<List<JsonObject>> together = [];
        for (var index = 0; index < ordered.Count; index++)
        {
            var at = Number(ordered[index], "eventTimestamp");
            if (
                index == 0
                || at - Number(ordered[index - 1], "eventTimestamp") > OneGrantSeconds
                || together[^1]
                    .Exists(earlier =>
                        ItemOf(earlier) is { } item
                        && item == ItemOf(ordered[index])
                        && Number(earlier, "eventTimestamp") < at
                    )
            )
                together.Add([ordered[index]]);
            else
                together[^1].Add(ordered[index]);
        }
        return together;
    }

    /// <summary>
    /// The reports told once each, however often they were sent, and those of them made in the very last moment of a
    /// session that a kill ended, which may never have been kept.
    /// </summary>
    private static (List<JsonObject> All, List<JsonObject> CutOff) Split(
        IEnumerable<JsonObject> reports,
        IReadOnlyDictionary<string, double>? sessionEnds
    )
    {
        var all = reports
            .Select(report => report.ToJsonString())
            .Distinct()
            .Select(text => JsonNode.Parse(text)!.AsObject())
            .ToList();
        var cutOff = all.Where(report =>
                sessionEnds?.GetValueOrDefault(Text(report, "sessionId"), double.MaxValue) is { } end
                && Number(report, "eventTimestamp") >= end
            )
            .ToList();
        return (all, cutOff);
    }

    /// <summary>
    /// For each session that lost changes, the moment from which it did: a later start of the player loaded a total of
    /// an item that the session held before that moment and changed afterwards. The session's last change is then
    /// not what was loaded; the latest change after which the session held the loaded total is the last one kept, or,
    /// with none, the loaded total is what it held before its first change. A total the session never held tells
    /// nothing, and so does a start whose first change of the item took in the account's copy. The changes in the
    /// moment a kill ended a session are told apart by <see cref="KilledHandOuts"/>.
    /// </summary>
    private static Dictionary<string, double> LostFrom(
        IReadOnlyList<JsonObject> changes,
        IReadOnlyDictionary<string, double>? sessionEnds
    )
    {
        var lost = new Dictionary<string, double>();
        if (sessionEnds is null)
            return lost;
        var ofItems = changes
            .Where(change =>
                Fields.GetValueOrDefault(Text(change, "eventName"))?.ContainsKey("TotalAmount") == true
                && Item(change) is var item
                && item != "Life"
                && !item.StartsWith("Unlimited", StringComparison.Ordinal)
            )
            .GroupBy(change => (User: Text(change, "userId"), Item: Item(change)))
            .ToList();
        foreach (var ofItem in ofItems)
        foreach (var session in ofItem.GroupBy(change => Text(change, "sessionId")))
        {
            var end = sessionEnds.GetValueOrDefault(session.Key, double.MaxValue);
            var next = ofItem
                .Where(change => Text(change, "sessionId") != session.Key && Number(change, "eventTimestamp") > end)
                .MinBy(change => Number(change, "eventTimestamp"));
            // A start that took in the account's copy first brought back what that copy held: it tells nothing.
            if (next is null || Field(next, "ShopItemProduct") == InventoryManager.MergeCause)
                continue;
            var loaded = Before(next);
            var ordered = session.OrderBy(change => Number(change, "eventTimestamp")).ToList();
            if (Amount(ordered[^1], "TotalAmount") == loaded)
                continue;
            var kept = ordered.FindLastIndex(change => Amount(change, "TotalAmount") == loaded);
            if (kept < 0 && Before(ordered[0]) != loaded)
                continue;
            var from = Number(ordered[kept + 1], "eventTimestamp");
            lost[session.Key] = Math.Min(lost.GetValueOrDefault(session.Key, double.MaxValue), from);
        }
        return lost;
    }

    /// <summary>The total of the item before the change, as the change's own report tells it.</summary>
    internal static long Before(JsonObject change) =>
        Amount(change, "TotalAmount") - Amount(change, "AmountReceived") + Amount(change, "AmountUsed");

    internal static long Amount(JsonObject report, string field) =>
        Fields.GetValueOrDefault(Text(report, "eventName"))?.GetValueOrDefault(field) is { } key
            ? (long)Number(report, key)
            : 0;

    private static int InboxLives(IEnumerable<JsonObject> reports) =>
        reports
            .Where(report =>
                Field(report, "ShopItemProduct")
                == CorvaneModules.TeamInboxForRureze.InboxItemAnimator.ReceivedLifeCause
            )
            .Sum(report =>
                Fields.GetValueOrDefault(Text(report, "eventName"))?.GetValueOrDefault("AmountReceived") is { } key
                    ? (int)Number(report, key)
                    : 0
            );

    private static HashSet<string> Transactions(IEnumerable<JsonObject> reports) =>
        [.. reports.Select(report => Field(report, "TransactionId")).Where(transaction => transaction.Length > 0)];

    /// <summary>The item of a report of the inventory; none for a report of another kind, as a pull's cards.</summary>
    private static string? ItemOf(JsonObject report) =>
        Fields.ContainsKey(Text(report, "eventName")) ? Item(report) : null;

    internal static string Item(JsonObject report) => Field(report, "ItemType") is { Length: > 0 } item ? item : "Coin";

    /// <summary>Whether the report of a change names the total after it.</summary>
    internal static bool HasTotal(JsonObject report) =>
        Fields.GetValueOrDefault(Text(report, "eventName"))?.GetValueOrDefault("TotalAmount") is { } key
        && report[key] is not null;

    private static string Field(JsonObject report, string name) =>
        Fields.GetValueOrDefault(Text(report, "eventName"))?.GetValueOrDefault(name) is { } key
            ? Text(report, key)
            : "";

    internal static string Text(JsonObject report, string key) =>
        report[key] is JsonValue value && value.TryGetValue(out string? text) ? text : "";

    internal static double Number(JsonObject report, string key) =>
        report[key] is JsonValue value && value.TryGetValue(out double number) ? number : 0;
}
