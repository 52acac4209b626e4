namespace CorvaneModules.SeasonPass;

/// <summary>A feature's end in Unix seconds as a date; an instance without an end (or none at all) has no countdown.</summary>
public static class SeasonPassTime
{
    /// <summary>The service's time, which the features' ends are on; the device's until the service has been heard.</summary>
    public static DateTime Now =>
        CorvaneModules.FeatureManager.FeatureManager.StabilizedTime.ServerTime is > 0 and var server
            ? DateTimeOffset.FromUnixTimeSeconds(server).UtcDateTime
            : Clock.UtcNow;

    /// <summary>Null for <see cref="long.MaxValue"/>, which no date holds, and for a missing end (below 1).</summary>
    public static DateTime? EndOf(long unixSeconds) =>
        unixSeconds < 1 || unixSeconds > DateTimeOffset.MaxValue.ToUnixTimeSeconds()
            ? null
            : DateTimeOffset.FromUnixTimeSeconds(unixSeconds).UtcDateTime;
}
