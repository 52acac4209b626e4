/*
 * Turns the vault's events into analytics events. PiggyBankAnalytics subscribes in its constructor
 * to the bank's CoinsAdded and the claimer's ContentClaimed, and each handler builds one event and
 * logs it. Both event types share the vault id and the two thresholds through their base class.
 * The thresholds are read when the event is logged, so they reflect the configuration of that
 * moment.
 */
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.PiggyBankRureze;

/// <summary>Which vault, against which thresholds.</summary>
[EventCategory("PiggyBank")]
public abstract class PiggyBankBasicEvent(string vaultId, int capacity, int claimUnlock) : BasicEvent
{
    [EventPropertyDescription("The current vault unique identifier.")]
    public RequiredParam<string> VaultId { get; } = vaultId;

    [EventPropertyDescription("The current capacity of the vault")]
    public RequiredParam<int> Capacity { get; } = capacity;

    [EventPropertyDescription("The threshold of coins required to unlock the ability to claim the vault.")]
    public RequiredParam<int> ClaimUnlock { get; } = claimUnlock;
}

[Event("vaultCoinsAdded")]
[EventDescription("Logged when coins are added to the vault.")]
public sealed class PiggyBankCoinsAddedEvent(
    string vaultId,
    int capacity,
    int claimUnlock,
    int amountAdded,
    int totalAmount
) : PiggyBankBasicEvent(vaultId, capacity, claimUnlock)
{
    /// <summary>
    /// The amount after trimming to the free room, not the amount offered; it is 0 when an active
    /// vault had no room left.
    /// </summary>
    [EventPropertyDescription("The amount of coins added to the vault.")]
    public RequiredParam<int> AmountAdded { get; } = amountAdded;

    /// <summary>
    /// Includes AmountAdded, because the bank stores the new count before it raises CoinsAdded.
    /// </summary>
    [EventPropertyDescription("The current amount of coins in the vault (after adding coins).")]
    public RequiredParam<int> TotalAmount { get; } = totalAmount;
}

[Event("vaultCoinsClaimed")]
[EventDescription("Logged when the vault is claimed.")]
public sealed class PiggyBankCoinsClaimedEvent(
    string vaultId,
    int capacity,
    int claimUnlock,
    int amountClaimed,
    string iapIdentifier,
    string purchaseSessionId
) : PiggyBankBasicEvent(vaultId, capacity, claimUnlock)
{
    /// <summary>
    /// For a paid vault still on the device this is the larger of the paid and the held coins: 800
    /// paid and 950 held log 950. If another vault has replaced it, the paid 800 are logged.
    /// </summary>
    [EventPropertyDescription("The number of coins claimed when claiming.")]
    public RequiredParam<int> AmountClaimed { get; } = amountClaimed;

    [EventPropertyDescription("The in app purchase identifier.")]
    public RequiredParam<string> IAPIdentifier { get; } = iapIdentifier;

    /// <summary>
    /// Passed through from the claim, so an opening by user support carries
    /// PiggyBankClaimReason.UserSupport here instead of a store session.
    /// </summary>
    [EventPropertyDescription("The purchase session id.")]
    public RequiredParam<string> PurchaseSessionId { get; } = purchaseSessionId;
}

/// <summary>Logs every filling and every opening of the vault.</summary>
public sealed class PiggyBankAnalytics
{
    private readonly IPiggyBankContentClaimer claimer;
    private readonly IPiggyBank bank;
    private readonly IPiggyBankPurchaser purchaser;
    private readonly IPersistableStateHandler state;
    private readonly IAnalytics analytics;

    public PiggyBankAnalytics(
        IPiggyBankContentClaimer claimer,
        IPiggyBank bank,
        IPiggyBankPurchaser purchaser,
        IPersistableStateHandler state,
        IAnalytics analytics
    )
    {
        (this.claimer, this.bank, this.purchaser, this.state, this.analytics) = (
            claimer,
            bank,
            purchaser,
            state,
            analytics
        );
        claimer.ContentClaimed += HandleContentClaimed;
        // CoinsAdded is raised by AddCoins alone. CoinsUpdated would also report the emptying
        // after a claim and counts set directly.
        bank.CoinsAdded += HandleCoinsAdded;
    }

    /// <summary>
    /// The id can be read from the state here, since SetCoins gives a vault its id with its first
    /// coins, before CoinsAdded is raised.
    /// </summary>
    private void HandleCoinsAdded(int coins) =>
        analytics.LogEvent(
            new PiggyBankCoinsAddedEvent(
                state.GetCurrentVauldId(),
                bank.GetMaxCoinsCapacity(),
                bank.GetMinCoinsRequired(),
                coins,
                bank.GetCollectedCoins()
            )
        );

    // The claim is announced before the vault empties, so the id is still the claimed vault's; a paid vault that
    // another has taken the place of on the device is named by its own.
    private void HandleContentClaimed(ItemAmount itemAmount, string purchaseSessionId) =>
        analytics.LogEvent(
            new PiggyBankCoinsClaimedEvent(
                claimer.OpenedVaultId,
                bank.GetMaxCoinsCapacity(),
                bank.GetMinCoinsRequired(),
                itemAmount.Amount,
                purchaser.GetFullIdentifier(),
                purchaseSessionId
            )
        );
}
