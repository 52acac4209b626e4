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

    /// <summary>
    /// The fuller vault wins with its id, so that coins saved on one device are not lost on another; but a vault that
    /// either copy emptied since the last synchronisation stays emptied: the copy that moved on from the vault that
    /// both last agreed on holds the vault that followed it, whose coins are not the claimed vault's to come back.
    /// </summary>
    public void MergeFromOther(PiggyBankPersistableState newest, PiggyBankPersistableState? last)
    {
        var (mine, theirs) = (CurrentVaultId, newest.CurrentVaultId);
        var agreed = last?.CurrentVaultId;
        var movedOn = (Mine: agreed is not null && mine != agreed, Theirs: agreed is not null && theirs != agreed);
        var takeTheirs =
            mine == theirs || movedOn.Mine == movedOn.Theirs ? CollectedCoins < newest.CollectedCoins : movedOn.Theirs;
        if (takeTheirs)
            (CollectedCoins, CurrentVaultId) = (newest.CollectedCoins, newest.CurrentVaultId);
        TutorialShown |= newest.TutorialShown;
    }
}
