/*
 * Creates the built-in background and foregrounds as copies of templates loaded by resource path.
 */
namespace CorvaneModules.RurezeLoadingScreens;

/// <inheritdoc/>
public sealed class AssetModel : IAssetModel
{
    public LoadingScreenForeground CreateClientLoadingForeground() =>
        Create<LoadingScreenForeground>("RurezeLoadingScreens/ClientLoadingForeground");

    public LoadingScreenBackground CreateClientLoadingBackground() =>
        Create<LoadingScreenBackground>("RurezeLoadingScreens/ClientLoadingBackground");

    public LoadingScreenForeground CreateClientLoadingForegroundLow() =>
        Create<LoadingScreenForeground>("RurezeLoadingScreens/ClientLoadingForegroundLow");

    /// <summary>
    /// The null check comes before the copy, so a missing resource, or one without a T, fails with
    /// its path in the message.
    /// </summary>
    private static T Create<T>(string path)
        where T : Component =>
        Template.Copy(
            Resources.Load<T>(path) ?? throw new InvalidOperationException($"The built-in resource {path} is missing")
        );
}
