using CorvaneModules.UserImages;

namespace CorvaneModules.LevelHelps;

/// <summary>Puts the requester's picture on a help view; the request is read when the view is set up.</summary>
public abstract class ViewWithUserImageControllerBase(
    IViewWithUserImageWidget view,
    ILevelHelpState levelHelpState,
    IUserImagesUpdater userImagesUpdater
) : IViewController
{
    /// <summary>These views come only from a help's flow, so a request is there whenever one is made.</summary>
    protected LevelHelpRequestInfo LevelHelpRequestInfo =>
        levelHelpState.CurrentHelpRequestInfo
        ?? throw new InvalidOperationException("A level help view was made outside a level help");

    public virtual void Setup()
    {
        var avatar = LevelHelpRequestInfo.RequesterAvatar;
        userImagesUpdater.UpdateUserImageWidget(
            new UserImageUpdateParameters(avatar.Type, avatar.Id, avatar.DefaultFeatures.Frame),
            view.GetUserImageWidget()
        );
    }

    public void TearDown() => userImagesUpdater.NotifyUserImageWidgetRemoved(view.GetUserImageWidget());
}
