/*
 * Ties each player picture widget to one controller, which runs the loading of its picture on a
 * single fiber. UserImagesUpdater looks a controller up in the repository, has the factory make
 * one on first use, and calls Update. When the widget is given up, CancelUpdate has to come before
 * RemoveController, because the repository only forgets the controller and does not stop its load.
 */
namespace CorvaneModules.UserImages;

/// <summary>Fills one widget, one picture at a time.</summary>
public interface IUserImageWidgetController
{
    void Update(UserImageUpdateParameters parameters);

    void CancelUpdate();
}

/// <inheritdoc cref="IUserImageWidgetController"/>
public sealed class UserImageWidgetController(
    IUserImageWidget userImageWidget,
    IUserImageProviderRegistry userImageProviderRegistry,
    IUserImageFrameProviderRegistry userImageFrameProviderRegistry
) : IUserImageWidgetController
{
    /// <summary>
    /// Shared by all updates of this widget, so that Terminate reaches whichever load is still
    /// running.
    /// </summary>
    private readonly Fiber updateFiber = new();

    public void Update(UserImageUpdateParameters parameters)
    {
        // An unknown, null or empty image type finds no provider and takes the else branch.
        if (userImageProviderRegistry.GetProvider(parameters.ImageType) is { } provider)
            updateFiber.Start(provider.UpdateUserImage(parameters.ImageId, userImageWidget));
        else
        {
            // An older load must not paint over the default picture when it ends.
            updateFiber.Terminate();
            userImageWidget.ShowDefault();
        }
        // The frame is chosen apart from the picture and drawn in this same call, so it neither
        // waits for a download nor depends on the picture's source being known.
        userImageFrameProviderRegistry
            .GetProvider(parameters.ImageFrameId)
            ?.UpdateUserImageFrame(parameters.ImageFrameId, userImageWidget);
    }

    public void CancelUpdate() => updateFiber.Terminate();
}

/// <summary>Makes a controller for a widget.</summary>
public interface IUserImageWidgetControllerFactory
{
    IUserImageWidgetController CreateUserImageWidgetController(IUserImageWidget widget);
}

/// <inheritdoc cref="IUserImageWidgetControllerFactory"/>
public sealed class UserImageWidgetControllerFactory(
    IUserImageProviderRegistry pictures,
    IUserImageFrameProviderRegistry frames
) : IUserImageWidgetControllerFactory
{
    public IUserImageWidgetController CreateUserImageWidgetController(IUserImageWidget widget) =>
        new UserImageWidgetController(widget, pictures, frames);
}

/// <summary>At most one controller per widget, by the widget's identity.</summary>
public interface IUserImageWidgetControllerRepository
{
    IUserImageWidgetController CreateController(IUserImageWidget widget);

    IUserImageWidgetController? GetController(IUserImageWidget widget);

    void RemoveController(IUserImageWidget widget);
}

/// <inheritdoc cref="IUserImageWidgetControllerRepository"/>
public sealed class UserImageWidgetControllerRepository(
    IUserImageWidgetControllerFactory userImageWidgetControllerFactory
) : IUserImageWidgetControllerRepository
{
    /// <summary>
    /// Keys are compared by reference, so widgets that count as equal still get a controller each.
    /// An entry keeps its widget and controller reachable until RemoveController is called.
    /// </summary>
    private readonly Dictionary<IUserImageWidget, IUserImageWidgetController> userImageWidgetControllers = new(
        ReferenceEqualityComparer.Instance
    );

    /// <summary>
    /// An existing entry is overwritten without ending its load, so callers ask GetController
    /// first, as UserImagesUpdater does.
    /// </summary>
    public IUserImageWidgetController CreateController(IUserImageWidget widget)
    {
        var controller = userImageWidgetControllerFactory.CreateUserImageWidgetController(widget);
        userImageWidgetControllers[widget] = controller;
        return controller;
    }

    public IUserImageWidgetController? GetController(IUserImageWidget widget) =>
        userImageWidgetControllers.GetValueOrDefault(widget);

    public void RemoveController(IUserImageWidget widget) => userImageWidgetControllers.Remove(widget);
}
