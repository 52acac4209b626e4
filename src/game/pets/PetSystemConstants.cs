namespace CorvaneModules.PetInventory;

/// <summary>What every piece of the pets shares.</summary>
public static class PetSystemConstants
{
    public const string LOG_CATEGORY = "MapPets";
}
