using CorvaneModules.Placements;

namespace CorvaneModules.UserSupport.Placements;

/// <summary>Files the new-messages step under its id; the placement configuration says where it runs.</summary>
public static class UserSupportForPlacementsSystemBuilder
{
    public static void Build(
        IUserSupportViewControllerFactory viewControllerFactory,
        IPlacementRunnableRegistry placementRunnableRegistry
    ) => placementRunnableRegistry.RegisterRunnable(new UserSupportNewMessagesPlacementRunnable(viewControllerFactory));
}
