using CorvaneModules.GameCore.AftermathForRureze;

namespace CorvaneModules.GameCore.AdsForRureze;

/// <summary>The aftermath view's box that offers a video for twice the coins, or counts down its cooldown.</summary>
public interface IAdsRewardWidget : IFeaturedPlacementWidget
{
    void ActivateTimer();

    void SetTimerLabel(string text);

    void ActivateButton();

    void DeactivateAll();

    void PlayEmptyBoxAnimation();

    void DisableButton();

    CoinAnimator GetCoinAnimator();
}
