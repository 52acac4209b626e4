using Corvane.GameCore.ButtonArea;
using CorvaneModules.FeatureManager;
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.BeginnersLuck;

/// <summary>Where the beginners luck's views come from: its downloaded bundle, and the map button from the built-in resources.</summary>
public interface IBeginnersLuckAssetFactory
{
    /// <summary>Whether the bundle is in the cache.</summary>
    bool IsAvailable { get; }

    /// <summary>The template itself: the button area makes the copy.</summary>
    ButtonAreaButton GetMapButton();

    IBeginnersLuckConsequenceDisplay? CreateConsequenceDisplay();

    IBeginnersLuckInfoView? CreateInfoView();

    IBeginnersLuckProgressView? CreateProgressView();

    IBeginnersLuckReachedEndOfContentView? CreateReachedEndOfContentView();

    IBeginnersLuckRewardView? CreateRewardView();

    /// <summary>The bundle's template of that name, or its component <typeparamref name="T"/>; none without the bundle.</summary>
    T? GetTemplate<T>(string name)
        where T : class;
}

/// <inheritdoc cref="IBeginnersLuckAssetFactory"/>
public sealed class BeginnersLuckAssetFactory(IFeatureManager featureManager, IViewAssetLinker viewAssetLinker)
    : IBeginnersLuckAssetFactory
{
    public const string MapButtonPath = "BeginnersLuck/BeginnersLuckMapButton";
    public const string InfoViewName = "BeginnersLuckInfoView";

    private Bundle? cachedAssetBundleResult;

    private Bundle? Bundle
    {
        get
        {
            if (cachedAssetBundleResult is { } open && open.IsAlive())
                return open;
            var loaded = featureManager.LoadAssetBundleFromCache(BeginnersLuckFeatureHandler.AssetBundleName);
            return cachedAssetBundleResult = loaded.Success ? loaded.assetBundle : null;
        }
    }

    public bool IsAvailable => Bundle is not null;

    public ButtonAreaButton GetMapButton() => Resources.Require<ButtonAreaButton>(MapButtonPath);

    public IBeginnersLuckConsequenceDisplay? CreateConsequenceDisplay() =>
        Create<BeginnersLuckConsequenceDisplay>("BeginnersLuckConsequenceDisplay");

    public IBeginnersLuckInfoView? CreateInfoView() => Create<BeginnersLuckInfoView>(InfoViewName);

    public IBeginnersLuckProgressView? CreateProgressView() =>
        Create<BeginnersLuckProgressView>("BeginnersLuckProgressView");

    public IBeginnersLuckReachedEndOfContentView? CreateReachedEndOfContentView() =>
        Create<BeginnersLuckReachedEndOfContentView>("BeginnersLuckReachedEndOfContentView");

    public IBeginnersLuckRewardView? CreateRewardView() => Create<BeginnersLuckRewardView>("BeginnersLuckRewardView");

    /// <summary>Looked up by the name's last segment, in lower case, anywhere in the bundle.</summary>
    public T? GetTemplate<T>(string name)
        where T : class
    {
        if (Bundle?.Load<SceneObject>(name[(name.LastIndexOf('/') + 1)..].ToLowerInvariant()) is not { } template)
            return null;
        viewAssetLinker.LinkAssets(template);
        return template as T ?? template.Get<T>();
    }

    private T? Create<T>(string name)
        where T : Component => GetTemplate<SceneObject>(name) is { } template ? Template.Copy(template).Get<T>() : null;
}
