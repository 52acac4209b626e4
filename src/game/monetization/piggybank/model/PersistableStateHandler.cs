using CorvaneModules.UserSettings;

namespace CorvaneModules.PiggyBankRureze;

/// <summary>The piggy bank's stored fields, read from the live settings on every call.</summary>
public interface IPersistableStateHandler
{
    void SetCollectedCoins(int coins);
    int GetCollectedCoins();
    bool GetTutorialShown();
    void SetTutorialShown(bool shown);
    string GetCurrentVauldId();

    /// <summary>Written only; the next save stores it.</summary>
    void SetCurrentVaultId(string vaultId);
}

/// <inheritdoc/>
/// <remarks>Keeps no reference to the state: a synchronisation may replace it.</remarks>
public sealed class PersistableStateHandler(
    IUserSettingsGetter<PiggyBankPersistableState> stateGetter,
    IUserSettings userSettings
) : IPersistableStateHandler
{
    public void SetCollectedCoins(int coins)
    {
        stateGetter.Get().CollectedCoins = coins;
        userSettings.SaveLocalSettings();
    }

    public int GetCollectedCoins() => stateGetter.Get().CollectedCoins;

    public bool GetTutorialShown() => stateGetter.Get().TutorialShown;

    public void SetTutorialShown(bool shown)
    {
        stateGetter.Get().TutorialShown = shown;
        userSettings.SaveLocalSettings();
    }

    public string GetCurrentVauldId() => stateGetter.Get().CurrentVaultId;

    public void SetCurrentVaultId(string vaultId) => stateGetter.Get().CurrentVaultId = vaultId;
}
