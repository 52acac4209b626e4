namespace Orvelind.Service;

/// <summary>The invented competitors who fill a tournament bucket's free slots, by the rules in tournament-rivals.json.</summary>
/// <remarks>A rival's whole week is drawn from the seed of its bucket and its slot and kept, and its score at a moment is
/// the sum of its wins before it: boards move as the service's clock does, and a restart shows the same board.</remarks>
internal sealed class TournamentRivals
{
    public const string FileName = "tournament-rivals.json";
    private const int MostKept = 20_000;

    private readonly CachedServedFile<RivalRules> rules;

    /// <summary>The points table of each section of the games' configuration, by the section's name.</summary>
    private readonly CachedServedFile<Dictionary<string, List<(int Attempts, int Points)>>> configuration;
    private readonly Dictionary<(long Bucket, int Slot), (RivalRules Rules, RivalTimeline Timeline)> kept = [];

    /// <summary>Each bucket's spare names, past those of its slots, drawn once for the rules they were drawn by.</summary>
    private readonly Dictionary<long, (RivalRules Rules, List<string> Names)> spareNames = [];
    private readonly Lock turn = new();

    private readonly Neighbourhood neighbourhood;

    public TournamentRivals(ServedFiles served, Neighbourhood neighbourhood)
    {
        this.neighbourhood = neighbourhood;
        rules = new(served, FileName, file => RivalRules.From(file ?? []));
        configuration = new(
            served,
            "configuration.json",
            file =>
                (file ?? [])
                    .Where(section => section.Value is JsonObject)
                    .ToDictionary(
                        section => section.Key,
                        section => RivalRules.PointsTable(section.Value as JsonObject, "PointsForAttempt")
                    )
        );
    }

    /// <summary>Whether rivals take the slots that no real player holds.</summary>
    public bool Enabled => neighbourhood.Enabled;

    /// <summary>Slots in a bucket of the kind, real players and rivals together.</summary>
    public int BucketSizeFor(string kind) => BucketSizeFor(rules.Value, kind);

    private static int BucketSizeFor(RivalRules rules, string kind) =>
        rules.Leagues.TryGetValue(kind, out var league) ? league.BucketSize : rules.BucketSize;

    /// <summary>Players whose farthest level lies in one band of this many levels meet in one bucket.</summary>
    public int LevelBand => rules.Value.LevelBand;

    public RivalTimeline Rival(TournamentBucket bucket, int slot)
    {
        var current = rules.Value;
        lock (turn)
        {
            if (kept.TryGetValue((bucket.Id, slot), out var found) && ReferenceEquals(found.Rules, current))
                return found.Timeline;
            if (kept.Count >= MostKept)
                kept.Clear();
            var timeline = Draw(current, bucket, slot);
            kept[(bucket.Id, slot)] = (current, timeline);
            return timeline;
        }
    }

    /// <summary>The names that the bucket's rivals are shown by, by slot: each a name of its own in the bucket, and
    /// none that a real player of the bucket goes by (<paramref name="realNames"/>). A rival keeps its name for the
    /// whole instance, whoever else joins: only one whose name a real player of the bucket has come to go by is shown by
    /// a spare name, the spare of its own slot, or the next one free where a real player goes by that too.</summary>
    public Dictionary<int, string> ShownNames(
        TournamentBucket bucket,
        IEnumerable<int> slots,
        IReadOnlyCollection<string> realNames
    )
    {
        // A bucket of real players alone shows no rival, and needs no deck of names.
        if (!slots.Any())
            return [];
        var given = realNames.Select(GivenName.Of).Where(name => name.Length > 0).ToHashSet();
        var spares = Spares(bucket);
        HashSet<string> handedOut = [];
        Dictionary<int, string> shown = [];
        foreach (var slot in slots.Order())
        {
            var name = Rival(bucket, slot).Name;
            shown[slot] = name;
            if (!given.Contains(GivenName.Of(name)))
                continue;
            for (var i = 0; i < spares.Count; i++)
            {
                var spare = spares[(slot + i) % spares.Count];
                if (!given.Contains(GivenName.Of(spare)) && handedOut.Add(GivenName.Of(spare)))
                {
                    shown[slot] = spare;
                    break;
                }
            }
        }
        return shown;
    }

    /// <summary>The bucket's spare names, which every look at its board shows where a real player goes by a rival's name.</summary>
    private List<string> Spares(TournamentBucket bucket)
    {
        var current = rules.Value;
        lock (turn)
            if (spareNames.TryGetValue(bucket.Id, out var found) && ReferenceEquals(found.Rules, current))
                return found.Names;
        var names = NameDeck(current, bucket).Skip(BucketSizeFor(current, bucket.Kind)).ToList();
        lock (turn)
        {
            if (spareNames.Count >= MostKept)
                spareNames.Clear();
            spareNames[bucket.Id] = (current, names);
        }
        return names;
    }

