using CorvaneModules.CrossPromotion.RewardedVideo.Views;

namespace CorvaneModules.GameCore.AdsForRureze;

/// <summary>The game's dressing of the cross promotion video: its close button only once the video has ended.</summary>
public sealed class RewardedVideoViewExtension : Component, IRewardedVideoViewExtension
{
    [Authored, Required]
    public SceneObject closeButtonPivot = null!;

    public void OnVideoStarted() => closeButtonPivot.SetActive(false);

    public void OnVideoEnded() => closeButtonPivot.SetActive(true);
}
