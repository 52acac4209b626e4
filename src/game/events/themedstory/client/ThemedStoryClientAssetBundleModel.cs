/*
 * Hands out the event's looks for level and board views from a loaded feature bundle, found by
 * file name. The factory's Build opens the bundle through its base class and wraps it in a model.
 * An operation on that model passes its fixed name through Get, which adds the template extension,
 * to the GetAsset that the derived class supplies. The Get operations return what was loaded,
 * while the Create operations return a copy of it.
 */
using CorvaneModules.AssetModels;
using CorvaneModules.DynamicContentAreas;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.PlayLevel;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.ThemedStoryEvent.Assets;
using CorvaneModules.ViewAssetBundles;

namespace ThemedStoryClient;

/// <summary>Finds each look by its file name in the bundle; the <c>Create</c> operations copy it.</summary>
public abstract class ThemedStoryClientAssetBundleModelBase : IThemedStoryClientAssetBundleModel
{
    /// <summary>
    /// Receives the name with its extension already added, and must return an asset or throw,
    /// because Get and Copy pass the result on without a null check.
    /// </summary>
    protected abstract T GetAsset<T>(string name)
        where T : class;

    public AreaContentTemplate GetThemedLevelBackground() => Get<AreaContentTemplate>("ThemedLevelBackground");

    /// <summary>
    /// ThemedStoryAssetBundleInstantiator finds operations like this one by reflection, from a name
    /// stored in a template. Renaming it, giving it a parameter or changing its SceneObject return
    /// type would compile, yet leave such a place empty with a logged error.
    /// </summary>
    public SceneObject GetThemedNewTaskFrame() => Get<SceneObject>("ThemedNewTaskFrame");

    public SceneObject GetThemedTasksButtonVisuals() => Get<SceneObject>("ThemedTasksButtonVisuals");

    public AreaContentTemplate GetThemedStoryRetryCharacter() => Get<AreaContentTemplate>("ThemedStoryRetryCharacter");

    public AreaContentTemplate GetThemedGameBoardLogo() => Get<AreaContentTemplate>("ThemedGameBoardLogo");

    public AreaContentTemplate GetThemedLevelViewsCharacter() => Get<AreaContentTemplate>("ThemedLevelViewsCharacter");

    public AreaContentTemplate GetThemedStarForLevelCompletedView() =>
        Get<AreaContentTemplate>("ThemedStarForLevelCompletedView");

    public AreaContentTemplate GetThemedInGameToken() => Get<AreaContentTemplate>("ThemedInGameToken");

    public OutOfMovesView CreateThemedOutOfMovesView() => Copy<OutOfMovesView>("ThemedOutOfMovesView");

    /// <summary>
    /// Calls Template directly because the Copy helper below accepts only Component types.
    /// </summary>
    public SceneObject CreateThemedLevelDialogFrame() => Template.Copy(Get<SceneObject>("ThemedLevelDialogFrame"));

    public AbandonLevelView CreateThemedAbandonLevelView() => Copy<AbandonLevelView>("ThemedAbandonLevelView");

    public SceneObject CreateThemedLevelDialogFrameHard() =>
        Template.Copy(Get<SceneObject>("ThemedLevelDialogFrameHard"));

    public Moravel.ThemedTokensLimiter.Views.ThemedTokensLimiterView CreateThemedTokensLimiterView() =>
        Copy<Moravel.ThemedTokensLimiter.Views.ThemedTokensLimiterView>("ThemedTokensLimiterView");

    private T Get<T>(string name)
        where T : class => GetAsset<T>(name + ThemedStoryAssetBundleModelBase.TemplateExtension);

    private T Copy<T>(string name)
        where T : Component => Template.Copy(Get<T>(name));
}

/// <summary>The model over one loaded feature bundle; each template passes the modifier, which links its parts.</summary>
public sealed class ThemedStoryClientAssetBundleModel(Bundle bundle, Action<SceneObject> templateModifierCallback)
    : ThemedStoryClientAssetBundleModelBase
{
    /// <summary>
    /// Turns a missing asset into an exception that carries its file name, so a misnamed template
    /// fails here and not later in the view that uses it.
    /// </summary>
    protected override T GetAsset<T>(string subPathWithExtension) =>
        AssetLoader.GetAsset<T>(bundle, subPathWithExtension, templateModifierCallback)
        ?? throw new InvalidDataException("Null object loaded from asset bundle : " + subPathWithExtension);

    /// <summary>The look of a type that a template carries somewhere on its root.</summary>
    public T GetAssetImplementingType<T>(string subPathWithExtension)
        where T : class =>
        AssetLoader.GetAssetImplementingType<T>(bundle, subPathWithExtension, templateModifierCallback);
}

/// <inheritdoc cref="IThemedStoryClientAssetBundleModelFactory"/>
public sealed class ThemedStoryClientAssetBundleModelFactory(
    IThemedStoryOrchestrator orchestrator,
    IThemedStoryUIDownloader uiDownloader,
    IViewAssetLinker viewAssetLinker
) : ThemedStoryFeatureBundle(orchestrator, uiDownloader, viewAssetLinker), IThemedStoryClientAssetBundleModelFactory
{
    /// <summary>
    /// Callers check AreAssetsReady before they build. Open supplies both the bundle and the link
    /// callback, which the model then applies to each template it loads.
    /// </summary>
    public IThemedStoryClientAssetBundleModel Build() =>
        Open((bundle, link) => new ThemedStoryClientAssetBundleModel(bundle, link));
}
