using CorvaneModules.Localization;
using CorvaneModules.UserImages;

namespace CorvaneModules.LevelHelps;

/// <summary>The controller of the board banner of a help.</summary>
public interface IGameBoardTopBannerController : IViewController;

/// <summary>Tells the helper on the board whom the win helps.</summary>
public sealed class GameBoardTopBannerController(
    IGameBoardTopBanner view,
    ILevelHelpState levelHelpState,
    IUserImagesUpdater userImagesUpdater
) : ViewWithUserImageControllerBase(view, levelHelpState, userImagesUpdater), IGameBoardTopBannerController
{
    public override void Setup()
    {
        base.Setup();
        view.SetMessage(string.Format(L.Get("Beat the level to help {0}!"), LevelHelpRequestInfo.RequesterName));
    }
}
