using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.GameCore.StreamingAssets;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.TieredPerformance;
using Orvelind.Engine.Animation;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassSpecialRewardViewController
{
    /// <summary>Returns at once: the model shows once its streamed asset is in, or again whenever it changes.</summary>
    void LoadAndShowSpecialReward(Prize3DModelPresenter presenter, string rewardId, int retryCount);
}

/// <summary>Puts a pet's or an outfit's model into a presenter, retrying a few frames apart while it streams in.</summary>
public sealed class SeasonPassSpecialRewardViewController(
    IConsecutiveOffersPrizeAssetProviders consecutiveOffersPrizeAssetProviders,
    IConfigGetter<SeasonPassConfig> seasonPassConfigGetter,
    IDeviceTier deviceTier
) : ISeasonPassSpecialRewardViewController
{
    private readonly Fiber specialRewardFiber = new(FiberBucket.Update);

    public void LoadAndShowSpecialReward(Prize3DModelPresenter presenter, string rewardId, int retryCount)
    {
        if (string.IsNullOrEmpty(rewardId) || !presenter.IsAlive())
            return;
        if (consecutiveOffersPrizeAssetProviders.Get(rewardId) is not { } provider)
            return;
        var asset = provider.GetPrizeAsset(rewardId);
        var name = provider.GetPrizeAnimationName(rewardId);
        var clip = provider.GetAnimationClip(rewardId);
        if (asset is null || string.IsNullOrEmpty(name))
            return;
        asset.AssetChanged += () => Display(presenter, asset, name, clip, retryCount);
        LoadAndDisplay(presenter, asset, name, clip, retryCount);
    }

    private void LoadAndDisplay(
        Prize3DModelPresenter presenter,
        StreamingAsset asset,
        string name,
        Clip? clip,
        int retryCount
    )
    {
        asset.Load();
        Display(presenter, asset, name, clip, retryCount);
    }

    private void Display(Prize3DModelPresenter presenter, StreamingAsset asset, string name, Clip? clip, int retryCount)
    {
        if (asset.Asset is not SceneObject model)
        {
            if (retryCount >= (seasonPassConfigGetter.Get()?.NumberOfAllowedRetriesToLoadStreamingAsset ?? 0))
                return;
            specialRewardFiber.Start(Retry(presenter, asset, name, clip, retryCount));
            return;
        }
        if (!presenter.IsAlive())
            return;
        foreach (var child in presenter.TemplatePivot.Children.OfType<Transform>().ToArray())
            child.SceneObject.Destroy();
        presenter.ToggleAnimation(deviceTier.GetTier().CurrentTier != Tier.TierType.Low);
        presenter.Present(model, name, clip);
    }

    /// <summary>Waits 2, 3, 4, 5, 1 frames for retries 0 to 4, then round again.</summary>
    private IEnumerator Retry(
        Prize3DModelPresenter presenter,
        StreamingAsset asset,
        string name,
        Clip? clip,
        int retryCount
    )
    {
        for (var frame = 0; frame < (retryCount + 1) % 5 + 1; frame++)
            yield return null;
        LoadAndDisplay(presenter, asset, name, clip, retryCount + 1);
    }
}
