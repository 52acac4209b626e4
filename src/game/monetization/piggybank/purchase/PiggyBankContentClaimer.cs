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

    public event Action<ItemAmount, string> ContentClaimed = delegate { };

    public bool CanClaimContent() => bank.GetCollectedCoins() >= bank.GetMinCoinsRequired();

    /// <remarks>Does not test <see cref="CanClaimContent"/>: a paid or gifted opening always pays out.</remarks>
    public void Claim(string purchaseSessionId)
    {
        var content = new ItemAmount(InventoryItem.Coin, bank.GetCollectedCoins());
        inventory.Add(InventoryItem.Coin, content.Amount, AnalyticsTagPrefix + state.GetCurrentVauldId());
        ContentClaimed(content, purchaseSessionId);
        bank.EmptyBank();
    }
}
