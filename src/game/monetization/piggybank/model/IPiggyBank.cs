namespace CorvaneModules.PiggyBankRureze;

/// <summary>The coin vault: what it holds against its thresholds, and the events of its changes.</summary>
public interface IPiggyBank
{
    event Action<int> CoinsUpdated;
    event Action<int> CoinsAdded;
    event Action<PiggyBankStatus> StatusUpdated;

    int GetCollectedCoins();

    /// <summary>Ignored while the piggy bank is inactive or below one coin; trimmed to the free capacity.</summary>
    void AddCoins(int coins);

    int GetMinCoinsRequired();
    int GetMaxCoinsCapacity();

    /// <summary>What the last <see cref="AddCoins"/> really added; 0 when it added nothing.</summary>
    int GetLastCoinsAmountAdded();

    void EmptyBank();
    void SetCoins(int coins);
    bool IsFull();
    bool IsReadyToOpen();
    int GetCoinsMultiplier();
    PiggyBankStatus GetCurrentStatus();
    int GetNumberOfTimesToShowPopupAfterFullNormallyBeforeIntroducingAdditionalDelay();
    int GetAdditionalDelayInHoursBetweenPopupShowAfterFull();

    /// <summary>Keeps a copy; a negative value stands for the configured one.</summary>
    void SetPiggyBankPopupLimit(PiggyBankPopupLimit data);
}

/// <summary>How often the full bank's popup shows before it waits longer between showings.</summary>
/// <remarks>Below 0 the configuration's value applies; 0 or more replaces it.</remarks>
public sealed record PiggyBankPopupLimit(
    int NumberOfTimesToShowPopupAfterFullNormallyBeforeIntroducingAdditionalDelay,
    int AdditionalDelayInHoursBetweenPopupShowAfterFull
)
{
    public PiggyBankPopupLimit()
        : this(-1, -1) { }
}

public enum PiggyBankStatus
{
    NotAvailable = 0,
    Available = 1,
    Full = 2,
}
