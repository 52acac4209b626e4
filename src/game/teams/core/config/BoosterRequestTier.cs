/*
 * Pairs a number of helps with the minutes of unlimited boosters they earn, either read from
 * configuration or converted from the service's record.
 */
using ConfigSchema;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>So many helps to a booster request give so many minutes of unlimited boosters.</summary>
public sealed class BoosterRequestTier
{
    [
        JsonSerializable("Helps"),
        Description("The amount of helps required to obtain the given duration of unlimited boosters.")
    ]
    public int Helps { get; set; }

    [
        JsonSerializable("Duration"),
        Description(
            "The duration (in minutes) that the player will get unlimited boosters for, at the given amount of helps."
        )
    ]
    public int UnlimitedDuration { get; set; }

    /// <summary>
    /// Reward is taken over as minutes, without conversion; ClaimBoostersRequestResult multiplies
    /// by 60 when it works out what to give.
    /// </summary>
    public static BoosterRequestTier From(RequestTierBoosterDTO record) =>
        new() { Helps = record.Helps, UnlimitedDuration = record.Reward };
}
