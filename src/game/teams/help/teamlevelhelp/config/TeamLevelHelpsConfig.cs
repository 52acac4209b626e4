/*
 * Supplies the settings that switch and tune level help, read through IConfigGetter.
 * TeamLevelHelpActivation works out from the two switches whether help is enabled and active, and
 * TeamLevelHelpLevelPlayer takes the helper's reward as a play begins. The activation keeps the
 * last record to compare switches with, so a changed configuration must come as a new object, not
 * as an edit of the old one.
 */
using ConfigSchema;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>How team level help is switched and tuned.</summary>
[ConfigProvider("TeamLevelHelps")]
public sealed class TeamLevelHelpsConfig
{
    /// <summary>
    /// Without an initializer this starts false, and IsActive then answers false before it looks at
    /// the schedule.
    /// </summary>
    [
        JsonSerializable("Enabled"),
        Description(
            "Should level helps be allowed? If false, it'll not be possible to make level help requests and already existing requests will no longer show up in team chat."
        )
    ]
    public bool Enabled { get; set; }

    /// <summary>
    /// Turning this off makes HandleFeatureActivation end an instance that is still active.
    /// </summary>
    [
        JsonSerializable("RunAsScheduledFeature"),
        Title("Run as Scheduled Feature"),
        Description(
            "If this is enabled, the feature will only run when a corresponding scheduled feature is running. If this is disabled, the feature will always run, as long as the general `Enabled` property is set to true."
        )
    ]
    public bool RunAsScheduledFeature { get; set; }

    /// <summary>
    /// The initializer repeats the attribute's default, so a record made with new() also holds 5;
    /// change both together.
    /// </summary>
    [
        JsonSerializable("AttemptCount"),
        Title("Attempt Count"),
        Description("The amount of times a level help request can be attempted by other team members."),
        DefaultValue(5)
    ]
    public int AttemptCount { get; set; } = 5;

    [
        JsonSerializable("RequesterStarReward"),
        Title("Requester Star Reward"),
        Description(
            "The amount of stars given to the requester, once a team member completes their level help request."
        ),
        DefaultValue(1)
    ]
    public int RequesterStarReward { get; set; } = 1;

    /// <summary>
    /// Starts as an empty list, so readers need no null check on a new record.
    /// </summary>
    [
        JsonSerializable("HelperReward"),
        Title("Helper Reward"),
        Description("The reward given to the player that succeeds in completing a level for another team member.")
    ]
    public List<ItemAmount> HelperReward { get; set; } = [];

    /// <summary>
    /// In seconds: 14400 is four hours.
    /// </summary>
    [
        JsonSerializable("CooldownDuration"),
        Description(
            "The amount of seconds that the user will have to wait after making a level help request, before they can make another request."
        ),
        DefaultValue(14400)
    ]
    public int CooldownDuration { get; set; } = 14400;

    [JsonSerializable("ShowTimer"), Description("Shows the timer in the Button in the Chat View"), DefaultValue(true)]
    public bool ShowTimer { get; set; } = true;
}

/// <summary>
/// A fixed configuration for trying level help without the live one: one attempt, a rich helper's reward and a ten
/// second cooldown. The game itself reads the live record.
/// </summary>
public sealed class FakeTeamLevelHelpsConfigGetter : IConfigGetter<TeamLevelHelpsConfig>
{
    /// <summary>
    /// Builds a new record on each call. With these switches IsActive is true without any instance,
    /// and GetSecondsUntilDeactivation gives -1.
    /// </summary>
    public TeamLevelHelpsConfig Get() =>
        new()
        {
            Enabled = true,
            RunAsScheduledFeature = false,
            AttemptCount = 1,
            RequesterStarReward = 1,
            HelperReward = [new(InventoryItem.Coin, 500), new(InventoryItem.UnlimitedLives, 900)],
            CooldownDuration = 10,
            ShowTimer = false,
        };
}
