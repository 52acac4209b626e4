using CorvaneModules.GameCore.StreamingAssets;

namespace CorvaneModules.PetInventory.Database;

/// <summary>The catalogue of every pet type the build knows.</summary>
public interface IPetDatabase
{
    List<PetDefinition> GetAllPets();

    List<string> GetAllPetTypes();

    PetDefinition? GetPet(string petType);
}

/// <summary>The pet types in authoring order; a type is also the pet's game item id.</summary>
[SingletonAssetPath("Pets/PetDatabase")]
[Authored]
public sealed class PetDatabase : SingletonAsset<PetDatabase>, IPetDatabase
{
    public List<PetDefinition> petDefinitions = [];

    public List<PetDefinition> GetAllPets() => [.. petDefinitions];

    public List<string> GetAllPetTypes() => [.. petDefinitions.Select(pet => pet.PetType)];

    public PetDefinition? GetPet(string petType) => petDefinitions.Find(pet => pet.PetType == petType);
}

/// <summary>One pet type: its id, its map template and its picture.</summary>
public sealed class PetDefinition
{
    [Authored, Required]
    public string PetType { get; set; } = "";

    /// <summary>The pet as the map shows it, with its <c>MapPet</c> and <c>PetMetaData</c>.</summary>
    [Authored, Required]
    public SceneObject? Template { get; set; }

    [Authored]
    public StreamingAsset ImageStreamingAsset { get; set; } = new();
}
