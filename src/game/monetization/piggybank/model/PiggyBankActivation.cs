/*
 * Answers whether the piggy bank may run, from the configuration, the asset download, the level
 * progress and the stored tutorial flag. Nothing is cached, so an answer can change between two
 * calls. IsActive joins all four conditions and gates the filling of the vault.
 */
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.PiggyBankRureze;

/// <summary>Whether the piggy bank runs for this player: switched on, downloaded, unlocked and introduced.</summary>
public interface IPiggyBankActivation
{
    event Action<bool> TutorialCompleted;

    bool IsEnabled();
    bool IsActive();
    bool HasSeenTutorial();
    void MarkTutorialCompleted(bool completed);
    bool IsUnlocked();
    bool AreAssetsReady();
}

/// <inheritdoc/>
public sealed class PiggyBankActivation(
    IConfigGetter<PiggyBankConfig> config,
    IMainLevelsManager mainLevels,
    IPersistableStateHandler state,
    IAssetsDownloader assetsDownloader
) : IPiggyBankActivation
{
    public event Action<bool> TutorialCompleted = delegate { };

    public bool IsEnabled() => config.Get().Enabled;

    public bool AreAssetsReady() => assetsDownloader.AreAllAssetsDownloaded;

    /// <summary>
    /// The required level itself counts: with 20 required, 20 unlocks and 19 does not.
    /// </summary>
    public bool IsUnlocked() => mainLevels.GetFarthestUnlockedHumanNumber() >= config.Get().LevelRequired;

    public bool HasSeenTutorial() => state.GetTutorialShown();

    public bool IsActive() => IsEnabled() && AreAssetsReady() && IsUnlocked() && HasSeenTutorial();

    public void MarkTutorialCompleted(bool completed)
    {
        // Stored before the event, so handlers that ask IsActive already see the new flag.
        state.SetTutorialShown(completed);
        TutorialCompleted(completed);
    }
}
