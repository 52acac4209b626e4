namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>One showing of the claim's present.</summary>
public interface IClaimBoostersViewController
{
    /// <summary>Raised in the step in which the boosters reach the inventory.</summary>
    event Action BoostersAddedToInventory;

    /// <summary>The result is true when the boosters were given and the view closed.</summary>
    IEnumerator ShowView(EnumeratorResult<bool> result);
}
