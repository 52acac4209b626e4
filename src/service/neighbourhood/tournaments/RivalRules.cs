namespace Orvelind.Service;

/// <summary>tournament-rivals.json as the rivals read it. A key that the file leaves out keeps a small default, so that
/// a bucket always fills.</summary>
internal sealed record RivalRules
{
    public int BucketSize { get; init; } = 30;
    public int LevelBand { get; init; } = 20;
    public double JoinSpreadHours { get; init; } = 36;

    /// <summary>How long before a tournament's bucket was made its first rivals join: the spread begins then.</summary>
    public double JoinLeadHours { get; init; } = 24;

    /// <summary>How soon after it joins a board a rival wins its first level there, in minutes: it joins as it plays.</summary>
    public (double Low, double High) FirstWinMinutes { get; init; } = (5, 40);

    /// <summary>The most levels that a rival wins in any 24 hours: as many as a keen player's day of tries holds.</summary>
    public int MostWinsPerDay { get; init; } = 11;
    public int HardEvery { get; init; } = 10;
    public int MostFailures { get; init; } = 6;
    public IReadOnlyList<string> Names { get; init; } = ["Alder"];
    public IReadOnlyList<string> Initials { get; init; } = ["A"];
    public IReadOnlyList<string> Avatars { get; init; } = ["default"];
    public IReadOnlyList<string> Frames { get; init; } = [""];
    public IReadOnlyList<RivalCountry> Countries { get; init; } = [new("US", -5)];
    public IReadOnlyList<RivalArchetype> Archetypes { get; init; } = [RivalArchetype.Fallback];

    /// <summary>Per tier, from the lowest: the share of each archetype by name.</summary>
    public IReadOnlyList<Dictionary<string, double>> Tiers { get; init; } = [];

    public Dictionary<string, string> ConfigurationSections { get; init; } = [];
    public Dictionary<string, List<(int Attempts, int Points)>> Points { get; init; } = [];

    /// <summary>The kinds whose rivals score pieces of an objective rather than points per attempt.</summary>
    public Dictionary<string, LeagueRivalRules> Leagues { get; init; } = [];

    /// <summary>The archetypes of a bucket's slots: the tier's shares of its size, dealt in the order of the shuffle.</summary>
    /// <remarks>Dealt, not drawn one by one, so that every bucket of a tier holds about the same mix and its group goals
    /// fall at about the same moments; a tier beyond the list takes the last.</remarks>
    public List<RivalArchetype> Deal(int tier, int size, SeededRandom shuffle)
    {
        var mix = Tiers.Count == 0 ? [] : Tiers[Math.Clamp(tier, 0, Tiers.Count - 1)];
        var shares = Archetypes
            .Select(archetype => Math.Max(0, mix.GetValueOrDefault(archetype.Name, Tiers.Count == 0 ? 1 : 0)))
            .ToList();
        if (shares.Sum() <= 0)
            shares = [.. Archetypes.Select(_ => 1.0)];
        var exact = shares.Select(share => share / shares.Sum() * size).ToList();
        var counts = exact.Select(value => (int)Math.Floor(value)).ToList();
        // The slots left by rounding down go to the largest remainders.
        foreach (
            var index in Enumerable
                .Range(0, counts.Count)
                .OrderByDescending(i => exact[i] - counts[i])
                .ThenBy(i => i)
                .Take(size - counts.Sum())
        )
            counts[index]++;
        var deck = counts.SelectMany((count, index) => Enumerable.Repeat(Archetypes[index], count)).ToList();
        for (var i = deck.Count - 1; i > 0; i--)
        {
            var j = shuffle.Next(0, i + 1);
            (deck[i], deck[j]) = (deck[j], deck[i]);
        }
        return deck;
    }

