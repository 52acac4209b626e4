namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>One showing of the claim's present.</summary>
public interface IClaimBoostersViewController
{
    /// <summary>Raised in the step in which the boosters reach the inventory.</summary>
    event Action BoostersAddedToInventory;

    /// <summary>
    /// The result is true when the boosters were given and the view closed: opened or closed unopened, the present
    /// gives them; it stays false only when the routine ends before the view showed.
    /// </summary>
    IEnumerator ShowView(EnumeratorResult<bool> result);
}
