using CorvaneModules.Placements;

namespace CorvaneModules.UserSupport.Placements;

/// <summary>At the map's rest: the engagement reward, the new answers, or else the conversation marked read.</summary>
public sealed class UserSupportNewMessagesPlacementRunnable(IUserSupportViewControllerFactory controllerFactory)
    : IPlacementRunnableNoBreak
{
    public string ID => "UserSupportNewMessages";

    public IEnumerator Run(IPlacementViewMediator placementViewMediator)
    {
        var popup = controllerFactory.CreatePopupViewController();
        popup.ShowView();
        while (popup.IsShowing)
            yield return null;
    }
}
