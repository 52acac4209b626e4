using System.Globalization;
using CorvaneModules.Gacha;
using CorvaneModules.GameItems;
using CorvaneModules.PiggyBankRureze;
using Orvelind.Tools.Driver;

namespace Orvelind.Tools.Kills;

/// <summary>What one start held at one frame, as the history of the profile keeps it.</summary>
public sealed record HeldAt(int Life, int Frame, Holdings Held)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Life} {Frame} {Held}");

    public static HeldAt Parse(string line)
    {
        var parts = line.Split(' ', 3);
        return new(
            int.Parse(parts[0], CultureInfo.InvariantCulture),
            int.Parse(parts[1], CultureInfo.InvariantCulture),
            Holdings.Parse(parts.Length > 2 ? parts[2] : "")
        );
    }
}

/// <summary>
/// One hand-over of a purchase or a claim, as a start passed one of its named moments: what was held of each kind
/// that it raised, just after, by how much it rose, and the causes that the inventory gave for its changes.
/// </summary>
public sealed record HandOver(
    int Life,
    int Frame,
    string Step,
    IReadOnlyList<HandOver.Gain> Gains,
    IReadOnlySet<string> Causes
)
{
    public sealed record Gain(string Kind, long After, long Change);

    public override string ToString() =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{Life} {Frame} {Step.Replace(' ', '_')} {(Gains.Count == 0 ? "-" : string.Join('|', Gains.Select(gain => $"{gain.Kind}={gain.After}:{gain.Change}")))} {(Causes.Count == 0 ? "-" : string.Join('|', Causes))}"
        );

    public static HandOver Parse(string line)
    {
        var parts = line.Split(' ', 4);
        var rest = parts[3];
        // Kinds hold spaces; the causes, the last field, hold none.
        var split = rest.LastIndexOf(' ');
        var gains = rest[..split]
            .Split('|', StringSplitOptions.RemoveEmptyEntries)
            .Where(text => text != "-")
            .Select(text =>
            {
                var (kind, values) = (text[..text.LastIndexOf('=')], text[(text.LastIndexOf('=') + 1)..].Split(':'));
                return new Gain(
                    kind,
                    long.Parse(values[0], CultureInfo.InvariantCulture),
                    long.Parse(values[1], CultureInfo.InvariantCulture)
                );
            })
            .ToList();
        return new(
            int.Parse(parts[0], CultureInfo.InvariantCulture),
            int.Parse(parts[1], CultureInfo.InvariantCulture),
            parts[2].Replace('_', ' '),
            gains,
            rest[(split + 1)..]
                .Split('|', StringSplitOptions.RemoveEmptyEntries)
                .Where(cause => cause != "-")
                .ToHashSet(StringComparer.Ordinal)
        );
    }

    /// <summary>A cause as one field of the line: no separators of its own.</summary>
    public static string Field(string? cause) =>
        string.IsNullOrEmpty(cause)
            ? "none"
            : string.Concat(cause.Select(c => c is ' ' or '|' or '=' or ':' ? '_' : c));
}

/// <summary>One gain of an inventory item, by its cause, as a start saw it come; before the start settled, a spend too.</summary>
public sealed record Gained(int Life, int Frame, string Kind, string Cause, long Change)
{
    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Life} {Frame} {Change} {Cause} {Kind}");

    public static Gained Parse(string line)
    {
        var parts = line.Split(' ', 5);
        return new(
            int.Parse(parts[0], CultureInfo.InvariantCulture),
            int.Parse(parts[1], CultureInfo.InvariantCulture),
            parts[4],
            parts[3],
            long.Parse(parts[2], CultureInfo.InvariantCulture)
        );
    }
}

/// <summary>How a start changed each inventory item before the checks ran, by cause: what the game itself did at boot.</summary>
public sealed class StartChanges
{
    private readonly Dictionary<string, List<(string Cause, long Change)>> changes = [];

    public void Add(string kind, string cause, long change)
    {
        if (!changes.TryGetValue(kind, out var list))
            changes[kind] = list = [];
        list.Add((cause, change));
    }

