namespace CorvaneModules.CollectionLeague;

/// <summary>
/// A league played by the collection league's rules under names of its own: its feature type, and the prefix from
/// which its saved preferences, its runnable at the map's rest, its map button and its rewards' tags are named. The
/// collection league is the first such row; another league of these rules is its row in <see cref="Further"/> (from
/// which the service's kind and the tools' row of it are made where they start), its instances, rivals and rank
/// rewards in the service's data; its runnable and button stand after the collection league's wherever the
/// placements and the button areas leave them out (<see cref="Moravel.Booting.FurtherPlaces"/>).
/// </summary>
/// <param name="Type">The "type" that its instances carry in the service's schedule.</param>
/// <param name="Name">The prefix of its names. The collection league's are stored in players' profiles and reports, so
/// they never change.</param>
/// <param name="Assets">The folder of its screens' templates, each named after the folder; a league without looks of
/// its own shows the collection league's.</param>
public sealed record CollectionLeagueKind(string Type, string Name, string Assets = AssetModel.Folder)
{
    public static readonly CollectionLeagueKind Collection = new(
        CollectionLeagueFeatureHandler.Type,
        "CollectionLeague"
    );

    /// <summary>The other leagues of the collection league's rules, which the game builds after the one-life league,
    /// in this order. A new one is its row here.</summary>
    public static readonly IReadOnlyList<CollectionLeagueKind> Further = [];

    /// <summary>Every league of the collection league's rules, the collection league first.</summary>
    public static IEnumerable<CollectionLeagueKind> All => [Collection, .. Further];

    /// <summary>The domain of its preferences.</summary>
    public string PreferenceDomain => Name;

    /// <summary>Its runnable's ID in the placements.</summary>
    public string Runnable => Name + "Popups";

    /// <summary>The category of its runnable's views.</summary>
    public string Category => Name;

    /// <summary>Its map button's ID in the button areas' categories.</summary>
    public string Button => Name;

    /// <summary>The scene object under which its map button's template waits.</summary>
    public string ButtonHolder => Name + "ButtonTemplates";

    public string RankRewardTag => Name + "Reward";

    public string GroupGoalRewardTag => Name + "GroupGoal";

    public string ParticipationTag => Name + "Participation";

    public string NotFoundTag => Name + "TournamentNotFound";

    public string QualifyingRewardSource => Name + "QualifyingReward";

    /// <summary>The profiler's name of its standings' requests.</summary>
    public string ProfilerSample => Name + "Leaderboard";
}
