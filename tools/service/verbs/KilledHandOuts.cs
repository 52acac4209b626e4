using System.Globalization;
using System.Text.Json.Nodes;

namespace Orvelind.Tools.Service;

/// <summary>
/// The hand-outs reported in the moment a kill ended their session, told apart by what the player's later starts
/// loaded. A kill ends a session with its last write made or not, and every item of that moment with it: a later start
/// whose first change of one of them began from the total that the session reported last kept the whole moment, one
/// that began from another total took the whole moment back, items that no later start reported among them. Only a
/// moment that no later total tells of, of items that no later start reported or of lives and unlimited time, which the
/// clock changes, may have been kept or not.
/// </summary>
/// <param name="Kept">The reports of the moments that a later start loaded.</param>
/// <param name="TakenBack">The reports of the moments that a later start loaded a total from before.</param>
/// <param name="Unknown">The reports of the moments that nothing later tells of.</param>
public sealed record KilledHandOuts(List<JsonObject> Kept, List<JsonObject> TakenBack, List<JsonObject> Unknown)
{
    /// <summary>What a later start loaded of each session's moment taken back, as a loss names it.</summary>
    private Dictionary<string, string> Why { get; init; } = [];

    /// <summary>The number of each session among its player's starts, the first 1.</summary>
    private Dictionary<string, int> Starts { get; init; } = [];

    /// <param name="cutOff">The reports of items received in the last moment of a session that a kill ended.</param>
    /// <param name="changes">Every report of items received and used, with the totals after them.</param>
    /// <param name="sessionEnds">The last moment of each session; without them, nothing is told.</param>
    /// <param name="sessionUsers">The player of each session, where known, whose starts are numbered apart; without
    /// them, every session is one player's.</param>
    public static KilledHandOuts Of(
        IReadOnlyList<JsonObject> cutOff,
        IReadOnlyList<JsonObject> changes,
        IReadOnlyDictionary<string, double>? sessionEnds,
        IReadOnlyDictionary<string, string>? sessionUsers = null
    )
    {
        if (sessionEnds is null)
            return new([], [], [.. cutOff]);
        string UserOf(string session) => sessionUsers?.GetValueOrDefault(session) ?? "";
        var starts = sessionEnds
            .GroupBy(session => UserOf(session.Key))
            .SelectMany(user =>
                user.OrderBy(session => session.Value).Select((session, index) => (session.Key, Number: index + 1))
            )
            .ToDictionary(session => session.Key, session => session.Number);
        var told = new KilledHandOuts([], [], []) { Starts = starts };
        foreach (var moment in cutOff.GroupBy(report => GrantAudit.Text(report, "sessionId")))
        {
            var end = sessionEnds.GetValueOrDefault(moment.Key, double.MaxValue);
            var loads = moment.Select(grant => (Grant: grant, Next: Load(grant, moment.Key, end))).ToList();
            var kept = loads.Where(load => load.Next is { Kept: true }).ToList();
            var back = loads.Where(load => load.Next is { Kept: false }).ToList();
            if (back.Count == 0 && kept.Count > 0)
                told.Kept.AddRange(moment);
            else if (back.Count > 0)
            {
                // Where later starts disagree, which a kill's one write cannot make, only what one kept counts.
                told.Kept.AddRange(kept.Select(load => load.Grant));
                told.TakenBack.AddRange(moment.Except(told.Kept));
                var next = back[0].Next!.Value.Change;
                told.Why[moment.Key] =
                    $"and start {starts.GetValueOrDefault(GrantAudit.Text(next, "sessionId"))} loaded {GrantAudit.Before(next).ToString(CultureInfo.InvariantCulture)} {GrantAudit.Item(next)}";
            }
            else
                told.Unknown.AddRange(moment);
        }
        return told;

        // The first change of the grant's item that a later session of its player reported, and whether it began
        // from the total that the grant's session reported last; none where nothing later tells.
        (JsonObject Change, bool Kept)? Load(JsonObject grant, string session, double end)
        {
            if (!Tells(grant))
                return null;
            var (item, user) = (GrantAudit.Item(grant), GrantAudit.Text(grant, "userId"));
            var ofItem = changes
                .Where(change =>
                    GrantAudit.Item(change) == item
                    && GrantAudit.Text(change, "userId") == user
                    && GrantAudit.HasTotal(change)
                )
                .ToList();
            var last = ofItem
                .Where(change => GrantAudit.Text(change, "sessionId") == session)
                .MaxBy(change => GrantAudit.Number(change, "eventTimestamp"));
            var next = ofItem
                .Where(change =>
                    GrantAudit.Text(change, "sessionId") != session && GrantAudit.Number(change, "eventTimestamp") > end
                )
                .MinBy(change => GrantAudit.Number(change, "eventTimestamp"));
            if (last is null || next is null)
                return null;
            return (next, GrantAudit.Before(next) == GrantAudit.Amount(last, "TotalAmount"));
        }
    }

    /// <summary>
    /// Where the reports of the moments taken back were lost: which start reported which items as a kill ended it,
    /// and what a later start loaded, as in "start 3 (session e77b025f) reported 200 Coin and 2 BoosterRocket
    /// (coinsReceived, itemsReceived) as a kill ended it, and start 4 loaded 1000 Coin".
    /// </summary>
    /// <param name="otherwise">What tells that a moment that no later total tells of was taken back, where something
    /// else does; without it, such moments are left out.</param>
    public string Where(IEnumerable<JsonObject> reports, string? otherwise = null) =>
        string.Join(
            "; ",
            reports
                .GroupBy(report => GrantAudit.Text(report, "sessionId"))
                .Where(session => Why.ContainsKey(session.Key) || otherwise is not null)
                .OrderBy(session => Starts.GetValueOrDefault(session.Key))
                .Select(session =>
                    $"start {Starts.GetValueOrDefault(session.Key)} (session {session.Key[..Math.Min(8, session.Key.Length)]}) reported {Items(session)} ({string.Join(", ", session.Select(report => GrantAudit.Text(report, "eventName")).Distinct())}) as a kill ended it, {Why.GetValueOrDefault(session.Key) ?? otherwise}"
                )
        );

    /// <summary>Whether the grant's item tells by its totals what a later start loaded: lives and unlimited time do
    /// not, as the clock changes them (a booster's unlimited time is used up as it comes, so that its total is nothing
    /// again within the moment), nor a report without its total.</summary>
    private static bool Tells(JsonObject grant) =>
        GrantAudit.Item(grant) is var item
        && item != "Life"
        && !item.Contains("Unlimited", StringComparison.Ordinal)
        && GrantAudit.HasTotal(grant);

    private static string Items(IEnumerable<JsonObject> reports)
    {
        var items = reports
            .GroupBy(GrantAudit.Item)
            .Select(item =>
                $"{item.Sum(report => GrantAudit.Amount(report, "AmountReceived")).ToString(CultureInfo.InvariantCulture)} {item.Key}"
            )
            .ToList();
        return items.Count > 1 ? $"{string.Join(", ", items[..^1])} and {items[^1]}" : string.Join("", items);
    }
}