    public static RivalRules From(JsonObject file)
    {
        var fallback = new RivalRules();
        return new()
        {
            BucketSize = (int)Math.Clamp(file.OptionalNumber("bucketSize") ?? fallback.BucketSize, 1, 100),
            LevelBand = (int)Math.Max(1, file.OptionalNumber("levelBand") ?? fallback.LevelBand),
            JoinSpreadHours = Math.Max(0, Decimal(file, "joinSpreadHours") ?? fallback.JoinSpreadHours),
            JoinLeadHours = Math.Max(0, Decimal(file, "joinLeadHours") ?? fallback.JoinLeadHours),
            FirstWinMinutes = Minutes(file["firstWinMinutes"] as JsonArray, fallback.FirstWinMinutes),
            MostWinsPerDay = (int)Math.Max(1, file.OptionalNumber("mostWinsPerDay") ?? fallback.MostWinsPerDay),
            HardEvery = (int)Math.Max(0, file.OptionalNumber("hardEvery") ?? fallback.HardEvery),
            MostFailures = (int)Math.Clamp(file.OptionalNumber("mostFailures") ?? fallback.MostFailures, 0, 50),
            Names = NonEmpty(file.Texts("names"), fallback.Names),
            Initials = NonEmpty(file.Texts("initials"), fallback.Initials),
            Avatars = NonEmpty(file.Texts("avatars"), fallback.Avatars),
            Frames = NonEmpty(file.Texts("frames"), fallback.Frames),
            Countries = NonEmpty(
                [
                    .. file.Tables("countries")
                        .Select(country => new RivalCountry(
                            country.Text("code"),
                            (int)(country.OptionalNumber("utcOffset") ?? 0)
                        )),
                ],
                fallback.Countries
            ),
            Archetypes = NonEmpty([.. file.Tables("archetypes").Select(RivalArchetype.From)], fallback.Archetypes),
            Tiers =
            [
                .. file.Tables("tiers")
                    .Select(tier => tier.ToDictionary(share => share.Key, share => Decimal(tier, share.Key) ?? 0)),
            ],
            ConfigurationSections = (file["configurationSections"] as JsonObject ?? []).ToDictionary(
                section => section.Key,
                section => section.Value?.ToString() ?? ""
            ),
            Points = (file["points"] as JsonObject ?? []).ToDictionary(
                kind => kind.Key,
                kind => PointsTable(file["points"] as JsonObject, kind.Key)
            ),
            Leagues = (file["leagues"] as JsonObject ?? [])
                .Where(kind => kind.Value is JsonObject)
                .ToDictionary(
                    kind => kind.Key,
                    kind =>
                        LeagueRivalRules.From(
                            (JsonObject)kind.Value!,
                            (int)Math.Clamp(file.OptionalNumber("bucketSize") ?? fallback.BucketSize, 1, 100)
                        )
                ),
        };
    }

    /// <summary>Rows of {"Attempts", "Points"}, as the game's configuration writes them.</summary>
    public static List<(int Attempts, int Points)> PointsTable(JsonObject? holder, string key) =>
        holder == null
            ? []
            :
            [
                .. holder
                    .Tables(key)
                    .Select(row =>
                        ((int)(row.OptionalNumber("Attempts") ?? 0), (int)(row.OptionalNumber("Points") ?? 0))
                    ),
            ];

    /// <summary>A pair of minutes, the second no less than the first; a pair left out or unreadable keeps the fallback.</summary>
    private static (double Low, double High) Minutes(JsonArray? pair, (double Low, double High) fallback) =>
        pair is [JsonValue low, JsonValue high]
        && low.TryGetValue(out double least)
        && high.TryGetValue(out double most)
            ? (Math.Max(0, least), Math.Max(Math.Max(0, least), most))
            : fallback;

    public static double? Decimal(JsonObject json, string key) =>
        json[key] is JsonValue value && value.TryGetValue(out double number) ? number : null;

    private static IReadOnlyList<T> NonEmpty<T>(IReadOnlyList<T> read, IReadOnlyList<T> fallback) =>
        read.Count > 0 ? read : fallback;
}

/// <summary>Where a rival says it lives, and how far its clock stands from UTC.</summary>
internal sealed record RivalCountry(string Code, int UtcOffsetHours);

/// <summary>A way of playing: how many wins a day, in which local hours, how often a try wins, and when it gives up.</summary>
internal sealed record RivalArchetype(
    string Name,
    (int Low, int High) WinsPerDay,
    (double Low, double High) ActiveHours,
    double WinChance,
    int StopsAfterHours
)
{
    public static RivalArchetype Fallback { get; } = new("regular", (10, 20), (8, 23), 0.55, 0);

    public static RivalArchetype From(JsonObject json)
    {
        var wins = json["winsPerDay"] as JsonArray;
        var hours = json["activeHours"] as JsonArray;
        int Whole(JsonArray? pair, int i, int fallback) =>
            pair?[i] is JsonValue v && v.TryGetValue(out int n) ? n : fallback;
        double Hour(JsonArray? pair, int i, double fallback) =>
            pair?[i] is JsonValue v && v.TryGetValue(out double n) ? Math.Clamp(n, 0, 24) : fallback;
        var lowWins = Math.Max(0, Whole(wins, 0, Fallback.WinsPerDay.Low));
        var lowHour = Hour(hours, 0, Fallback.ActiveHours.Low);
        return new(
            json.Text("name"),
            (lowWins, Math.Max(lowWins, Whole(wins, 1, lowWins))),
            (lowHour, Math.Max(lowHour, Hour(hours, 1, lowHour))),
            Math.Clamp(RivalRules.Decimal(json, "winChance") ?? Fallback.WinChance, 0.05, 1),
            (int)Math.Max(0, json.OptionalNumber("stopsAfterHours") ?? 0)
        );
    }
}

/// <summary>A group of competitors in one tournament instance, as stored.</summary>
/// <param name="OpenedAt">When its first player joined, and the bucket was made for them.</param>
internal sealed record TournamentBucket(
    long Id,
    string FeatureId,
    string Kind,
    int Tier,
    long Seed,
    long StartAt,
    long EndAt,
    long OpenedAt
)
{
    public ulong SeedBits => unchecked((ulong)Seed);
}
