using CorvaneModules.UserSettings;

namespace CorvaneModules.PiggyBankRureze;

/// <summary>The vault's coins and id, and whether the player has met the piggy bank.</summary>
[SettingsProvider("piggyBank", false)]
public sealed class PiggyBankPersistableState : IPersistableState<PiggyBankPersistableState>
{
    [JsonSerializable("cc")]
    public int CollectedCoins { get; set; }

    [JsonSerializable("ts")]
    public bool TutorialShown { get; set; }

    /// <summary>Empty until the first coins arrive.</summary>
    [JsonSerializable("vid")]
    public string CurrentVaultId { get; set; } = "";

    /// <summary>The fuller vault wins with its id, so that coins saved on one device are not lost on another.</summary>
    public void MergeFromOther(PiggyBankPersistableState newest, PiggyBankPersistableState? last)
    {
        if (CollectedCoins < newest.CollectedCoins)
            (CollectedCoins, CurrentVaultId) = (newest.CollectedCoins, newest.CurrentVaultId);
        TutorialShown |= newest.TutorialShown;
    }
}