    /// <summary>
    /// These changes with those that the starts in between made before they settled: a start killed in its rest
    /// checked nothing, and what its boot took, as a life for a level that the kill before it left, is the game's own.
    /// </summary>
    public StartChanges With(IEnumerable<Gained> earlier)
    {
        var both = new StartChanges();
        foreach (var (kind, list) in changes)
        {
            foreach (var (cause, change) in list)
                both.Add(kind, cause, change);
        }
        foreach (var change in earlier)
            both.Add(change.Kind, change.Cause, change.Change);
        return both;
    }

    public long Spent(string kind) => -changes.GetValueOrDefault(kind, []).Where(c => c.Change < 0).Sum(c => c.Change);

    public long GainedOtherwise(string kind, IReadOnlySet<string> causes) =>
        changes.GetValueOrDefault(kind, []).Where(c => c.Change > 0 && !causes.Contains(c.Cause)).Sum(c => c.Change);
}

/// <summary>The checks that a start makes of what the kill before it left.</summary>
public static class KillChecks
{
    // What the game held this long before a kill must be on disk; what changed later may be lost.
    public const float SavedWithinSeconds = 5;

    /// <summary>How many settled starts in a row may find one purchase in the store's ledger before it counts as lost.</summary>
    public const int LedgerPatience = 3;

    /// <summary>
    /// The start's first holdings against the last seconds before the kill: levels, story, coins and stars. Less than
    /// those seconds held is progress lost. More can be a spend not yet saved (nothing is written during a level), but
    /// never more than the player ever held, unless the store held a purchase paid and not yet consumed: it hands it
    /// out again as the game boots, before the first look, and a gacha's pull paid so brings coins never held before.
    /// That they come once is the hand-overs' check and the grants', which count a purchase's coins by transaction.
    /// A claim that saves as it gives, as a chapter's reward, or a spend that saves as it takes, as a booster bought
    /// with coins, can be on disk before the end of its frame, where the history looks: what the inventory told of
    /// after the last look was held too.
    /// </summary>
    /// <param name="storePaid">The store's ledger held a purchase paid and not consumed as the start began.</param>
    /// <param name="changes">Every gain and spend that the inventory told of; those of the last start after its last
    /// look count.</param>
    public static List<string> Window(
        IReadOnlyList<HeldAt> earlier,
        Holdings loaded,
        bool storePaid = false,
        IReadOnlyList<Gained>? changes = null
    )
    {
        List<string> faults = [];
        if (earlier.Count == 0)
            return faults;
        var last = earlier[^1];
        var windowStart = last.Frame - SavedWithinSeconds / GameDriver.FrameSeconds;
        var first = earlier.ToList().FindIndex(line => line.Life == last.Life && line.Frame >= windowStart);
        var window = earlier
            .Skip(first > 0 && earlier[first - 1].Life == last.Life ? first - 1 : first)
            .Select(line => line.Held)
            .ToList();
        foreach (var kind in Holdings.Core)
        {
            var value = loaded[kind];
            // A change is kept with the frame of the look before it, so that one of the last look's frame came after it.
            var unseen = (changes ?? [])
                .Where(change => change.Life == last.Life && change.Frame >= last.Frame && change.Kind == kind)
                .ToList();
            var least = Math.Min(
                window.Min(held => held[kind]),
                last.Held[kind] + unseen.Where(change => change.Change < 0).Sum(change => change.Change)
            );
            var most = Math.Max(
                earlier.Max(line => line.Held[kind]),
                last.Held[kind] + unseen.Where(change => change.Change > 0).Sum(change => change.Change)
            );
            if (value < least)
                faults.Add(
                    $"{value} {kind}, fewer than the {least} held {SavedWithinSeconds:0} s before the kill of start {last.Life}"
                );
            else if (value > most && !(storePaid && kind == Holdings.Coins))
                faults.Add($"{value} {kind}, more than the {most} ever held");
        }
        return faults;
    }

