namespace CorvaneModules.MapPets;

/// <summary>The pets that are on the map, in the order they arrived.</summary>
public sealed class SpawnedPets : IEnumerable<MapPet>
{
    private readonly List<MapPet> pets = [];

    public void Add(MapPet pet) => pets.Add(pet);

    /// <summary>Adds the pets to the list, for a walk that may change them.</summary>
    public void CopyTo(List<MapPet> into) => into.AddRange(pets);

    public bool Contains(MapPet pet) => pets.Contains(pet);

    public void Remove(MapPet pet)
    {
        var index = pets.IndexOf(pet);
        if (index < 0)
            return;
        pets[index].SetActive(false);
        pets.RemoveAt(index);
    }

    public void DisableAll()
    {
        foreach (var pet in pets)
            pet.SetActive(false);
    }

    /// <summary>Shows every pet, except those whose area is locked now.</summary>
    public void EnableAll()
    {
        foreach (var pet in pets)
            if (pet.AssignedAreaBlocker is not { } blocker || !blocker.IsAreaLocked())
                pet.SetActive(true);
    }

    public IEnumerator<MapPet> GetEnumerator() => pets.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
