using ConfigSchema;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>The league's section: the shared league settings, and how often the board may open by itself.</summary>
[ConfigProvider("CollectionLeague")]
public sealed class CollectionLeagueConfig : LeagueConfig
{
    [JsonSerializable("MinimumAutomaticLeaderboardInterval")]
    [Description(
        "Time in seconds before the leaderboard can be shown automatically (to show that the user is in a new segment). This field is ignored if the value entered is negative."
    )]
    public int MinimumAutomaticLeaderboardInterval { get; set; }
}
