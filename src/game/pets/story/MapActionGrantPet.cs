using CorvaneModules.PetInventory.Inventory;
using CorvaneModules.RurezeStory;

namespace CorvaneModules.MapPets;

/// <summary>Gives the player a pet as part of a story task; a pet already owned is not given again.</summary>
[Authored]
public sealed class MapActionGrantPet : MapAction
{
    public const string StoryProduct = "Story";

    [Required]
    public string petType = "";

    public string PetType => petType;

    public override bool IsAllowedWhenSkipping => true;
}

/// <summary>Adds the step's pet to the inventory, with the story as its cause.</summary>
public sealed class MapActionGrantPetLogic(IPetInventory inventory) : ActionLogicBase<MapActionGrantPet>
{
    protected override IEnumerator RunLogic(MapActionGrantPet mapAction, ITaskRunContext context)
    {
        inventory.Add(mapAction.PetType, MapActionGrantPet.StoryProduct, null);
        yield break;
    }
}
