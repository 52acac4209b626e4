using System.Globalization;
using CorvaneModules.UserSettings;

namespace CorvaneModules.PetInventory.Inventory;

/// <inheritdoc/>
public sealed class PetInventory : IPetInventory
{
    public const string UserDataSyncProduct = "UserDataSync";

    private readonly IUserSettings userSettings;
    private PetInventoryPersistableState? subscribed;

    public PetInventory(IUserSettings userSettings)
    {
        this.userSettings = userSettings;
        Subscribe();
        // A restore can put a new state object in place of the one listened to.
        userSettings.SettingsSynced += Subscribe;
    }

    public event Action<PetAddedParameters> PetAdded = delegate { };

    private PetInventoryPersistableState State => userSettings.GetSettings<PetInventoryPersistableState>();

    public bool IsPetUnlocked(string petType) => AmountOf(petType) > 0;

    public void Add(string petType, string? shopItemProduct, string? purchaseSessionId)
    {
        var amount = AmountOf(petType);
        if (amount >= 1)
            return;
        var id = InstanceId(petType, amount);
        State.Pets.Add(new PetInstanceData { Id = id, Type = petType });
        userSettings.SaveLocalSettings();
        PetAdded(new PetAddedParameters(id, petType, shopItemProduct, purchaseSessionId));
    }

    private static string InstanceId(string petType, int amount) =>
        string.Format(CultureInfo.InvariantCulture, "{0}{1}", petType, amount);

    private int AmountOf(string petType) => State.Pets.Count(pet => pet.Type == petType);

    private void Subscribe()
    {
        var state = State;
        if (ReferenceEquals(state, subscribed))
            return;
        if (subscribed != null)
            subscribed.PetsAddedAfterSync -= OnPetsAddedAfterSync;
        subscribed = state;
        state.PetsAddedAfterSync += OnPetsAddedAfterSync;
    }

    // A merged pet is announced under the id it is stored under, which is what every listener looks up later.
    private void OnPetsAddedAfterSync(List<PetInstanceData> pets)
    {
        foreach (var pet in pets)
            PetAdded(new PetAddedParameters(pet.Id, pet.Type, UserDataSyncProduct, null));
    }
}

/// <summary>For the map and task editor tools: every pet is owned and none ever arrives.</summary>
public sealed class TaskEditorPetInventory : IPetInventory
{
    public event Action<PetAddedParameters> PetAdded
    {
        add { }
        remove { }
    }

    public bool IsPetUnlocked(string petType) => true;

    public void Add(string petType, string? shopItemProduct, string? purchaseSessionId) { }
}
