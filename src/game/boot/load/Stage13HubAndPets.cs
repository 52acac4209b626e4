namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>Stage 13: the tasks hub, the map's buttons, the end of content and pets.</summary>
    private void LoadHubAndPets()
    {
        // >> LocationHubSystemBuilder

        // >> StarButtonAnimationsComponentController

        // >> TasksButtonVisualsController, TasksViewAnimationsController

        // >> EndOfContentWidgetLifecycleHandler

        // >> browse-tasks hook

        // >> EndOfContentSystemBuilder

        // >> CommonRewardFlowsSystemBuilder

        // >> PetInventorySystemBuilder, MapPetSystemBuilder, PetPendingMigrationUnlocker
    }
}
