namespace CorvaneModules.PiggyBankRureze;

/// <summary>Why the vault was opened, as the claim's second argument says when it is not a store session.</summary>
public static class PiggyBankClaimReason
{
    public const string Purchase = "Purchase";
    public const string UserSupport = "UserSupport";
}

/// <summary>Moves the vault's coins into the inventory and starts a new vault.</summary>
public interface IPiggyBankContentClaimer
{
    /// <summary>Raised with the coins moved while the vault still holds them and its id.</summary>
    event Action<ItemAmount, string> ContentClaimed;

    /// <param name="purchaseSessionId">The store session, or <see cref="PiggyBankClaimReason.UserSupport"/>.</param>
    void Claim(string purchaseSessionId);

    /// <summary>
    /// Opens the vault that <paramref name="paid"/> names: the one on the device when it is that vault, with whatever
    /// it has gathered since; else the coins that were paid for, leaving the vault on the device alone. Without a paid
    /// vault, as for a purchase of an earlier version, the vault on the device is opened.
    /// </summary>
    void Claim(string purchaseSessionId, PiggyBankPaidVault? paid);

    /// <summary>The coins that <see cref="Claim(string, PiggyBankPaidVault?)"/> would move now.</summary>
    int CoinsToClaim(PiggyBankPaidVault? paid);

    /// <summary>
    /// The id of the vault being opened while <see cref="ContentClaimed"/> is raised, which is the paid vault's when
    /// another has taken its place on the device; the device's vault's at any other time.
    /// </summary>
    string OpenedVaultId { get; }

    bool CanClaimContent();
}

/// <inheritdoc/>
public sealed class PiggyBankContentClaimer(
    IPiggyBank bank,
    IInventoryManager inventory,
    IPersistableStateHandler state
) : IPiggyBankContentClaimer
{
    public const string AnalyticsTagPrefix = "PiggyBank_";

    // The vault being opened, while its claim is announced.
    private string? opening;

    public event Action<ItemAmount, string> ContentClaimed = delegate { };

    public string OpenedVaultId => opening ?? state.GetCurrentVauldId();

    public bool CanClaimContent() => bank.GetCollectedCoins() >= bank.GetMinCoinsRequired();

    /// <remarks>Does not test <see cref="CanClaimContent"/>: a paid or gifted opening always pays out.</remarks>
    public void Claim(string purchaseSessionId) => Claim(purchaseSessionId, null);

    public void Claim(string purchaseSessionId, PiggyBankPaidVault? paid)
    {
        var onDevice = IsOnDevice(paid);
        var content = new ItemAmount(InventoryItem.Coin, CoinsToClaim(paid));
        var vaultId = onDevice ? state.GetCurrentVauldId() : paid!.VaultId;
        inventory.Add(InventoryItem.Coin, content.Amount, AnalyticsTagPrefix + vaultId);
        opening = vaultId;
        try
        {
            ContentClaimed(content, purchaseSessionId);
        }
        finally
        {
            opening = null;
        }
        if (onDevice)
            bank.EmptyBank();
    }

    /// <remarks>
    /// The vault on the device only grows until it is opened, so it holds at least what was paid for; the larger of
    /// the two is given all the same, so that the payment never buys less than the player saw.
    /// </remarks>
    public int CoinsToClaim(PiggyBankPaidVault? paid) =>
        paid is null ? bank.GetCollectedCoins()
        : IsOnDevice(paid) ? Math.Max(paid.Coins, bank.GetCollectedCoins())
        : paid.Coins;

    private bool IsOnDevice(PiggyBankPaidVault? paid) =>
        paid is null || string.Equals(paid.VaultId, state.GetCurrentVauldId(), StringComparison.Ordinal);
}