    /// <summary>Moments after which the store or the service never hands the same thing out again.</summary>
    private static readonly HashSet<string> Claimed = new(StringComparer.Ordinal)
    {
        Corvane.CrashSteps.HelpClaimed,
        Corvane.CrashSteps.SupportGiftClaimed,
        Corvane.CrashSteps.SupportClaimAnswered,
    };

    /// <summary>
    /// Each earlier hand-over, item by item, against what a settled start holds. A hand-over is written at the end of
    /// its frame, or at once where a purchase is settled: from then on the start holds at least the least of each kind
    /// held from the hand-over to the kill (its own boot's spends, as a life taken for a level left, and its gains from
    /// other causes aside), and never the change once more on top of the most held (the same gains aside). A kill
    /// inside the hand-over's own frame, before anything was settled, may find none of it, as the purchase or the claim
    /// is open again; never a part. A claim whose mark comes back with its items, as a season's stage that is to claim again,
    /// may be undone whole by a kill within the saving window, as the progress reaches the disk at most once a second.
    /// </summary>
    /// <param name="steps">Every named moment that the starts passed, in order, those that raised nothing too.</param>
    /// <param name="from">The first of them not yet checked.</param>
    /// <param name="beforeLife">Only the moments of starts before this one are checked.</param>
    /// <param name="unsettled">What each start changed before it settled; those after a hand-over's start and before
    /// this one were killed before they checked it, and their boots' changes count as this one's.</param>
    public static List<string> HandOvers(
        IReadOnlyList<HandOver> steps,
        int from,
        int beforeLife,
        IReadOnlyList<HeldAt> history,
        Holdings settled,
        StartChanges ownBoot,
        IReadOnlyList<Gained>? gains = null,
        IReadOnlyList<Gained>? unsettled = null
    )
    {
        List<string> faults = [];
        var kept = KeptThroughTheirKills(unsettled ?? [], history);
        for (var index = from; index < steps.Count; index++)
        {
            var handOver = steps[index];
            if (handOver.Gains.Count == 0 || handOver.Life >= beforeLife)
                continue;
            var boot = ownBoot.With(kept.Where(change => change.Life > handOver.Life && change.Life < beforeLife));
            var next = steps.Skip(index + 1).FirstOrDefault(step => step.Life == handOver.Life);
            var previous = steps.Take(index).LastOrDefault(step => step.Life == handOver.Life);
            var settledOrClaimed =
                next?.Step is Corvane.CrashSteps.PurchaseSettled or Corvane.CrashSteps.InboxItemUsed
                || previous is not null && Claimed.Contains(previous.Step);
            List<string> lost = [];
            var compared = 0;
            var reopened = false;
            foreach (var gain in handOver.Gains)
            {
                // A season's or a gacha's own items go with its instance, which may have ended since: the ended
                // season's claim of its leftovers ends it. An inventory item that is not there is none.
                if (!settled.Has(gain.Kind) && !gain.Kind.StartsWith("item ", StringComparison.Ordinal))
                    continue;
                compared++;
                var after = history
                    .Where(line =>
                        line.Life == handOver.Life && line.Frame >= handOver.Frame && line.Held.Has(gain.Kind)
                    )
                    .Select(line => line.Held[gain.Kind])
                    .Append(gain.After)
                    .ToList();
                var (least, most) = (after.Min(), after.Max());
                var value = settled[gain.Kind];
                var where =
                    $"after the {handOver.Step} of start {handOver.Life} at frame {handOver.Frame} (+{gain.Change})";
                // The boot's gains by other causes, as the rest's tournament reward, are not the hand-over's: held
                // in its place, they would pass a claim cut off in its frame as its mark lost and its items kept.
                var own = value + boot.Spent(gain.Kind) - boot.GainedOtherwise(gain.Kind, handOver.Causes);
                if (own < least)
                {
                    lost.Add($"lost: {value} {gain.Kind}, fewer than the {least} held {where}");
                    reopened |= IsClaimMark(gain.Kind);
                }
                else if (
                    value - ownBoot.GainedOtherwise(gain.Kind, handOver.Causes) - Later(index, gain.Kind)
                    >= most + gain.Change
                )
                    faults.Add($"given twice: {value} {gain.Kind}, the {most} held {where} and the same again");
            }
            // A claim's mark and its items reach the disk with the next save of the progress, not at the end of the
            // frame: a start killed before that save finds the claim open again, so the moment that proves it written
            // lies the saving window past the claim rather than a frame.
            var savedBy = reopened ? handOver.Frame + SavedWithinSeconds / GameDriver.FrameSeconds : handOver.Frame;
            var written =
                settledOrClaimed
                || history.Any(line => line.Life == handOver.Life && line.Frame > savedBy)
                || steps.Any(step => step.Life == handOver.Life && step.Frame > savedBy);
            if (written || lost.Count < compared)
                faults.AddRange(lost);
        }
        return faults;

        // What later hand-overs and gains raised the kind by, as the rest of a start that was killed before it
        // settled claimed the season's next stage or a level's coins: all but the same store purchase handed out
        // again, which is the same transaction.
        long Later(int index, string kind)
        {
            var causes = steps[index].Causes;
            bool Same(string cause) => cause.Contains('#', StringComparison.Ordinal) && causes.Contains(cause);
            if (gains is not null && kind.StartsWith("item ", StringComparison.Ordinal))
                return gains
                    .Where(gain => gain.Kind == kind && !Same(gain.Cause))
                    .Where(gain =>
                        gain.Life > steps[index].Life
                        || gain.Life == steps[index].Life && gain.Frame > steps[index].Frame
                    )
                    .Sum(gain => gain.Change);
            return steps
                .Skip(index + 1)
                .Where(later => later.Life > steps[index].Life || later.Frame > steps[index].Frame)
                .Where(later =>
                    !later.Causes.Any(cause => cause.Contains('#', StringComparison.Ordinal) && causes.Contains(cause))
                )
                .SelectMany(later => later.Gains)
                .Where(gain => gain.Kind == kind)
                .Sum(gain => gain.Change);
        }
    }

