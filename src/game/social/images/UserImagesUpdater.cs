using CorvaneModules.BriskUi;

namespace CorvaneModules.UserImages;

/// <summary>Fills player pictures from an image type, id and frame, and stops the loading of pictures that went away.</summary>
public interface IUserImagesUpdater
{
    void UpdateUserImageWidget(UserImageUpdateParameters parameters, IUserImageWidget widget);

    /// <summary>Callers report every widget they stop using, so that its loading ends.</summary>
    void NotifyUserImageWidgetRemoved(IUserImageWidget widget);

    /// <summary>
    /// Starts bringing back, on other threads, the pictures that the GPU let go of while they went undrawn, for player
    /// pictures that a view will show a frame or more later: a list of them clipped through a target of its own
    /// would otherwise wait for their decoding in its first frame.
    /// </summary>
    void BringBackPictures();
}

/// <inheritdoc cref="IUserImagesUpdater"/>
public sealed class UserImagesUpdater(
    IUserImageWidgetControllerRepository controllers,
    IUserImageProviderRegistry pictures,
    IUserImageFrameProviderRegistry frames,
    Func<SceneObject?>? widgetTemplate = null
) : IUserImagesUpdater
{
    public void BringBackPictures()
    {
        // The plate, ring and default picture that every widget draws.
        if (widgetTemplate?.Invoke() is { } template)
            ViewReadying.BringBackPictures(template);
        foreach (var provider in pictures.Providers)
            provider.BringBackPictures();
        foreach (var provider in frames.Providers)
            provider.BringBackFrames();
    }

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
