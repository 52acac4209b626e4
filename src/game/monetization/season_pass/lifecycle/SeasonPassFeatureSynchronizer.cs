/*
 * Reacts to each settings synchronisation by bringing the asset download and the maximum number of
 * lives in line with the season's state. The constructor subscribes the handler to SettingsSynced,
 * and the interface lets other code call it directly. Nothing is remembered between calls: whether
 * the maximum was raised is judged by comparing it with the configured number.
 */
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PuzzleGames.Lives;
using CorvaneModules.UserSettings;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassFeatureSynchronizer
{
    void FeatureSettingsSyncedFeatureHandler();
}

/// <summary>
/// After each synchronisation: starts the bundle's download, and keeps a buyer's lives maximum at the configured
/// number, taking it back once no season runs.
/// </summary>
public sealed class SeasonPassFeatureSynchronizer : ISeasonPassFeatureSynchronizer
{
    private readonly ILivesManager livesManager;
    private readonly IConfigGetter<SeasonPassConfig> seasonPassConfigGetter;
    private readonly ISeasonPassProgression seasonPassProgression;
    private readonly ISeasonPassActivation seasonPassActivation;
    private readonly SeasonPassAssetsDownloadInitiator seasonPassAssetsDownloadInitiator;

    public SeasonPassFeatureSynchronizer(
        IUserSettings userSettings,
        ILivesManager livesManager,
        IConfigGetter<SeasonPassConfig> seasonPassConfigGetter,
        ISeasonPassProgression seasonPassProgression,
        ISeasonPassActivation seasonPassActivation,
        SeasonPassAssetsDownloadInitiator seasonPassAssetsDownloadInitiator
    )
    {
        this.livesManager = livesManager;
        this.seasonPassConfigGetter = seasonPassConfigGetter;
        this.seasonPassProgression = seasonPassProgression;
        this.seasonPassActivation = seasonPassActivation;
        this.seasonPassAssetsDownloadInitiator = seasonPassAssetsDownloadInitiator;
        userSettings.SettingsSynced += FeatureSettingsSyncedFeatureHandler;
    }

    public void FeatureSettingsSyncedFeatureHandler()
    {
        // A missing configuration counts as 0, the same number that is passed below to take a
        // raised maximum back.
        var lives = seasonPassConfigGetter.Get()?.NumberOfLivesAfterSeasonPassPurchase ?? 0;
        var maximum = livesManager.LifeRegenerationMaxCount;
        // With 8 configured and a maximum of 5, a buyer's running season sets 8, and the next
        // synchronisation finds the two equal and changes nothing. Without a running season a
        // maximum of 8 is taken for the pass's own and 0 is passed, while one that differs from
        // the configured number is left alone.
        if (seasonPassActivation.FeatureEnabled() && seasonPassActivation.HasActiveFeature())
        {
            seasonPassAssetsDownloadInitiator.StartDownloadSeasonPassAssetsOnFeatureActivation();
            if (seasonPassProgression.HasPurchasedSeasonPass() && maximum != lives)
                livesManager.ChangeMaxLives(lives);
        }
        else if (maximum == lives)
            livesManager.ChangeMaxLives(0);
    }
}
