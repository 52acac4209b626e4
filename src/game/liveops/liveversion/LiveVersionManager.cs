using System.Globalization;
using CorvaneModules.AppStoreLauncher;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.SystemInformation;

namespace CorvaneModules.LiveVersion;

/// <summary>Whether a newer version of the game is out, and whether the player may be told.</summary>
public interface ILiveVersionManager
{
    bool DoesVersionNeedUpdating();

    void OpenStorePage();

    bool IsAllowedToNotify();

    DateTime GetExpectedUtcUpdateDate();
}

/// <inheritdoc cref="ILiveVersionManager"/>
/// <remarks>Reads the configuration at every question, so that a new one counts at once.</remarks>
public sealed class LiveVersionManager(
    IConfigGetter<LiveVersionConfig> configGetter,
    IMainLevels mainLevels,
    IStoreLauncher storeLauncher,
    ISystemInfo systemInfo
) : ILiveVersionManager
{
    public bool DoesVersionNeedUpdating() =>
        configGetter.Get() is { } config
        && int.TryParse(
            systemInfo.GetVersionCode(),
            NumberStyles.Integer,
            CultureInfo.InvariantCulture,
            out var installed
        )
        && installed < config.VersionNumber;

    public void OpenStorePage() => storeLauncher.OpenCurrentStore();

    public bool IsAllowedToNotify() =>
        configGetter.Get() is { } config
        && (
            config.NotifyAll
            || mainLevels.GetFarthestUnlockedLevelIndex()
                >= mainLevels.MaxAvailableLevel - config.MaxLevelsFromEndLevelNotificationRequirement
        );

    public DateTime GetExpectedUtcUpdateDate() => configGetter.Get()?.ExpectedUtcDate ?? DateTime.MinValue;
}