    /// <summary>
    /// The changes of starts killed before they settled, less those that their kill took back: a start that loaded
    /// without a reward given just before the kill, its claim open again, holds none of it, and the next start that
    /// claims it again gains it as its own. A kill loses what came after the last save, so what a start kept of a kind
    /// is the longest run of its first changes that adds up to how far the next start's load lies from its own. Where
    /// either start was not looked at as it loaded, or no run adds up so, every change is kept.
    /// </summary>
    private static List<Gained> KeptThroughTheirKills(IReadOnlyList<Gained> changes, IReadOnlyList<HeldAt> history)
    {
        // What a start loaded of a kind: its first look, less what it changed before that look.
        long? Loaded(int life, string kind)
        {
            if (history.FirstOrDefault(line => line.Life == life) is not { } first)
                return null;
            return first.Held[kind]
                - changes
                    .Where(change => change.Life == life && change.Kind == kind && change.Frame < first.Frame)
                    .Sum(change => change.Change);
        }

        var taken = new HashSet<Gained>(ReferenceEqualityComparer.Instance);
        foreach (var start in changes.GroupBy(change => (change.Life, change.Kind)))
        {
            if (
                Loaded(start.Key.Life, start.Key.Kind) is not { } loaded
                || Loaded(start.Key.Life + 1, start.Key.Kind) is not { } next
            )
                continue;
            var list = start.ToList();
            var runs = list.Select((change, index) => list.Take(index + 1).Sum(each => each.Change))
                .Prepend(0)
                .ToList();
            var length = runs.FindLastIndex(sum => sum == next - loaded);
            if (length >= 0)
                taken.UnionWith(list.Skip(length));
        }
        return [.. changes.Where(change => !taken.Contains(change))];
    }

    /// <summary>The record that a claim was made, which is saved with what it gave: a season's stages, a gacha's sets and completion.</summary>
    private static bool IsClaimMark(string kind) =>
        !kind.StartsWith("item ", StringComparison.Ordinal)
        && (
            kind.EndsWith(" stages", StringComparison.Ordinal)
            || kind.EndsWith(" set rewards", StringComparison.Ordinal)
            || kind.EndsWith(" completion reward", StringComparison.Ordinal)
        );

