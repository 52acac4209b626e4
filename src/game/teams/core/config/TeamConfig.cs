/*
 * Carries the tunable team settings under the names and defaults given in their attributes.
 * TeamEditDetails and TeamHelpDetails read it through a config getter at each access and use their
 * own fallbacks only when the getter returns null. A record that exists is taken at its word, even
 * where a number is 0.
 */
using ConfigSchema;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.Teams;

/// <summary>How the teams are tuned. Levels are zero-based progress values.</summary>
[ConfigProvider("Teams")]
public sealed class TeamConfig
{
    [JsonSerializable("Enabled"), Description("Whether or not the team feature is enabled")]
    public bool Enabled { get; set; }

    [
        JsonSerializable("Available Level"),
        Description(
            "The level at which the team feature becomes available for the users, i.e. when the button will show up on the main map."
        ),
        DefaultValue(34)
    ]
    public int AvailableLevel { get; set; }

    /// <summary>
    /// Also the lowest level a team may require, through TeamEditDetails.MinRequiredLevel. Being
    /// zero-based, 74 is shown to players as 75.
    /// </summary>
    [
        JsonSerializable("Unlocked Level"),
        Description("The level at which the player can actually participate in a team."),
        DefaultValue(74)
    ]
    public int UnlockedLevel { get; set; }

    /// <summary>
    /// No initializer sets this, so a record built in code holds 0 until assigned; the fallback of
    /// 3 covers only a missing record.
    /// </summary>
    [
        JsonSerializable("Minimum Team Name Length"),
        Description("The minimum amount of characters that a team name has to be."),
        DefaultValue(3)
    ]
    public int MinTeamNameLength { get; set; }

    [
        JsonSerializable("Cost To Create"),
        Description("How many coins will it cost to create a team."),
        DefaultValue(500)
    ]
    public int CostToCreate { get; set; }

    [
        JsonSerializable("Required Level Increment Size"),
        Description("The step size when choosing the required level for a team."),
        DefaultValue(50)
    ]
    public int RequiredLevelStepSize { get; set; }

    /// <summary>
    /// In seconds: 14400 is four hours.
    /// </summary>
    [
        JsonSerializable("Request Cooldown Duration"),
        Description(
            "The amount of seconds that the user will have to wait after making a request for a team, before they can make another request."
        ),
        DefaultValue(14400)
    ]
    public int RequestCooldownDuration { get; set; }

    [
        JsonSerializable("Request Lives Count"),
        Description("The amount of lives to request with each request, if user chooses to make a request for lives."),
        DefaultValue(5)
    ]
    public int RequestLivesCount { get; set; }

    [
        JsonSerializable("Enable Boosters Help Requests"),
        Description(
            "Whether or not users can request help (NOT donations) for boosters from the team chat. If disabled, users will only be able to request lives."
        )
    ]
    public bool EnableBoostersHelpRequests { get; set; }

    /// <summary>
    /// At 0, the HelpReward class adds no coin item and its IsValid returns false. The amount is
    /// read once, in that class's constructor.
    /// </summary>
    [
        JsonSerializable("HelpReward"),
        Description("The amount of coins given as a reward for helping a team member by responding to their request."),
        DefaultValue(10)
    ]
    public int HelpReward { get; set; }

    /// <summary>
    /// Keep the tiers in ascending order of helps: the claim searches from the end and stops at the
    /// first tier reached.
    /// </summary>
    [
        JsonSerializable("BoosterTiers"),
        Description(
            "How many minutes of unlimited boosters players will receive for a given amount of helps to their request."
        )
    ]
    public List<BoosterRequestTier>? BoosterTiers { get; set; }

    /// <summary>
    /// TeamHelpDetails keeps just the item ids; the amounts are dropped, since the duration comes
    /// from the tier reached.
    /// </summary>
    [
        JsonSerializable("HelpBoosters"),
        Description("The boosters that will be given to the players once they claim a booster request.")
    ]
    public List<ItemAmount>? HelpBoosters { get; set; }
}
