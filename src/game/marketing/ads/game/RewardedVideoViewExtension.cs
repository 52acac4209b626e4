using CorvaneModules.CrossPromotion.RewardedVideo.Views;

namespace CorvaneModules.GameCore.AdsForRureze;

/// <summary>The game's dressing of the cross promotion video: its close button only once the video has ended.</summary>
[Authored]
public sealed class RewardedVideoViewExtension : Component, IRewardedVideoViewExtension
{
    public SceneObject closeButtonPivot = null!;

    public void OnVideoStarted() => closeButtonPivot.SetActive(false);

    public void OnVideoEnded() => closeButtonPivot.SetActive(true);
}
