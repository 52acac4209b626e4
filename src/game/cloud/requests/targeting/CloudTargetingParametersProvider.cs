/*
 * Reads device and installation facts afresh on each call, into a new table that
 * TargetingParametersHandler merges with those of the other providers.
 */
using CorvaneModules.SystemInformation;

namespace CorvaneModules.CorvaneCloud;

/// <summary>The targeting facts about the device and its installation.</summary>
public sealed class CloudTargetingParametersProvider(IInstallTime installTime, ISystemInfo systemInfo)
    : ITargetingParametersProvider
{
    /// <summary>
    /// These keys must differ from every other registered provider's, since the handler throws on a
    /// duplicate.
    /// </summary>
    public Hashtable GetAdditionalTargetingParameters() =>
        new()
        {
            ["deviceLanguage"] = SystemLocale.Language.ToString(),
            ["secondsSinceInstall"] = installTime.GetSecondsSinceFirstInstall(),
            ["localeCountryCode"] = systemInfo.GetLocaleCountryCode(),
            ["currentLocale"] = systemInfo.GetCurrentLocale(),
            ["deviceId"] = systemInfo.GetDeviceId(),
        };
}
