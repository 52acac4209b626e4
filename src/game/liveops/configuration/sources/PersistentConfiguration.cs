using System.Globalization;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.SystemInformation;

namespace CorvaneModules.LiveConfiguration;

/// <summary>The last configuration received from the game service.</summary>
public interface IPersistentConfiguration
{
    Hashtable Get();

    void Save(Hashtable rawConfiguration);

    /// <summary>True when this build of the game saved one; another build's copy may not fit the sections.</summary>
    bool Exists();
}

/// <summary>The version code of the build that saved the configuration.</summary>
public sealed class LastStoredBundleVersion
{
    [JsonSerializable("BundleVersion")]
    public int BundleVersion { get; set; }
}

/// <inheritdoc cref="IPersistentConfiguration"/>
public sealed class PersistentConfiguration(
    ILocalStorageObject<Hashtable> configurationSlot,
    ILocalStorageObject<LastStoredBundleVersion> versionSlot,
    ISystemInfo systemInfo
) : IPersistentConfiguration
{
    private int VersionCode => int.Parse(systemInfo.GetVersionCode(), CultureInfo.InvariantCulture);

    public Hashtable Get() => configurationSlot.Load();

    public void Save(Hashtable rawConfiguration)
    {
        configurationSlot.Save(rawConfiguration);
        versionSlot.Save(new LastStoredBundleVersion { BundleVersion = VersionCode });
    }

    public bool Exists() => versionSlot.Exists() && versionSlot.Load().BundleVersion == VersionCode;
}
