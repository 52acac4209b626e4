/*
 * Copies the template of each unlocked pet into the map, keeps the resulting instances by pet
 * type, and announces them through events. LoadPets handles the pets owned at the start, and the
 * inventory's PetAdded event handles those gained later; both go through LoadPet. The loader does
 * not place pets: it leaves them inactive and relies on the listeners of OnPetMadeAvailable.
 * TaskEventHandler raises the same events through the Raise methods.
 */
using CorvaneModules.PetInventory;
using CorvaneModules.PetInventory.Database;
using CorvaneModules.PetInventory.Inventory;
using Moravel.Map;

namespace CorvaneModules.MapPets;

/// <summary>Makes one map pet for each owned pet type, and tells when a pet becomes available or leaves.</summary>
public sealed class MapPetLoader
{
    private const int PetLayer = 19;

    private readonly IPetInventory inventory;
    private readonly IPetDatabase database;
    private readonly IMainMapController mainMapController;
    private readonly Dictionary<string, MapPet> instances = [];
    /// <summary>
    /// Can hold a type that has no instance, for example one that the database lacks, so readers
    /// must look up the instance and allow for null.
    /// </summary>
    private readonly List<string> unlockedTypes = [];

    public MapPetLoader(IPetInventory inventory, IPetDatabase database, IMainMapController mainMapController)
    {
        (this.inventory, this.database, this.mainMapController) = (inventory, database, mainMapController);
        inventory.PetAdded += OnPetAdded;
    }

    public event Action<MapPet, bool> OnPetMadeAvailable = delegate { };
    public event Action<MapPet> OnPetDisabled = delegate { };

    /// <summary>
    /// Returns the live list, not a copy. A caller that raises pet events while looping should copy
    /// it first.
    /// </summary>
    public List<string> GetUnlockedPetTypes() => unlockedTypes;

    public MapPet? GetMapPetInstance(string petType) => instances.GetValueOrDefault(petType);

    public void LoadPets() => LoadPets(mainMapController.Map);

    public void LoadPets(IMap map)
    {
        unlockedTypes.Clear();
        foreach (var definition in database.GetAllPets())
            if (inventory.IsPetUnlocked(definition.PetType))
                LoadPet(definition, map);
        // Shuffling makes the order in which pets are announced independent of their order in the
        // database.
        unlockedTypes.Shuffle();
        // The loop runs over a copy because a listener may cause a pet to be added, and changing a
        // list during its own enumeration throws.
        foreach (var type in unlockedTypes.ToList())
            if (instances.TryGetValue(type, out var pet))
                OnPetMadeAvailable(pet, false);
    }

    public void RaisePetMadeAvailable(MapPet pet, bool justAdded) => OnPetMadeAvailable(pet, justAdded);

    public void RaisePetDisabled(MapPet pet) => OnPetDisabled(pet);

    private MapPet? LoadPet(PetDefinition definition, IMap map)
    {
        // A pet without a template is skipped without a log entry, and the callers announce
        // nothing for it.
        if (definition.Template == null)
            return null;
        var copy = Template.Copy(definition.Template);
        var pet = copy.GetInChildren<MapPet>(includeInactive: true);
        if (pet == null)
        {
            // The copy already exists at this point, so it is removed before giving up; otherwise
            // an unusable object would remain.
            copy.Destroy();
            Log.Warning(
                PetSystemConstants.LOG_CATEGORY,
                () => $"Pet template has no MapPet. Pet: {definition.PetType}"
            );
            return null;
        }
        copy.SetLayerRecursively(PetLayer);
        // Hidden until it is placed in an area.
        pet.SceneObject.SetActive(false);
        MapComponent.InitializeAll(copy, map);
        instances[definition.PetType] = pet;
        if (inventory.IsPetUnlocked(definition.PetType))
            unlockedTypes.Add(definition.PetType);
        return pet;
    }

    private void OnPetAdded(PetAddedParameters added)
    {
        var type = added.PetType;
        // The type is recorded before the checks below, so it counts as unlocked even when no
        // instance can be made.
        unlockedTypes.Add(type);
        if (instances.ContainsKey(type))
        {
            Log.Warning(
                PetSystemConstants.LOG_CATEGORY,
                () => $"Pet added to inventory that is already present in map. Pet: {type}"
            );
            return;
        }
        if (database.GetPet(type) is not { } definition)
        {
            Log.Warning(
                PetSystemConstants.LOG_CATEGORY,
                () => $"Pet added to inventory not available in current database. Pet: {type}"
            );
            return;
        }
        // The true flag marks a pet gained during play, whereas LoadPets passes false for pets
        // that were already owned.
        if (LoadPet(definition, mainMapController.Map) is { } pet)
            OnPetMadeAvailable(pet, true);
    }
}
