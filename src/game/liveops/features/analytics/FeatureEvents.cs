using System.Globalization;
using CorvaneModules.Analytics;
using CorvaneModules.FeatureManager.DataClasses;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.FeatureManager.Analytics;

/// <summary>The base of the events about one feature instance.</summary>
public abstract class FeatureEventBase : BasicEvent
{
    protected FeatureEventBase(FeatureData featureData)
    {
        FeatureInstanceId = featureData.Id;
        FeatureType = featureData.Type;
        if (featureData.MetaData is { } meta)
            IsLocal = meta["isLocal"] is true;
    }

    [EventPropertyDescription("The id of the feature instance.")]
    public OptionalParam<string> FeatureInstanceId { get; }

    [EventPropertyDescription("The type of the feature.")]
    public OptionalParam<string> FeatureType { get; }

    [EventPropertyDescription("Whether the device started the instance by itself.")]
    public OptionalParam<bool> IsLocal { get; }
}

/// <summary>The player started an instance.</summary>
[Event("featureStarted"), EventCategory("FeatureManager")]
public class FeatureStartedEvent(FeatureData featureData) : FeatureEventBase(featureData);

/// <summary>An instance came in running from the player's other device.</summary>
[Event("featureStartedFromMerge"), EventCategory("FeatureManager")]
public sealed class FeatureStartedFromMergeEvent(FeatureData featureData) : FeatureStartedEvent(featureData);

/// <summary>An instance ended.</summary>
[Event("featureEnded"), EventCategory("FeatureManager")]
public class FeatureEndedEvent(FeatureData featureData) : FeatureEventBase(featureData);

/// <summary>An instance was dropped by a merge, having ended elsewhere.</summary>
[Event("featureEndedFromMerge"), EventCategory("FeatureManager")]
public sealed class FeatureEndedFromMergeEvent(FeatureData featureData) : FeatureEndedEvent(featureData);

/// <summary>The service offered an instance for the first time.</summary>
[Event("featureReceived"), EventCategory("FeatureManager")]
public sealed class FeatureReceivedEvent(FeatureData featureData) : FeatureEventBase(featureData)
{
    /// <summary>The start as a UTC date, such as "11/14/2023 22:13:20".</summary>
    [EventPropertyDescription("When the instance starts, in UTC.")]
    public OptionalParam<string> StartDate { get; } = StartDateText(featureData.StartUnixTime);

    // The start is in Unix seconds, not in ticks.
    internal static string StartDateText(long startUnixTime) =>
        DateTimeOffset
            .FromUnixTimeSeconds(Math.Clamp(startUnixTime, -62135596800, 253402300799))
            .UtcDateTime.ToString(CultureInfo.InvariantCulture);
}

/// <summary>The service stopped listing a running instance.</summary>
[Event("featureRemovedFromDashboard"), EventCategory("FeatureManager")]
public sealed class FeatureRemovedFromDashboardEvent(FeatureData featureData) : FeatureEventBase(featureData);

/// <summary>An instance became available on this device.</summary>
[Event("featureAvailable"), EventCategory("FeatureManager")]
public sealed class FeatureAvailableEvent(FeatureData featureData) : FeatureEventBase(featureData);

/// <summary>An instance became unavailable on this device.</summary>
[Event("featureUnavailable"), EventCategory("FeatureManager")]
public sealed class FeatureUnAvailableEvent(FeatureData featureData, string reason) : FeatureEventBase(featureData)
{
    [EventPropertyDescription("other, assetsNotAvailable and/or metaDataVersionIncompatible.")]
    public RequiredParam<string> Reason { get; } = reason;
}

/// <summary>An instance that was received is in none of the service's lists any more.</summary>
[Event("featureDisappeared"), EventCategory("FeatureManager")]
public sealed class FeatureDisappearedEvent(string featureInstanceId) : BasicEvent
{
    public RequiredParam<string> FeatureInstanceId { get; } = featureInstanceId;
}

/// <summary>Saved data of a feature type had another class than its handler now uses, and was reset.</summary>
[Event("errorReportingFixedIncompatibleFeatureDataTypes"), EventCategory("Debug")]
public sealed class ErrorReportingFixedIncompatibleFeatureDataTypes(
    string featureTypeData,
    string currentData,
    string expectedData
)
{
    public RequiredParam<string> FeatureTypeData { get; } = featureTypeData;
    public RequiredParam<string> CurrentData { get; } = currentData;
    public RequiredParam<string> ExpectedData { get; } = expectedData;
}
