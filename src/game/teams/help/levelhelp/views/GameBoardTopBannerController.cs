using CorvaneModules.Localization;
using CorvaneModules.UserImages;

namespace CorvaneModules.LevelHelps;

/// <summary>Tells the helper on the board whom the win helps.</summary>
public sealed class GameBoardTopBannerController(
    IGameBoardTopBanner view,
    ILevelHelpState levelHelpState,
    IUserImagesUpdater userImagesUpdater
) : ViewWithUserImageControllerBase(view, levelHelpState, userImagesUpdater)
{
    public override void Setup()
    {
        base.Setup();
        view.SetMessage(string.Format(L.Get("Beat the level to help {0}!"), LevelHelpRequestInfo.RequesterName));
    }
}
