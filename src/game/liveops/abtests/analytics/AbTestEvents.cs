using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.AbTests;

/// <summary>The base of the A/B test events: which test, which group, which publication.</summary>
public abstract class EventBase(string abTestInstanceId, string abTestGroupId, string dashboardPublishId)
{
    public RequiredParam<string> AbTestInstanceId { get; } = abTestInstanceId;
    public RequiredParam<string> AbTestGroupId { get; } = abTestGroupId;
    public RequiredParam<string> DashboardPublishId { get; } = dashboardPublishId;
}

/// <summary>The device was put in a test group.</summary>
[Event("abTestReceived"), EventCategory("AbTest")]
public sealed class AbTestReceivedEvent(
    string id,
    string groupId,
    string publishId,
    string abTestType,
    string? assetBundleId = null,
    string? scheduledFeatureId = null,
    string? configId = null
) : EventBase(id, groupId, publishId)
{
    [EventPropertyDescription("client or server")]
    public RequiredParam<string> AbTestType { get; } = abTestType;
    public OptionalParam<string> AssetBundleId { get; } = assetBundleId;
    public OptionalParam<string> ScheduledFeatureId { get; } = scheduledFeatureId;
    public OptionalParam<string> ConfigId { get; } = configId;
}

/// <summary>The device started to carry out a test.</summary>
[Event("abTestActivated"), EventCategory("AbTest")]
public sealed class AbTestActivatedEvent(string id, string groupId, string publishId)
    : EventBase(id, groupId, publishId);

/// <summary>A test ended on the device.</summary>
[Event("abTestDeactivated"), EventCategory("AbTest")]
public sealed class AbTestDeactivatedEvent(string id, string groupId, string publishId, string deactivationReason)
    : EventBase(id, groupId, publishId)
{
    [EventPropertyDescription("endedByServer or unsupportedOnClient")]
    public RequiredParam<string> DeactivationReason { get; } = deactivationReason;
}

/// <summary>The player did what a test measures.</summary>
[Event("abTestConversion"), EventCategory("AbTest")]
public sealed class AbTestConversionEvent(string id, string groupId, string publishId, string description)
    : EventBase(id, groupId, publishId)
{
    public RequiredParam<string> AbTestConversionDescription { get; } = description;
}

/// <summary>The player moved to another group of a test.</summary>
[Event("abTestGroupChanged"), EventCategory("AbTest")]
public sealed class AbTestGroupChangedEvent(string id, string groupId, string publishId, string previousGroupId)
    : EventBase(id, groupId, publishId)
{
    public RequiredParam<string> AbTestGroupIdPrevious { get; } = previousGroupId;
}
