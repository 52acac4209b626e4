namespace CorvaneModules.CrossPromotion.RewardedVideo.Players;

/// <summary>Where a video plays: inside the game's view, or in the platform's own full-screen player.</summary>
public enum VideoPlayerType
{
    EMBEDDED = 0,
    NATIVE = 1,
}

/// <summary>The player of each platform; the boot chooses the embedded one everywhere.</summary>
public sealed class RewardedVideoPlayerTypeSelector
{
    public VideoPlayerType DefaultPlayerType { get; set; }

    public VideoPlayerType PlayerTypeForEditor { get; set; }

    public VideoPlayerType PlayerTypeForAndroid { get; set; }

    public VideoPlayerType PlayerTypeForFireOS { get; set; }

    public VideoPlayerType PlayerTypeForIOS { get; set; }
}
