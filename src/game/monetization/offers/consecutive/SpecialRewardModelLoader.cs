using System.Runtime.CompilerServices;
using CorvaneModules.GameCore.StreamingAssets;
using CorvaneModules.TieredPerformance;
using Orvelind.Engine.Animation;

namespace CorvaneModules.ConsecutiveOffers;

/// <summary>Shows a pet's or an outfit's model in a presenter.</summary>
public interface ISpecialRewardModelLoader
{
    /// <summary>Returns at once: the model shows once its streamed asset is in, or again whenever it changes.</summary>
    void LoadAndShowSpecialReward(Prize3DModelPresenter presenter, string rewardId, int retryCount);
}

/// <summary>
/// Puts a pet's or an outfit's model into a presenter, retrying a few frames apart while it streams in, up to a limit
/// that each feature sets; a low-tier device shows the model frozen in its first pose.
/// </summary>
public abstract class SpecialRewardModelLoader(
    IConsecutiveOffersPrizeAssetProviders prizeAssetProviders,
    IDeviceTier deviceTier
) : ISpecialRewardModelLoader
{
    private readonly ConditionalWeakTable<Prize3DModelPresenter, Following> followed = new();

    /// <summary>How many retries a model may take to arrive before it is given up in silence.</summary>
    protected abstract int AllowedRetries { get; }

    /// <summary>A reward that no provider knows: reported by features that must know every reward they show.</summary>
    protected virtual void OnProviderMissing(string rewardId) { }

    public void LoadAndShowSpecialReward(Prize3DModelPresenter presenter, string rewardId, int retryCount)
    {
        if (string.IsNullOrEmpty(rewardId) || !presenter.IsAlive())
            return;
        if (prizeAssetProviders.Get(rewardId) is not { } provider)
        {
            OnProviderMissing(rewardId);
            return;
        }
        var asset = provider.GetPrizeAsset(rewardId);
        var name = provider.GetPrizeAnimationName(rewardId);
        var clip = provider.GetAnimationClip(rewardId);
        if (asset is null || string.IsNullOrEmpty(name))
            return;
        Follow(presenter, asset, name, clip, retryCount);
        LoadAndDisplaySpecialReward(presenter, asset, name, clip, retryCount);
    }

    /// <summary>
    /// Shows the model again in the presenter whenever the asset changes, until the presenter shows another reward or
    /// is destroyed. The asset outlives every view, so it reaches the presenter only weakly: a closed view's presenter
    /// is not kept alive by it, and its subscription goes at the next change or the next reward shown.
    /// </summary>
    private void Follow(Prize3DModelPresenter presenter, StreamingAsset asset, string name, Clip? clip, int retryCount)
    {
        if (followed.TryGetValue(presenter, out var earlier))
        {
            earlier.Asset.AssetChanged -= earlier.Changed;
            followed.Remove(presenter);
        }
        // In plain loops: a query over the table's pairs was compiled in the frame of the first view that showed a
        // model, the season pass's among them.
        List<Prize3DModelPresenter>? gone = null;
        foreach (var pair in followed)
            if (!pair.Key.IsAlive())
                (gone ??= []).Add(pair.Key);
        foreach (var dead in gone ?? [])
            if (followed.TryGetValue(dead, out var following))
            {
                following.Asset.AssetChanged -= following.Changed;
                followed.Remove(dead);
            }
        var weak = new WeakReference<Prize3DModelPresenter>(presenter);
        Action? changed = null;
        changed = () =>
        {
            if (weak.TryGetTarget(out var shown) && shown.IsAlive())
                DisplaySpecialReward(shown, asset, name, clip, retryCount);
            else
                asset.AssetChanged -= changed;
        };
        asset.AssetChanged += changed;
        followed.AddOrUpdate(presenter, new(asset, changed));
    }

    private void LoadAndDisplaySpecialReward(
        Prize3DModelPresenter presenter,
        StreamingAsset asset,
        string name,
        Clip? clip,
        int retryCount
    )
    {
        asset.Load();
        DisplaySpecialReward(presenter, asset, name, clip, retryCount);
    }

    private void DisplaySpecialReward(
        Prize3DModelPresenter presenter,
        StreamingAsset asset,
        string name,
        Clip? clip,
        int retryCount
    )
    {
        // A presenter destroyed meanwhile, with its view, is waited for no longer.
        if (!presenter.IsAlive())
            return;
        if (asset.Asset is not SceneObject model)
        {
            if (retryCount >= AllowedRetries)
                return;
            // In the pool, so that models loading side by side each keep their own wait.
            FiberCtrl.Pool.Run(WaitAndRetry(presenter, asset, name, clip, retryCount));
            return;
        }
        foreach (var child in presenter.TemplatePivot.Children.OfType<Transform>().ToArray())
            child.SceneObject.Destroy();
        presenter.ToggleAnimation(deviceTier.GetTier().CurrentTier != Tier.TierType.Low);
        presenter.Present(model, name, clip);
    }

    /// <summary>Waits 2, 3, 4, 5, 1 frames for retries 0 to 4, then round again.</summary>
    private IEnumerator WaitAndRetry(
        Prize3DModelPresenter presenter,
        StreamingAsset asset,
        string name,
        Clip? clip,
        int retryCount
    )
    {
        for (var frame = 0; frame < (retryCount + 1) % 5 + 1; frame++)
            yield return null;
        LoadAndDisplaySpecialReward(presenter, asset, name, clip, retryCount + 1);
    }

    private sealed record Following(StreamingAsset Asset, Action Changed);
}
