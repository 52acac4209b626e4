namespace CorvaneModules.TeamFundamentals;

/// <summary>The rules checked on the device before a call, and the message of the first one broken.</summary>
public interface IValidation
{
    bool IsValid();

    /// <summary>Ends when the player has closed the message; shows nothing when every rule holds.</summary>
    IEnumerator ShowInvalidReason();
}
