using System.Globalization;
using CorvaneModules.ExternalAssets;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.SystemInformation;

namespace Corvane.GameCore.Settings;

/// <summary>Makes the flow that shows the settings.</summary>
public interface ISettingsFlowFactory
{
    SettingsFlow CreateFlow();
}

/// <inheritdoc/>
public sealed class SettingsFlowFactory(
    IUIController uiController,
    SettingsAssetModel assets,
    IConfigurationRepository configurationManager,
    ISystemInfo systemInfo,
    ILevelDatabaseCollection levelDatabaseCollection
) : ISettingsFlowFactory
{
    public SettingsFlow CreateFlow() =>
        new(uiController, assets, configurationManager, systemInfo, levelDatabaseCollection);
}

/// <summary>Shows the settings view until the player closes it.</summary>
public sealed class SettingsFlow(
    IUIController uiController,
    SettingsAssetModel assets,
    IConfigurationRepository configurationManager,
    ISystemInfo systemInfo,
    ILevelDatabaseCollection levelDatabaseCollection
) : IFlow
{
    public IEnumerator Run()
    {
        yield return uiController.ShowAndWaitForView(assets.GetSettingsView(), Initialize);
    }

    public void OnExit() { }

    private void Initialize(SettingsView view) =>
        view.Initialize(
            string.Format(CultureInfo.InvariantCulture, "Config v{0}", configurationManager.GetVersion()),
            string.Format(
                CultureInfo.InvariantCulture,
                "Version {0}-{1}",
                systemInfo.GetVersionName(),
                systemInfo.GetVersionCode()
            ),
            MainLevelDatabaseText(levelDatabaseCollection.GetLevelDatabase<LevelDatabase>(MapIdentifier.Main)),
            string.Format(CultureInfo.InvariantCulture, "Device ID {0}", systemInfo.GetDeviceId())
        );

    /// <summary>
    /// The levels' bundle as a player reads it out to support, "Levels Main e4ab35aeb1" for
    /// "ExternalAssets_Levels_Main-e4ab35aeb1.assetbundle"; the file of its address follows when it is another one.
    /// </summary>
    public static string MainLevelDatabaseText(LevelDatabase? database)
    {
        if (database == null)
            return "";
        var text = Readable(database.AssetBundleFilename);
        if (database.AssetBundleInfo is { Url: { } url } && Readable(url) is var served && served != text)
            text += " (" + served + ")";
        return text;
    }

    private static string Readable(string name)
    {
        name = name[(name.LastIndexOf('/') + 1)..];
        if (name.EndsWith(Bundle.Extension, StringComparison.Ordinal))
            name = name[..^Bundle.Extension.Length];
        if (!name.StartsWith(EmbeddedAssetBundles.FilePrefix, StringComparison.Ordinal))
            return name;
        // Our own bundles: the group and the bundle, then the fingerprint of the build when it was served.
        name = name[EmbeddedAssetBundles.FilePrefix.Length..].Replace('_', ' ');
        var dash = name.Length - Bundle.FingerprintLength - 1;
        if (dash > 0 && name[dash] == '-' && name[(dash + 1)..].All(char.IsAsciiHexDigitLower))
            name = name[..dash] + " " + name[(dash + 1)..];
        return name;
    }
}
