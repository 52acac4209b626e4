using CorvaneModules.Foundation;

namespace CorvaneModules.UserImages;

/// <summary>Makes new player picture widgets.</summary>
public interface IUserImageWidgetInstantiator
{
    IUserImageWidget? InstantiateUserImageWidget();
}

/// <summary>Where the module finds its widget template.</summary>
public interface IAssetModel
{
    IUserImageWidget? CreateUserImageWidget();
}

/// <inheritdoc cref="IAssetModel"/>
public sealed class AssetModel : IAssetModel
{
    public const string UserImageWidgetPath = "UserImage/UserImageWidget";

    public IUserImageWidget? CreateUserImageWidget() =>
        Resources.Load<SceneObject>(UserImageWidgetPath) is { } template
            ? Template.Copy(template).Get<IUserImageWidget>()
            : null;
}

/// <inheritdoc cref="IUserImageWidgetInstantiator"/>
public sealed class UserImageWidgetInstantiator(IAssetModel assets) : IUserImageWidgetInstantiator
{
    public IUserImageWidget? InstantiateUserImageWidget() => assets.CreateUserImageWidget();
}

/// <summary>What the player pictures offer: new widgets, their filling, and the registries that sources join.</summary>
public sealed record UserImagesSystem(
    IUserImageWidgetInstantiator userImageWidgetInstantiator,
    IUserImagesUpdater userImagesUpdater,
    IUserImageProviderRegistry userImageProviderRegistry,
    IUserImageFrameProviderRegistry UserImageFrameProviderRegistry
) : ISystem;

/// <summary>Builds the player pictures with empty registries; picture and frame sources register when they are built.</summary>
public sealed class UserImagesSystemBuilder : SystemBuilder<UserImagesSystem>
{
    public override UserImagesSystem Build()
    {
        var instantiator = new UserImageWidgetInstantiator(new AssetModel());
        var pictures = new UserImageProviderRegistry();
        var frames = new UserImageFrameProviderRegistry();
        var repository = new UserImageWidgetControllerRepository(
            new UserImageWidgetControllerFactory(pictures, frames)
        );
        return new(
            instantiator,
            new UserImagesUpdater(
                repository,
                pictures,
                frames,
                () => Resources.Load<SceneObject>(AssetModel.UserImageWidgetPath)
            ),
            pictures,
            frames
        );
    }
}
