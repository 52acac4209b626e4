using ConfigSchema;
using CorvaneModules.Tournaments;

namespace CorvaneModules.EndgameTournament;

/// <summary>What the service sends with each instance; its non-empty reward lists replace the configured ones.</summary>
public sealed class EndgameTournamentMetaData : TournamentFeatureMetaData, ITournamentWithRankRewards
{
    [JsonSerializable("RankRewards")]
    public List<TournamentRankReward>? RankRewards { get; set; } = [];

    [JsonSerializable("DefaultRewards")]
    public List<ItemAmount>? DefaultRewards { get; set; } = [];

    /// <summary>0 targets every player; otherwise only those whose release has this many main chapters.</summary>
    [JsonSerializable("TargetChapter")]
    [Description(
        "The number of chapters in the release to target with the feature. This is needed when a version has several days so that the users at the correct day are targeted."
    )]
    public int TargetChapter { get; set; }
}
