using System.Globalization;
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

    /// <summary>The bundle's file name, and the last part of its address when it was downloaded.</summary>
    public static string MainLevelDatabaseText(LevelDatabase? database)
    {
        if (database == null)
            return "";
        var text = database.AssetBundleFilename;
        if (database.AssetBundleInfo is { Url: { } url })
            text += " (" + url[Math.Max(0, url.LastIndexOf('/'))..] + ")";
        return text;
    }
}