    /// <summary>
    /// A store purchase as the store is told that it is settled, after which the store never hands it out again: what
    /// it gives must be in what the game saves by then. Its hand-out raised something, or left the gacha owing the
    /// pull's contents, or found the pull held already, as when the store answers again a purchase that a kill kept
    /// from its settlement, whose pull an earlier start drew.
    /// </summary>
    /// <param name="given">The hand-over at the moment the purchase was given.</param>
    /// <param name="owedMore">Whether the gacha came to owe something new at that moment, or held the pull already.</param>
    public static List<string> SettledWithNothing(HandOver given, bool owedMore) =>
        given.Gains.Count > 0 || owedMore
            ? []
            :
            [
                $"lost: a store purchase settled in start {given.Life} at frame {given.Frame} gave nothing that the game saves",
            ];

    /// <summary>
    /// A hand-out of the shop, a purchase's or a claim's, item by item as the shop names them: each inventory item came
    /// into the inventory by its amount, as an unlimited one does before its time is extended, or, where none of it
    /// came, a feature took it as its own, as the gacha takes its tokens and the season its pass (a season's stage
    /// marked claimed is not what it gives); lives aside, which stop at their most, and the gacha's duplicate tokens. A
    /// piggy bank's paid vault brings at least the coins that the player saw in it.
    /// </summary>
    /// <param name="came">What came into the inventory, by kind, from the last read before the hand-out to it.</param>
    /// <param name="livesFit">The hand-out names only the lives that fit under the most, as the inbox's claim does.</param>
    public static List<string> HandedOutShort(
        HandOver given,
        IReadOnlyList<(string Type, string Id, int Amount)> items,
        IReadOnlyDictionary<string, long> came,
        bool livesFit = false
    )
    {
        var featureTook = given.Gains.Any(gain =>
            !gain.Kind.StartsWith("item ", StringComparison.Ordinal)
            && !gain.Kind.StartsWith("unlimited ", StringComparison.Ordinal)
            && !gain.Kind.EndsWith(" stages", StringComparison.Ordinal)
        );
        var what = given.Causes.Count > 0 ? string.Join(", ", given.Causes) : "a purchase or claim";
        return
        [
            .. items
                // The piggy bank's paid vault is the coins that opening it gives at the least.
                .Select(item =>
                    item.Type == PiggyBankPaidVault.ItemType
                        ? (Type: GameItem.InventoryType, Id: "Coin", item.Amount)
                        : item
                )
                .Where(item =>
                    item.Type == GameItem.InventoryType
                    && item.Amount > 0
                    && item.Id != GachaSystemSupportedGameItems.GachaDuplicateTokenId
                    && (livesFit || item.Id != "Life")
                )
                .Select(item => (item.Id, item.Amount, Came: came.GetValueOrDefault("item " + item.Id)))
                .Where(item => item.Came < item.Amount && !(item.Came == 0 && featureTook))
                .Select(item =>
                    $"lost: the hand-out of {what} in start {given.Life} at frame {given.Frame} gave {item.Came} of its {item.Amount} {item.Id}"
                ),
        ];
    }

