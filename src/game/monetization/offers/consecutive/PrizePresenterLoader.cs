using CorvaneModules.GameCore.StreamingAssets;
using Orvelind.Engine.Animation;

namespace CorvaneModules.ConsecutiveOffers;

public interface IPrizePresenterLoader
{
    void ShowPrize(Transform prizePivot, Action<Prize3DModelPresenter>? onPrizeLoaded);

    /// <summary>
    /// The view that showed the prize is gone: later changes of the template no longer reach it, and the loader lets go
    /// of the template.
    /// </summary>
    void Release();
}

/// <summary>
/// Puts a prize's presenter under a pivot and presents the model whenever its streamed template arrives or changes. It
/// holds one load of the template from its making until it is released or its presenter is destroyed: a load for each
/// showing that nothing let go of had left a listener on the template at every opening of an offer.
/// </summary>
public sealed class PrizePresenterLoader : IPrizePresenterLoader
{
    private readonly Prize3DModelPresenter presenter;
    private readonly StreamingAsset? asset;
    private readonly string animationName;
    private readonly Clip? animationClip;
    private Transform? pivot;
    private Action<Prize3DModelPresenter>? onLoaded;
    private bool holdsAsset;

    public PrizePresenterLoader(IPrizeAssetData prizeAssetData)
    {
        presenter = prizeAssetData.GetPrizePresenter();
        asset = prizeAssetData.GetPrizeAsset();
        animationName = prizeAssetData.GetAnimationName();
        animationClip = prizeAssetData.GetAnimationClip();
        Hold();
        presenter.Destroyed += Release;
    }

    public Prize3DModelPresenter Presenter => presenter;

    public void ShowPrize(Transform prizePivot, Action<Prize3DModelPresenter>? onPrizeLoaded)
    {
        (pivot, onLoaded) = (prizePivot, onPrizeLoaded);
        if (asset is null)
            return;
        Hold();
        asset.AssetChanged -= OnAssetChanged;
        asset.AssetChanged += OnAssetChanged;
        OnAssetChanged();
    }

    public void Release()
    {
        if (asset is not null)
            asset.AssetChanged -= OnAssetChanged;
        (pivot, onLoaded) = (null, null);
        if (holdsAsset)
        {
            holdsAsset = false;
            asset?.Unload();
        }
    }

    private void Hold()
    {
        if (holdsAsset || asset is null)
            return;
        holdsAsset = true;
        asset.Load();
    }

    private void OnAssetChanged()
    {
        // A view closed without letting go still drops its subscription at the next change.
        if (!presenter.IsAlive() || pivot is null || !pivot.SceneObject.IsAlive())
        {
            Release();
            return;
        }
        if (Loaded() is not { } template)
            return;
        presenter.Transform.SetParent(pivot, keepWorld: false);
        presenter.Transform.LocalPosition = Vector3.Zero;
        foreach (var old in presenter.TemplatePivot.Children.ToList())
            old.SceneObject.Destroy();
        presenter.Present(template, animationName, animationClip);
        onLoaded?.Invoke(presenter);
    }

    /// <summary>Without a download controller (tools, tests) the template is the built-in one at the asset's path.</summary>
    private SceneObject? Loaded() =>
        asset is null || !asset.Source.IsValid ? null
        : StreamingAssetDependencies.Instance is null ? Resources.Load<SceneObject>(asset.Source.Guid)
        : asset.Asset as SceneObject;
}
