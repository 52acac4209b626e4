using ConfigSchema;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>The league's section: the shared league settings, and what a league of runs adds (the consolation at the
/// end of the levels, the warning to submit, and fewer views for players far in).</summary>
[ConfigProvider("OneLifeLeague")]
public sealed class OneLifeLeagueConfig : LeagueConfig
{
    /// <summary>Absent means none.</summary>
    [JsonSerializable("CompensationRewards")]
    [Description("If player reaches end of content and is unable to submit, they get these as compensation.")]
    public List<ItemAmount>? EndOfLevelsCompensationRewards { get; set; }

    [JsonSerializable("MinutesLeftBeforeSubmitWarning")]
    [Description(
        "Minutes before the end of feature when the user starts to see a warning to submit their pending score."
    )]
    public int MinutesLeftBeforeSubmitWarning { get; set; }

    /// <summary>Kept with the section; the league opens its board by itself only after a commit.</summary>
    [JsonSerializable("MinimumAutomaticLeaderboardInterval")]
    [Description(
        "Time in seconds before the leaderboard can be shown automatically (to show that the user is in a new segment)."
    )]
    public int MinimumAutomaticLeaderboardInterval { get; set; }

    [JsonSerializable("LevelLimitForLimitingViews")]
    [Description("Above this level we only show e.g. level complete view when necessary")]
    public int LevelLimitForLimitingViews { get; set; }
}
