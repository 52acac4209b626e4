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
    private readonly PrizeModelHolds holds = new();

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
        // Shown again whenever the asset changes, until the presenter shows another reward or is destroyed.
        holds.Show(presenter, asset, shown => DisplaySpecialReward(shown, asset, name, clip, retryCount));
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

    /// <summary>
    /// Waits 2, 3, 4, 5, 1 frames for retries 0 to 4, then round again. The showing's load goes on meanwhile: a retry
    /// only looks again, as a load of its own would be one more hold on the asset that nothing lets go of.
    /// </summary>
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
        DisplaySpecialReward(presenter, asset, name, clip, retryCount + 1);
    }
}
