using CorvaneModules.UserImages;

namespace CorvaneModules.LevelHelps;

/// <summary>The controller of the banner after a won help.</summary>
public interface IAftermathViewController : IViewController;

/// <summary>Names the requester on the banner that follows a won help.</summary>
public sealed class AftermathViewController(
    IAftermathView view,
    ILevelHelpState levelHelpState,
    IUserImagesUpdater userImagesUpdater
) : ViewWithUserImageControllerBase(view, levelHelpState, userImagesUpdater), IAftermathViewController
{
    public override void Setup()
    {
        base.Setup();
        view.SetRequesterNameLabel(LevelHelpRequestInfo.RequesterName);
    }
}
