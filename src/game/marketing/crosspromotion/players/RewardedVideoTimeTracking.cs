using System.Globalization;

namespace CorvaneModules.CrossPromotion.RewardedVideo.Players;

/// <summary>Times a playback by the wall clock.</summary>
public interface IRewardedVideoTimeTracking
{
    void StartTracking(int durationInMilliseconds);

    void EndTracking();

    bool DidCompleteFullPlayback();
}

/// <summary>
/// A playback counts as complete when it lasted the ad's declared length less the variance, by the wall clock,
/// whether the picture moved or not: a pause by the system still counts.
/// </summary>
public sealed class RewardedVideoTimeTracking(int videoDurationVarianceTime, ICorvaneDateTime dateTime)
    : IRewardedVideoTimeTracking
{
    private const string Category = "CrossPromotion";

    private int videoDuration;
    private DateTime videoStartTime;
    private bool didCompleteFullPlayback;

    public void StartTracking(int durationInMilliseconds)
    {
        (videoDuration, didCompleteFullPlayback, videoStartTime) = (durationInMilliseconds, false, dateTime.UtcNow);
    }

    public void EndTracking()
    {
        var end = dateTime.UtcNow;
        var elapsed = (end - videoStartTime).TotalMilliseconds;
        Log.Info(
            Category,
            () =>
                string.Format(
                    CultureInfo.InvariantCulture,
                    "VideoStart: {0}, VideoEnd: {1}, TimeElapsed: {2}, Duration: {3}",
                    videoStartTime.Ticks,
                    end.Ticks,
                    elapsed,
                    videoDuration
                )
        );
        didCompleteFullPlayback = elapsed >= videoDuration - videoDurationVarianceTime;
    }

    public bool DidCompleteFullPlayback() => didCompleteFullPlayback;
}
