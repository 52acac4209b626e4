using System.Reflection;
using CorvaneModules.Ads;
using CorvaneModules.Ads.Analytics;
using CorvaneModules.Ads.RewardedVideo;
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.UserAccounts;

namespace Orvelind.Game.Tests.Marketing;

/// <summary>The live configuration's "AdConfig", which a test replaces as an update would.</summary>
internal sealed class AdConfigurations : IConfigurationManager, IConfigGetter<AdConfigContainer>
{
    /// <summary>
    /// A test that sets nothing gets one active popup context with a cool-down of 300 seconds from
    /// level 10.
    /// </summary>
    public AdConfigContainer Container { get; set; } =
        new() { Default = Ads.Configuration("default", Ads.Popup(300, 10)) };

    public event Action ConfigurationUpdated = delegate { };

    public AdConfigContainer Get() => Container;

    public int GetVersion() => 1;

    public T GetConfig<T>() => (T)(object)Container;

    public T GetConfig<T>(string section) => GetConfig<T>();

    public void Set(ConfigurationVersion configurationVersion, IConfigurationTypeMap typeMap) => ConfigurationUpdated();

    /// <summary>
    /// The container is swapped before the event is raised, so a handler that calls Get finds the
    /// new one. Setting Container directly changes it without telling anyone.
    /// </summary>
    public void Replace(AdConfigContainer container)
    {
        Container = container;
        ConfigurationUpdated();
    }
}

internal static class Ads
{
    public static RewardedVideoContextConfiguration Popup(int coolDown, int level, bool active = true) =>
        new()
        {
            RewardedVideoContext = AdGroupContext.POPUP,
            CoolDownInSeconds = coolDown,
            LevelRequired = level,
            IsActive = active,
        };

    /// <summary>
    /// With no contexts the list is empty, not null.
    /// </summary>
    public static AdConfiguration Configuration(string id, params RewardedVideoContextConfiguration[] contexts) =>
        new()
        {
            ID = id,
            RewardedVideoConfiguration = new() { RewardedVideoContextConfiguration = [.. contexts] },
        };

    /// <summary>An account whose only answers are the device's registration.</summary>
    public static IAccount Account(string? country)
    {
        // Create returns an object that both implements IAccount and derives from
        // DeviceOnlyAccount, hence the cast through object. The country is set afterwards because
        // Create passes no constructor arguments.
        var account = DispatchProxy.Create<IAccount, DeviceOnlyAccount>();
        ((DeviceOnlyAccount)(object)account).Country = country;
        return account;
    }

    /// <summary>
    /// DispatchProxy derives a class from this one at run time, so it must not be sealed and needs
    /// a parameterless constructor.
    /// </summary>
    public class DeviceOnlyAccount : DispatchProxy
    {
        public string? Country { get; set; }

        /// <summary>
        /// Calls on IAccount arrive here by method name. A null country means no valid device and a
        /// null device; a member not listed throws, so that a new dependency on the account shows
        /// up in the test.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
            targetMethod?.Name switch
            {
                nameof(IAccount.HasValidCloudDevice) => Country != null,
                nameof(IAccount.GetCloudDevice) => Country == null ? null : new CloudDevice { CountryCode = Country },
                _ => throw new NotSupportedException(targetMethod?.Name),
            };
    }
}

internal sealed class SetClock(DateTime now) : ICorvaneDateTime
{
    public DateTime UtcNow { get; set; } = now;
}

internal sealed class RecordedAnalytics : IAnalytics
{
    public List<object> Events { get; } = [];

    /// <summary>
    /// Subscribers are dropped, so tests read Events instead of listening.
    /// </summary>
    public event Action<string, EventDefinition, Hashtable>? EventLogged
    {
        add { }
        remove { }
    }

    public void RegisterDecorator(IEventDecorator decorator) { }

    /// <summary>
    /// Keeps the event objects in the order of the calls; the timestamp and session id are not
    /// recorded.
    /// </summary>
    public void LogEvent(
        object eventObject,
        double overrideEventTimestamp = IAnalytics.Now,
        string? overrideSessionId = null
    ) => Events.Add(eventObject);
}

internal sealed class Music : IMusicControlProvider
{
    public bool Paused { get; private set; }

    public void PauseMusic() => Paused = true;

    public void ResumeMusic() => Paused = false;
}

/// <summary>A provider whose video is ready or not as the test says, and ends as the test says.</summary>
internal sealed class ScriptedProvider(string name, int priority) : IRewardedVideoProvider
{
    public bool IsVideoAvailable { get; set; } = true;
    public bool IsPreparingVideo { get; set; }
    public bool AreVideosEnabled { get; set; } = true;
    public int Priority => priority;
    public string AdProviderDisplayName => name;
    public bool Rewards { get; set; } = true;

    /// <summary>Shows nothing and never says how it ended, as a promotion that had nothing to show.</summary>
    public bool Silent { get; set; }
    /// <summary>
    /// At zero the video starts and ends within the same step.
    /// </summary>
    public int FramesPlaying { get; set; }
    public int Requests { get; private set; }
    public int Shows { get; private set; }

    public void RequestVideo() => Requests++;

    /// <summary>
    /// As an iterator, this runs nothing until its first step, so Shows counts shows that began,
    /// not calls. With FramesPlaying at 2, the first step reports the start, the second waits and
    /// the third reports the end.
    /// </summary>
    public IEnumerator ShowVideo(AdGroupContext adGroupContext, Action videoStarted, Action<bool> videoCompleted)
    {
        Shows++;
        // A silent show is still counted, but it calls neither callback and leaves the video
        // available.
        if (Silent)
            yield break;
        videoStarted();
        for (var frame = 0; frame < FramesPlaying; frame++)
            yield return null;
        // The video is used up before the callback runs, so code that looks for the next one there
        // finds none. A test that wants another show must set this again.
        IsVideoAvailable = false;
        videoCompleted(Rewards);
    }

    public override string ToString() => name;
}
