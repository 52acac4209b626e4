/*
 * Supplies the popup that announces a new chapter, taken from the running storyline's bundle. The
 * factory inherits its readiness check and the opening of the bundle from
 * ThemedStoryFeatureBundle; a caller checks AreAssetsReady first, then calls Build and asks the
 * resulting model for a view. The model's base class decides which template is copied, and the
 * sealed class below it does the loading.
 */
using CorvaneModules.AssetModels;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.ThemedStoryEvent.Assets;
using CorvaneModules.ViewAssetBundles;
using Moravel.ThemedStoryRelease.Views;
using ThemedStoryClient;

namespace NewChaptersThemedStoryClient;

/// <summary>Opens the running storyline's popup for a newly released chapter.</summary>
public interface INewChaptersThemedStoryClientAssetBundleModelFactory
{
    /// <inheritdoc cref="IThemedStoryClientAssetBundleModelFactory.AreAssetsReady"/>
    bool AreAssetsReady { get; }

    /// <summary>Throws unless the assets are ready.</summary>
    INewChaptersThemedStoryClientAssetBundleModel Build();
}

/// <summary>The new chapter popup of the running storyline's feature bundle.</summary>
public interface INewChaptersThemedStoryClientAssetBundleModel
{
    /// <summary>A copy that the caller owns.</summary>
    NewChaptersView CreateThemedNewChapterAvailable();
}

/// <summary>
/// Keeps the template's name and the copying apart from the loading, which a subclass supplies
/// through GetAsset.
/// </summary>
public abstract class NewChaptersThemedStoryClientAssetBundleModelBase : INewChaptersThemedStoryClientAssetBundleModel
{
    protected abstract T GetAsset<T>(string name)
        where T : class;

    /// <summary>
    /// The name and extension together must match the asset's path in the bundle, or GetAsset finds
    /// nothing.
    /// </summary>
    public NewChaptersView CreateThemedNewChapterAvailable() =>
        Template.Copy(
            GetAsset<NewChaptersView>("ThemedNewChapterAvailable" + ThemedStoryAssetBundleModelBase.TemplateExtension)
        );
}

public sealed class NewChaptersThemedStoryClientAssetBundleModel(
    Bundle bundle,
    Action<SceneObject> templateModifierCallback
) : NewChaptersThemedStoryClientAssetBundleModelBase
{
    /// <summary>
    /// A null from the loader becomes an exception that names the path, so a bundle without the
    /// popup fails here and not later in the copy.
    /// </summary>
    protected override T GetAsset<T>(string subPathWithExtension) =>
        AssetLoader.GetAsset<T>(bundle, subPathWithExtension, templateModifierCallback)
        ?? throw new InvalidDataException("Null object loaded from asset bundle : " + subPathWithExtension);
}

/// <inheritdoc cref="INewChaptersThemedStoryClientAssetBundleModelFactory"/>
public sealed class NewChaptersThemedStoryClientAssetBundleModelFactory(
    IThemedStoryOrchestrator orchestrator,
    IThemedStoryUIDownloader uiDownloader,
    IViewAssetLinker viewAssetLinker
)
    : ThemedStoryFeatureBundle(orchestrator, uiDownloader, viewAssetLinker),
        INewChaptersThemedStoryClientAssetBundleModelFactory
{
    /// <summary>
    /// Open supplies the bundle and the link callback, which the model passes to the loader with
    /// each asset it requests.
    /// </summary>
    public INewChaptersThemedStoryClientAssetBundleModel Build() =>
        Open((bundle, link) => new NewChaptersThemedStoryClientAssetBundleModel(bundle, link));
}
