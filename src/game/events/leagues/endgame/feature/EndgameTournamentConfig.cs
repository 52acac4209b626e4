/*
 * Maps the "EndgameTournament" configuration section to typed settings, which the tournament's
 * code reads through its config getter. Both reward lists can be null, so a reader needs a
 * fallback.
 */
using ConfigSchema;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Tournaments;

namespace CorvaneModules.EndgameTournament;

/// <summary>The tournament's global settings; its lists are absent unless the configuration sets them.</summary>
[ConfigProvider("EndgameTournament")]
public sealed class EndgameTournamentConfig : ITournamentWithRankRewards, ITournamentCommonConfig
{
    /// <summary>Off also ends a running instance.</summary>
    [JsonSerializable("Enabled")]
    public bool FeatureEnabled { get; set; }

    /// <summary>
    /// Also given when the service no longer knows the tournament as its instance ends; null then
    /// counts as an empty list.
    /// </summary>
    [JsonSerializable("DefaultRewards")]
    [Description("If no reward for the specific rank is defined the player gets this (for participating).")]
    public List<ItemAmount>? DefaultRewards { get; set; }

    [JsonSerializable("MinutesLeftBeforeSubmitWarning")]
    [Description(
        "Minutes before the end of feature when the user starts to see a warning to submit their pending score."
    )]
    public int MinutesLeftBeforeSubmitWarning { get; set; }

    /// <summary>
    /// Gives way to the list in the instance's metadata when that one has entries.
    /// </summary>
    [JsonSerializable("RankRewards")]
    public List<TournamentRankReward>? RankRewards { get; set; }

    [JsonSerializable("TimesToShowInfoView")]
    [Description("For how many feature instances the info view should be shown.")]
    public int TimesToShowInfoView { get; set; }

    [JsonSerializable("TutorialEnabled")]
    [Description("Is tutorial enabled?")]
    public bool TutorialEnabled { get; set; }
}