    /// <summary>
    /// Each claim that a settled start's progress holds as made, against the shop's hand-outs from the look before it
    /// was first seen, item by item: a mark saved whose items no hand-out named, and that the gacha does not still
    /// owe, was claimed and never given, as when a kill falls between the mark and the hand-out. Marks first seen
    /// together are one claim, as the claim of every set hands their rewards out in one purchase, or claims that each
    /// have a hand-out of their own, as two stages of a season claimed in one frame; each hand-out answers one claim. A
    /// mark that the settled start does not hold was undone with its claim by a kill, which leaves the claim open
    /// again; one made before the kills began is not checked.
    /// </summary>
    /// <param name="saved">The settled start's marks, with what each gives.</param>
    /// <param name="owed">What each delivery that the gacha still owes gives.</param>
    /// <param name="beforeLife">Only the marks of starts before this one are checked.</param>
    public static List<string> MarkedAndNotGiven(
        IReadOnlyList<MarkSeen> seen,
        IReadOnlyList<HandOut> handOuts,
        IReadOnlyDictionary<string, string> saved,
        IReadOnlyList<string> owed,
        int beforeLife
    )
    {
        List<string> faults = [];
        var used = new HashSet<int>();
        var stillOwed = owed.ToList();
        var claims = seen.Where(mark =>
                !mark.Before && mark.Life < beforeLife && mark.Items.Length > 0 && saved.ContainsKey(mark.Name)
            )
            .GroupBy(mark => (mark.Life, mark.Frame))
            .OrderBy(claim => claim.Key.Life)
            .ThenBy(claim => claim.Key.Frame);
        foreach (var claim in claims)
        {
            var since = claim.Select(mark => (mark.SinceLife, mark.SinceFrame)).Min();
            // A purchase seen only once handed out gives what it gives: any hand-out of it will do. The coin shop's
            // and the piggy bank's own hand-outs of a store purchase name nothing: they answer a purchase's mark.
            var known = claim.All(mark => mark.Items != Marks.Unknown);
            var items = known ? Marks.Sum(claim.Select(mark => mark.Items)) : Marks.Unknown;
            var purchase = claim.All(mark => mark.Name.StartsWith("purchase ", StringComparison.Ordinal));
            var index = Enumerable
                .Range(0, handOuts.Count)
                .FirstOrDefault(
                    at =>
                        !used.Contains(at)
                        && (handOuts[at].Life, handOuts[at].Frame).CompareTo(since) >= 0
                        && (!known || handOuts[at].Items == items || purchase && handOuts[at].Items.Length == 0),
                    -1
                );
            if (index >= 0)
                used.Add(index);
            else if (known && claim.Count() > 1 && EachOwn(claim) is { } own)
                used.UnionWith(own);
            else if (!known || !stillOwed.Remove(items))
                faults.Add(
                    $"lost: {string.Join(", ", claim.Select(mark => mark.Name))}, marked in start {claim.Key.Life} at frame {claim.Key.Frame} and saved, and no hand-out gave its {(known ? items.Replace(",", ", ") : "items")}"
                );
        }
        return faults;

        // Claims made one after another in one frame, as two stages of a season that waited for the shop, each have a
        // hand-out of their own.
        HashSet<int>? EachOwn(IEnumerable<MarkSeen> claim)
        {
            var taken = new HashSet<int>();
            foreach (var mark in claim)
            {
                var at = Enumerable
                    .Range(0, handOuts.Count)
                    .FirstOrDefault(
                        at =>
                            !used.Contains(at)
                            && !taken.Contains(at)
                            && (handOuts[at].Life, handOuts[at].Frame).CompareTo((mark.SinceLife, mark.SinceFrame)) >= 0
                            && handOuts[at].Items == mark.Items,
                        -1
                    );
                if (at < 0)
                    return null;
                taken.Add(at);
            }
            return taken;
        }
    }

    /// <summary>
    /// The store's ledger at each settled start, with what the gacha and the level rush owe: a purchase that it holds at
    /// <see cref="LedgerPatience"/> settled starts in a row was paid for and is never handed out, and a debt of the
    /// gacha that long, which each start hands out once the instances are known, or a level rush gift owed that long,
    /// which each start's rest gives, never comes.
    /// </summary>
    public static List<string> Ledger(IReadOnlyList<IReadOnlySet<string>> settledLedgers)
    {
        if (settledLedgers.Count < LedgerPatience)
            return [];
        var stuck = settledLedgers
            .TakeLast(LedgerPatience)
            .Aggregate((IEnumerable<string>)settledLedgers[^1], (held, ledger) => held.Intersect(ledger));
        return
        [
            .. stuck.Select(order =>
                Owed.IsDebt(order)
                    ? $"lost: the {order} is still owed after {LedgerPatience} starts"
                    : $"lost: the store's purchase {order} was paid for and is still not handed out after {LedgerPatience} starts"
            ),
        ];
    }
}
