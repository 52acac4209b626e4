/*
 * Holds the rules for filling, emptying and rating the coin vault. AddCoins trims an amount to the
 * free room and passes the new total to SetCoins, which stores it, announces it, renews the vault
 * id where needed and derives the status. Count and id live in the persisted state, while the
 * status, the last added amount and the popup limit live only in this object. Thresholds are read
 * from the configuration at each call.
 */
using System.Globalization;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.PiggyBankRureze;

/// <inheritdoc/>
/// <remarks>The coin count lives only in the stored state; the status is derived and kept in memory.</remarks>
public sealed class PiggyBank : IPiggyBank
{
    private const string LogCategory = "PiggyBank";

    private readonly IPiggyBankActivation activation;
    private readonly IPersistableStateHandler state;
    private readonly IConfigGetter<PiggyBankConfig> config;
    private readonly IPiggyBankVaultIdGenerator vaultIds;
    private int lastCoinAmountAdded;
    private PiggyBankStatus status = PiggyBankStatus.NotAvailable;
    private PiggyBankPopupLimit piggyBankPopupLimit = new();

    public PiggyBank(
        IPiggyBankActivation activation,
        IPersistableStateHandler state,
        IConfigGetter<PiggyBankConfig> config,
        IPiggyBankVaultIdGenerator vaultIds
    )
    {
        (this.activation, this.state, this.config, this.vaultIds) = (activation, state, config, vaultIds);
        // Derives the status from the stored coins before anyone can subscribe, so a later
        // listener has to ask GetCurrentStatus for the starting value.
        UpdateStatus();
    }

    public event Action<int> CoinsUpdated = delegate { };
    public event Action<int> CoinsAdded = delegate { };
    public event Action<PiggyBankStatus> StatusUpdated = delegate { };

    public int GetCollectedCoins() => state.GetCollectedCoins();

    public int GetMinCoinsRequired() => config.Get().MinCoinsRequiredForPaidOpening;

    public int GetMaxCoinsCapacity() => config.Get().MaxCoinCapacity;

    public int GetCoinsMultiplier() => config.Get().CoinsMultiplier;

    public int GetLastCoinsAmountAdded() => lastCoinAmountAdded;

    public PiggyBankStatus GetCurrentStatus() => status;

    /// <summary>At or above the capacity: a vault kept over a lowered capacity counts as full too.</summary>
    public bool IsFull() => GetCollectedCoins() >= GetMaxCoinsCapacity();

    public bool IsReadyToOpen() => GetCollectedCoins() >= GetMinCoinsRequired();

    public void AddCoins(int coins)
    {
        if (!activation.IsActive() || coins < 1)
        {
            // Clears the previous amount, otherwise the aftermath banner would show an earlier
            // level's coins again.
            lastCoinAmountAdded = 0;
            return;
        }
        // Over a capacity that was lowered since, the vault keeps what it holds and takes nothing more.
        var amount = Math.Max(0, Math.Min(coins, GetMaxCoinsCapacity() - GetCollectedCoins()));
        // With a capacity of 1000 and 950 held, 80 coins are trimmed to 50. Storing comes before
        // CoinsAdded, so its handlers read the new total and a vault that already has its id.
        SetCoins(GetCollectedCoins() + amount);
        CoinsAdded(amount);
        Log.Debug(LogCategory, () => string.Format(CultureInfo.InvariantCulture, "Coins added {0}", amount));
        lastCoinAmountAdded = amount;
    }

    public void EmptyBank() => SetCoins(0);

    public void SetCoins(int coins)
    {
        var count = Math.Max(0, coins);
        // An unchanged count raises no event and keeps the id, so emptying an empty vault does not
        // start another.
        if (count == GetCollectedCoins())
            return;
        state.SetCollectedCoins(count);
        // Handlers run here before the id and the status are brought up to date.
        CoinsUpdated(count);
        // A vault gets its id with its first coins; emptying it starts the next vault at once.
        if (coins < 1 || string.IsNullOrEmpty(state.GetCurrentVauldId()))
            state.SetCurrentVaultId(vaultIds.GetNewId());
        UpdateStatus();
    }

    /// <summary>
    /// An override of 0 counts: with 3 configured the result is 0, which the placement takes as no
    /// limit.
    /// </summary>
    public int GetNumberOfTimesToShowPopupAfterFullNormallyBeforeIntroducingAdditionalDelay() =>
        piggyBankPopupLimit.NumberOfTimesToShowPopupAfterFullNormallyBeforeIntroducingAdditionalDelay is >= 0 and var n
            ? n
            : config.Get().NumberOfTimesToShowPopupAfterFullNormallyBeforeIntroducingAdditionalDelay;

    public int GetAdditionalDelayInHoursBetweenPopupShowAfterFull() =>
        piggyBankPopupLimit.AdditionalDelayInHoursBetweenPopupShowAfterFull is >= 0 and var hours
            ? hours
            : config.Get().AdditionalDelayInHoursBetweenPopupShowAfterFull;

    public void SetPiggyBankPopupLimit(PiggyBankPopupLimit data) =>
        piggyBankPopupLimit = new(
            data.NumberOfTimesToShowPopupAfterFullNormallyBeforeIntroducingAdditionalDelay,
            data.AdditionalDelayInHoursBetweenPopupShowAfterFull
        );

    private void UpdateStatus()
    {
        var coins = GetCollectedCoins();
        // Full is tested first because a full vault normally passes the minimum too. With
        // thresholds 500 and 1000, 499 coins give NotAvailable, 500 Available and 1000 Full.
        var next =
            coins >= GetMaxCoinsCapacity() ? PiggyBankStatus.Full
            : coins >= GetMinCoinsRequired() ? PiggyBankStatus.Available
            : PiggyBankStatus.NotAvailable;
        if (next == status)
            return;
        status = next;
        StatusUpdated(status);
    }
}
