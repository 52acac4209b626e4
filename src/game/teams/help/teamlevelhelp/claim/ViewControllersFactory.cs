using CorvaneModules.GameCore.Inventory;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>Makes the controllers of the claim's views.</summary>
public sealed class ViewControllersFactory(
    IViewProvider viewProvider,
    IVisualInventory visualInventory,
    LevelHelpRequestButtonControllerFactory buttonControllers
)
{
    public ClaimLevelHelpsViewController CreateClaimLevelHelpsViewController(
        ILevelHelpRequestChatMessage request,
        int starsGranted
    ) => new(request, viewProvider, visualInventory, starsGranted);

    public AllAttemptsFailedViewController CreateAllAttemptsFailedViewController() =>
        new(viewProvider, buttonControllers);
}
