namespace CorvaneModules.UserImages;

/// <summary>Fills player pictures from an image type, id and frame, and stops the loading of pictures that went away.</summary>
public interface IUserImagesUpdater
{
    void UpdateUserImageWidget(UserImageUpdateParameters parameters, IUserImageWidget widget);

    /// <summary>Callers report every widget they stop using, so that its loading ends.</summary>
    void NotifyUserImageWidgetRemoved(IUserImageWidget widget);
}

/// <inheritdoc cref="IUserImagesUpdater"/>
public sealed class UserImagesUpdater(IUserImageWidgetControllerRepository controllers) : IUserImagesUpdater
{
    public void UpdateUserImageWidget(UserImageUpdateParameters parameters, IUserImageWidget widget) =>
        (controllers.GetController(widget) ?? controllers.CreateController(widget)).Update(parameters);

    public void NotifyUserImageWidgetRemoved(IUserImageWidget widget)
    {
        if (controllers.GetController(widget) is not { } controller)
            return;
        controller.CancelUpdate();
        controllers.RemoveController(widget);
    }
}
