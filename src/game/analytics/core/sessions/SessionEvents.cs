using CorvaneModules.SystemInformation;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Analytics;

/// <summary>Opens a session.</summary>
[Event("gameStarted"), EventCategory("CorvaneAnalytics")]
public sealed class GameStartedEvent(bool isFirstSession, bool coldBooted)
{
    public RequiredParam<bool> IsFirstSession { get; } = isFirstSession;
    public RequiredParam<bool> ColdBooted { get; } = coldBooted;
    public RequiredParam<string> PackageName { get; } = SystemInfoHelper.BundleIdentifier;
    public RequiredParam<string> PackageSignature { get; } = SystemInfoHelper.Signature;
    public RequiredParam<string> Store { get; } = SystemInfoHelper.GetStore();
}

/// <summary>Closes a session, under its id and the time of its last activity.</summary>
[Event("gameEnded"), EventCategory("CorvaneAnalytics")]
public sealed class GameEndedEvent;

/// <summary>The previous session ended in a crash.</summary>
[Event("gameCrashedLastSession"), EventCategory("CorvaneAnalytics")]
public sealed class GameCrashedLastSessionEvent(string crashedSessionId)
{
    public RequiredParam<string> CrashedSessionId { get; } = crashedSessionId;
}

/// <summary>The first session under a device id.</summary>
[Event("newPlayer"), EventCategory("CorvaneAnalytics")]
public sealed class NewPlayerEvent
{
    public RequiredParam<string> Store { get; } = SystemInfoHelper.GetStore();
}

/// <summary>The first session of a player whom the former analytics library already knew.</summary>
[Event("newPlayerAlreadyRegisteredDDNA"), EventCategory("CorvaneAnalytics")]
public sealed class NewPlayerAlreadyRegisteredDDNAEvent(int firstRun, string userId)
{
    public RequiredParam<int> DDNASdkFirstRun { get; } = firstRun;
    public RequiredParam<string> DDNASdkUserId { get; } = userId;
}

/// <summary>The device id is not that of the previous start.</summary>
[Event("userIdChanged"), EventCategory("CorvaneAnalytics")]
public sealed class UserIdChangedEvent(string lastUserId)
{
    public RequiredParam<string> LastUserId { get; } = lastUserId;
}

/// <summary>Another event was logged without one of its required parameters.</summary>
[Event("requiredParamMissing"), EventCategory("CorvaneAnalytics")]
public sealed class RequiredParamMissing(string eventName, string paramName, Type eventType)
{
    public RequiredParam<string> MissingEventName { get; } = eventName;
    public RequiredParam<string> MissingParamName { get; } = paramName;
    public RequiredParam<string> MissingEventType { get; } = eventType.FullName;
}