    /// <summary>The slot among the free ones whose rival goes by the name, if any: a real player who joins takes it, so
    /// that no rival has to be shown by another name.</summary>
    public int? SlotGoingBy(TournamentBucket bucket, string name, IEnumerable<int> free) =>
        GivenName.Of(name) is { Length: > 0 } given
            ? free.Where(slot => GivenName.Of(Rival(bucket, slot).Name) == given)
                .Select(slot => (int?)slot)
                .FirstOrDefault()
            : null;

    /// <summary>The bucket's names in the order of its slots, then its spares: each given name once, in an order seeded
    /// by the bucket, with an initial of its own.</summary>
    private static List<string> NameDeck(RivalRules rules, TournamentBucket bucket)
    {
        var random = SeededRandom.For(
            "tournaments",
            bucket.Seed.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "names"
        );
        var names = rules.Names.DistinctBy(GivenName.Of).ToList();
        for (var i = names.Count - 1; i > 0; i--)
        {
            var j = random.Next(0, i + 1);
            (names[i], names[j]) = (names[j], names[i]);
        }
        return [.. names.Select(name => $"{name} {random.Pick(rules.Initials)}.")];
    }

    private RivalTimeline Draw(RivalRules rules, TournamentBucket bucket, int slot)
    {
        var random = SeededRandom.For(
            "tournaments",
            bucket.Seed.ToString(System.Globalization.CultureInfo.InvariantCulture),
            slot.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
        // A bucket larger than the list of names numbers the names that it gives again.
        var deck = NameDeck(rules, bucket);
        var name = slot < deck.Count ? deck[slot] : $"{deck[slot % deck.Count]} {slot / deck.Count + 1}";
        var (avatar, frame, country) = (
            random.Pick(rules.Avatars),
            random.Pick(rules.Frames),
            random.Pick(rules.Countries)
        );
        var league = rules.Leagues.GetValueOrDefault(bucket.Kind);
        var archetype = rules.Deal(
            bucket.Tier,
            league?.BucketSize ?? rules.BucketSize,
            SeededRandom.For(
                "tournaments",
                bucket.Seed.ToString(System.Globalization.CultureInfo.InvariantCulture),
                "deal"
            )
        )[slot];
        // A tournament's bucket is made when its first player comes, and the players who meet there come about then:
        // its rivals join over the hours from a while before that to a while after, never before the instance starts,
        // so that one who comes on the fourth day meets rivals who have played about as long as they will, some of
        // them already on the board. A league's rivals join from the instance's start.
        var firstJoin =
            league == null
                ? Math.Max(bucket.StartAt, bucket.OpenedAt - (long)(rules.JoinLeadHours * 3600))
                : bucket.StartAt;
        var joinedAt = firstJoin + (long)(random.NextDouble() * rules.JoinSpreadHours * 3600);
        var stopsAt = archetype.StopsAfterHours > 0 ? joinedAt + archetype.StopsAfterHours * 3600L : long.MaxValue;

        List<long> times = [];
        var offset = country.UtcOffsetHours * 3600L;
        var firstLocalMidnight = Math.Floor((bucket.StartAt + offset) / 86400.0) * 86400 - offset;
        for (var dayStart = (long)firstLocalMidnight; dayStart < bucket.EndAt; dayStart += 86400)
        {
            // A day's wins are spread over its hours, one in each of as many equal parts, as a player who comes
            // back now and then: a rival is not seen to sit still for half a day and then win all at once.
            var wins = random.Next(archetype.WinsPerDay.Low, archetype.WinsPerDay.High + 1);
            for (var i = 0; i < wins; i++)
            {
                var hours =
                    archetype.ActiveHours.Low
                    + (i + random.NextDouble()) / wins * (archetype.ActiveHours.High - archetype.ActiveHours.Low);
                var moment = dayStart + (long)(hours * 3600);
                if (moment >= joinedAt && moment < bucket.EndAt && moment < stopsAt)
                    times.Add(moment);
            }
        }
        times.Sort();
        JoinWithAWin(rules, times, joinedAt, Math.Min(bucket.EndAt, stopsAt), bucket, slot);
        KeepToADaysPlay(rules, times);

        if (league != null)
            return new(
                $"rival-{bucket.Id}-{slot}",
                name,
                avatar,
                frame,
                country.Code,
                archetype.Name,
                [.. times],
                LeagueTotals(
                    league,
                    bucket.Tier,
                    times.Count,
                    archetype,
                    random,
                    IdleSlots(league, bucket).Contains(slot)
                )
            );
        var points = Points(rules, bucket.Kind);
        var totals = new int[times.Count];
        var (level, total) = (random.Next(0, Math.Max(1, rules.HardEvery)), 0);
        for (var i = 0; i < times.Count; i++, level++)
        {
            var failures = 0;
            while (failures < rules.MostFailures && random.NextDouble() > archetype.WinChance)
                failures++;
            var won = PointsFor(points, failures);
            total += rules.HardEvery > 0 && level % rules.HardEvery == rules.HardEvery - 1 ? won * 2 : won;
            totals[i] = total;
        }
        return new($"rival-{bucket.Id}-{slot}", name, avatar, frame, country.Code, archetype.Name, [.. times], totals);
    }

    /// <summary>Makes the rival's first win on the board come a few minutes after it joined, where it came later.</summary>
    /// <remarks>A player joins a board while playing, and the level they play next scores there; otherwise a rival that
    /// joins late in its evening would sit on nothing until its active hours of the next evening, one of a tail of zeros
    /// under the player all the next day. The win is moved rather than added, so that no day holds more wins than were
    /// drawn for it; its moment is drawn apart, so that the rest of the rival's week stays as it was.</remarks>
    private static void JoinWithAWin(
        RivalRules rules,
        List<long> times,
        long joinedAt,
        long playsUntil,
        TournamentBucket bucket,
        int slot
    )
    {
        var random = SeededRandom.For(
            "tournaments",
            bucket.Seed.ToString(System.Globalization.CultureInfo.InvariantCulture),
            slot.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "first"
        );
        var (least, most) = rules.FirstWinMinutes;
        var first = joinedAt + (long)((least + random.NextDouble() * (most - least)) * 60);
        if (first >= playsUntil)
            return;
        if (times.Count == 0)
            times.Add(first);
        else if (times[0] > first)
            times[0] = first;
    }

    /// <summary>Drops the wins that would make more than a keen player's day of them within 24 hours.</summary>
    /// <remarks>A day's wins are drawn by local days, and a busy evening followed by a busy morning could hold more than
    /// either day; the rule is kept over any 24 hours, as a player's tries and lives allow.</remarks>
    private static void KeepToADaysPlay(RivalRules rules, List<long> times)
    {
        List<long> kept = [];
        var dayFrom = 0;
        foreach (var moment in times)
        {
            while (dayFrom < kept.Count && kept[dayFrom] <= moment - 86400)
                dayFrom++;
            if (kept.Count - dayFrom < rules.MostWinsPerDay)
                kept.Add(moment);
        }
        times.Clear();
        times.AddRange(kept);
    }

    /// <summary>A league rival's score after each of its wins: pieces that add up, or its best committed run.</summary>
    /// <remarks>A run rival loses its pending run to a lost level now and then, and commits once the run is long enough
    /// and beats its best, so that its score rises in steps; an idle rival joined and never scored.</remarks>
    private static int[] LeagueTotals(
        LeagueRivalRules league,
        int tier,
        int wins,
        RivalArchetype archetype,
        SeededRandom random,
        bool idle
    )
    {
        var totals = new int[wins];
        // The draw that once chose the idle is still made, so that the rest of each rival's week stays as it was.
        _ = random.NextDouble();
        if (idle)
            return totals;
        // Better players of an archetype collect more of the objective in each level.
        var strength = (1 + league.TierBonus * tier) * (0.7 + archetype.WinChance * 0.6);
        var (total, run, runWins) = (0, 0, 0);
        var commitAt = random.Next(league.CommitAfterWins.Low, league.CommitAfterWins.High + 1);
        for (var i = 0; i < wins; i++)
        {
            var pieces = (int)Math.Round(random.Next(league.PiecesPerWin.Low, league.PiecesPerWin.High + 1) * strength);
            if (!league.Runs)
                total += pieces;
            else
            {
                if (random.NextDouble() < league.LossChance)
                    (run, runWins) = (0, 0);
                (run, runWins) = (run + pieces, runWins + 1);
                if (runWins >= commitAt && run > total)
                {
                    (total, run, runWins) = (run, 0, 0);
                    commitAt = random.Next(league.CommitAfterWins.Low, league.CommitAfterWins.High + 1);
                }
            }
            totals[i] = total;
        }
        return totals;
    }

    /// <summary>The slots of a league's bucket whose rivals joined and never scored: the idle share of its size, rounded,
    /// dealt by the bucket's seed, so that every board has about as many and none a tail of them.</summary>
    private static HashSet<int> IdleSlots(LeagueRivalRules league, TournamentBucket bucket)
    {
        var random = SeededRandom.For(
            "tournaments",
            bucket.Seed.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "idle"
        );
        var slots = Enumerable.Range(0, league.BucketSize).ToList();
        for (var i = slots.Count - 1; i > 0; i--)
        {
            var j = random.Next(0, i + 1);
            (slots[i], slots[j]) = (slots[j], slots[i]);
        }
        return [.. slots.Take((int)Math.Round(league.IdleShare * league.BucketSize, MidpointRounding.AwayFromZero))];
    }

    /// <summary>The points table that the game is served for the kind, else the rules' own copy of it.</summary>
    private List<(int Attempts, int Points)> Points(RivalRules rules, string kind)
    {
        var section = rules.ConfigurationSections.GetValueOrDefault(kind);
        var served = section == null ? [] : configuration.Value.GetValueOrDefault(section) ?? [];
        return served.Count > 0 ? served : rules.Points.GetValueOrDefault(kind) ?? [];
    }

    /// <summary>The row with the most attempts that the failures reach, as the game scores a win.</summary>
    private static int PointsFor(List<(int Attempts, int Points)> table, int failures) =>
        table
            .Where(row => row.Attempts <= failures)
            .OrderByDescending(row => row.Attempts)
            .Select(row => row.Points)
            .FirstOrDefault();
}
