using CorvaneModules.UserSettings;

namespace CorvaneModules.PetInventory.Inventory;

/// <summary>Every pet the player owns, in the order it came; pets are never taken away.</summary>
[SettingsProvider("petinv", false)]
public sealed class PetInventoryPersistableState : IPersistableState<PetInventoryPersistableState>
{
    [JsonSerializable("pets")]
    public List<PetInstanceData> Pets { get; set; } = [];

    /// <summary>The pets that a merge with the cloud copy brought, in their order there.</summary>
    public event Action<List<PetInstanceData>> PetsAddedAfterSync = delegate { };

    /// <summary>The union by instance id, local pets first; nothing local is changed or removed.</summary>
    public void MergeFromOther(PetInventoryPersistableState newest, PetInventoryPersistableState? last)
    {
        List<PetInstanceData> added = [];
        foreach (var pet in newest.Pets)
            if (!Pets.Exists(local => local.Id == pet.Id))
            {
                Pets.Add(pet);
                added.Add(pet);
            }
        if (added.Count > 0)
            PetsAddedAfterSync(added);
    }
}

/// <summary>One owned pet: its instance id is its type and the number of that type owned before it.</summary>
public sealed class PetInstanceData
{
    [JsonSerializable("id")]
    public string Id { get; set; } = "";

    [JsonSerializable("type")]
    public string Type { get; set; } = "";
}

/// <summary>What the announcement of a new pet tells: which pet, and why it came.</summary>
public sealed class PetAddedParameters(string petId, string petType, string? shopItemProduct, string? purchaseSessionId)
{
    public string PetId { get; } = petId;
    public string PetType { get; } = petType;
    public string? ShopItemProduct { get; } = shopItemProduct;
    public string? PurchaseSessionId { get; } = purchaseSessionId;
}
