using Orvelind.Engine.Graphics;
using Orvelind.Engine.Overlays;
using Orvelind.Engine.Video;

namespace Orvelind.Platform.Ads;

/// <summary>
/// One ad object of the local network: it loads on the frame clock as the network decides, and shows its video over
/// the whole window, with its sound, closable once <see cref="LocalAdNetwork.SecondsBeforeClose"/> have passed. A
/// rewarded ad earns its reward when the video plays to its end.
/// </summary>
public abstract class LocalAd(LocalAdNetwork network, string adUnitId, bool rewarded) : IFullScreenAd
{
    private const float Margin = 16;

    private LocalAdOutcome outcome;
    private float readyAt = float.PositiveInfinity;
    private bool loaded;
    private bool showing;
    private float shownAt;
    private FileVideoPlayer? player;

    public event EventHandler? OnAdLoaded;
    public event EventHandler<AdError>? OnAdFailedToLoad;
    public event EventHandler? OnAdOpening;
    public event EventHandler? OnAdClosed;

    protected event EventHandler<AdError>? FailedToShow;
    protected event EventHandler? EarnedReward;

    public string AdUnitId => adUnitId;

    public bool IsLoaded() => loaded;

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (readyAt < float.PositiveInfinity || loaded)
            return;
        SceneLoop.FrameEnded -= Tick;
        if (!LocalAdNetwork.KnownAdUnits.Contains(adUnitId))
        {
            OnAdFailedToLoad?.Invoke(
                this,
                new AdError(LocalAdNetwork.ErrorInvalidRequest, $"Unknown ad unit '{adUnitId}'.")
            );
            return;
        }
        float seconds;
        (outcome, seconds) = network.NextLoad();
        readyAt = Time.SinceStartup + seconds;
        SceneLoop.FrameEnded += Tick;
    }

    public void Show()
    {
        if (!loaded || showing)
            return;
        loaded = false;
        if (outcome == LocalAdOutcome.FailToShow || !File.Exists(network.HouseVideo))
        {
            FailedToShow?.Invoke(
                this,
                new AdError(
                    LocalAdNetwork.ErrorInternal,
                    outcome == LocalAdOutcome.FailToShow
                        ? "The ad could not be shown."
                        : $"No video at {network.HouseVideo}."
                )
            );
            return;
        }
        OnAdOpening?.Invoke(this, EventArgs.Empty);
        showing = true;
        shownAt = Time.SinceStartup;
        var holder = new SceneObject("LocalAd");
        holder.KeepAcrossScenes();
        player = holder.Add<FileVideoPlayer>();
        player.Url = network.HouseVideo;
        // Drawn over the whole window untinted, so a software rasteriser copies each frame row by row.
        player.FramesInScreenOrder = true;
        player.LoopPointReached += () =>
        {
            if (rewarded)
                EarnedReward?.Invoke(this, EventArgs.Empty);
        };
        player.ErrorReceived += _ => Close();
        player.Play();
        Overlay.Covering += Draw;
    }

    private void Tick()
    {
        if (Time.SinceStartup < readyAt)
            return;
        SceneLoop.FrameEnded -= Tick;
        readyAt = float.PositiveInfinity;
        switch (outcome)
        {
            case LocalAdOutcome.NoFill:
                OnAdFailedToLoad?.Invoke(this, new AdError(LocalAdNetwork.ErrorNoFill, "No fill."));
                break;
            case LocalAdOutcome.NetworkError:
                OnAdFailedToLoad?.Invoke(this, new AdError(LocalAdNetwork.ErrorNetwork, "Network error."));
                break;
            default:
                loaded = true;
                OnAdLoaded?.Invoke(this, EventArgs.Empty);
                break;
        }
    }

    private void Draw()
    {
        if (player == null)
            return;
        // Over the whole window, which is black beneath it and takes no taps meanwhile.
        Overlay.Modal();
        var size = Overlay.Size;
        if (player.Texture is { } frame && player.ShownFrame >= 0)
        {
            // Letterboxed: the whole picture, as large as the window allows.
            var scale = Math.Min(size.X / frame.Width, size.Y / frame.Height);
            var shown = new Vector2(frame.Width, frame.Height) * scale;
            // Shown at its own size, each pixel is one of the film's, and is read as it is rather than blended from four.
            frame.Filter =
                Vector2.Round(shown * Overlay.PixelsPerPoint) == new Vector2(frame.Width, frame.Height)
                    ? TextureFilter.Nearest
                    : TextureFilter.Smooth;
            Overlay.Picture(new Rect((size - shown) / 2, shown), frame, opaque: true);
        }
        Overlay.Label(new Rect(Margin, Margin, 200, 24), "Ad", color: Color.White.WithAlpha(0.8f));
        var waited = Time.SinceStartup - shownAt;
        var closeArea = new Rect(size.X - 120 - Margin, Margin, 120, 44);
        if (waited < LocalAdNetwork.SecondsBeforeClose)
        {
            var left = (int)Math.Ceiling(LocalAdNetwork.SecondsBeforeClose - waited);
            Overlay.Label(
                closeArea,
                $"Close in {left.ToString(System.Globalization.CultureInfo.InvariantCulture)}",
                OverlayAlignment.Center
            );
        }
        else if (Overlay.Button(closeArea, player.IsPlaying ? "Skip" : "Close"))
        {
            Close();
            return;
        }
        if (rewarded && player.IsPlaying && player.Length > 0)
        {
            var remaining = (int)Math.Ceiling(player.Length - player.PlaybackTime);
            Overlay.Label(
                new Rect(Margin, size.Y - 40 - Margin, size.X - 2 * Margin, 40),
                $"Reward in {remaining} s",
                OverlayAlignment.Center
            );
        }
    }

    private void Close()
    {
        if (!showing)
            return;
        showing = false;
        Overlay.Covering -= Draw;
        if (player != null && player.IsAlive())
            player.SceneObject.Destroy();
        player = null;
        OnAdClosed?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>Lets go of the ad; one on screen closes.</summary>
    protected void Release()
    {
        SceneLoop.FrameEnded -= Tick;
        Close();
    }
}

/// <summary>A rewarded video of the local network.</summary>
public sealed class LocalRewardedAd(LocalAdNetwork network, string adUnitId)
    : LocalAd(network, adUnitId, rewarded: true),
        IRewardedAd
{
    public event EventHandler<AdError>? OnAdFailedToShow
    {
        add => FailedToShow += value;
        remove => FailedToShow -= value;
    }

    public event EventHandler? OnUserEarnedReward
    {
        add => EarnedReward += value;
        remove => EarnedReward -= value;
    }
}

/// <summary>A full-screen interstitial of the local network.</summary>
public sealed class LocalInterstitialAd(LocalAdNetwork network, string adUnitId)
    : LocalAd(network, adUnitId, rewarded: false),
        IInterstitialAd
{
    public void Destroy() => Release();
}
