using CorvaneModules.Foundation;
using CorvaneModules.Placements;

namespace CorvaneModules.UserSupport.Placements;

/// <summary>The new-messages step, filed among the placements' runnables.</summary>
public sealed record UserSupportForPlacementsSystem(UserSupportNewMessagesPlacementRunnable NewMessages) : ISystem;

/// <summary>Files the new-messages step under its id; the placement configuration says where it runs.</summary>
public sealed class UserSupportForPlacementsSystemBuilder(
    IUserSupportViewControllerFactory viewControllerFactory,
    IPlacementRunnableRegistry placementRunnableRegistry
) : SystemBuilder<UserSupportForPlacementsSystem>
{
    public override UserSupportForPlacementsSystem Build()
    {
        var newMessages = new UserSupportNewMessagesPlacementRunnable(viewControllerFactory);
        placementRunnableRegistry.RegisterRunnable(newMessages);
        return new(newMessages);
    }
}
