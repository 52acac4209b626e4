using CorvaneModules.UserImages;

namespace CorvaneModules.LevelHelps;

/// <summary>The controller of the start view's help frame.</summary>
public interface ILevelDialogFrameController : IViewController;

/// <summary>Names the requester on the start view's frame and lays out the helper's rewards.</summary>
public sealed class LevelDialogFrameController(
    ILevelDialogFrame view,
    ILevelHelpState levelHelpState,
    IUserImagesUpdater userImagesUpdater,
    IInventoryManager inventoryManager
) : ViewWithUserImageControllerBase(view, levelHelpState, userImagesUpdater), ILevelDialogFrameController
{
    public override void Setup()
    {
        base.Setup();
        view.SetRequesterNameLabel(LevelHelpRequestInfo.RequesterName);
        view.SetRewards(inventoryManager, [.. LevelHelpRequestInfo.Rewards]);
    }
}
