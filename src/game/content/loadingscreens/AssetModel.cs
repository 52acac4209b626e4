/*
 * Loads the container template from the built-in resources and returns a new copy at each call, or
 * throws if the resource is missing.
 */
namespace CorvaneModules.LoadingScreens;

/// <inheritdoc/>
public sealed class AssetModel : IAssetModel
{
    private const string ContainerPath = "LoadingScreens/LoadingScreenContentContainer";

    public ILoadingScreenContentContainer CreateLoadingScreenContentContainer()
    {
        var template =
            Resources.Load<LoadingScreenContentContainer>(ContainerPath)
            ?? throw new InvalidOperationException($"The built-in resource {ContainerPath} is missing");
        return Template.Copy(template);
    }
}
