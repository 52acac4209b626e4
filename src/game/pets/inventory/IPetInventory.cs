namespace CorvaneModules.PetInventory.Inventory;

/// <summary>The pet types that the player owns, at most one of each.</summary>
public interface IPetInventory
{
    event Action<PetAddedParameters> PetAdded;

    bool IsPetUnlocked(string petType);

    /// <summary>Stores, saves and announces a pet of a type not owned yet; a type already owned changes nothing.</summary>
    void Add(string petType, string? shopItemProduct, string? purchaseSessionId);
}
