namespace CorvaneModules.PiggyBankRureze;

/// <summary>The piggy bank, as far as other modules change how it behaves.</summary>
public interface IPiggyBank
{
    /// <summary>Keeps a copy; a negative value stands for the bank's own configured one.</summary>
    void SetPiggyBankPopupLimit(PiggyBankPopupLimit limit);
}

/// <summary>How often the full bank's popup shows before it waits longer between showings.</summary>
public sealed record PiggyBankPopupLimit(
    int NumberOfTimesToShowPopupAfterFullNormallyBeforeIntroducingAdditionalDelay,
    int AdditionalDelayInHoursBetweenPopupShowAfterFull
)
{
    public PiggyBankPopupLimit()
        : this(-1, -1) { }
}
