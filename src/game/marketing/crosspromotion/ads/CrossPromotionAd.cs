/*
 * Answers for one ad from its metadata, the time of its request and the session counter that all
 * ads of its type share. Files take one path: a creative is picked for the orientation, its URL
 * selects a cacher, and that cacher names the local file. The getters download nothing, so
 * EnsureIsCached has to run first and IsCached tells when its work is done. The report methods
 * turn moments of a showing into analytics events, and completion also uses up part of the
 * session's allowance.
 */
using CorvaneModules.Ads.Analytics;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.CrossPromotion.Analytics;
using CorvaneModules.CrossPromotion.Cloud.Data;
using CorvaneModules.CrossPromotion.Cloud.DataInterfaces;
using CorvaneModules.CrossPromotion.Cloud.DataRetrievers;
using CorvaneModules.CrossPromotion.General.LimitedUrlCaching;
using CorvaneModules.CrossPromotion.General.PromotedGameUtility;
using CorvaneModules.RuntimeTools;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.CrossPromotion.General.Ads.AdModels;

/// <summary>One received ad: its files, its age and session limit, and what happens to it.</summary>
public interface ICrossPromotionAd
{
    string GetVideoPath();

    Texture GetImage();

    Texture GetButtonImage();

    CrossPromotionVideoAdCreative? GetVideoCreative();

    void EnsureIsCached();

    bool IsCached();

    void ReportAsShown(AdGroupContext adGroupContext);

    void ReportAsClicked(AdGroupContext adGroupContext);

    void ReportAsCompletedWatching(AdGroupContext adGroupContext);

    void ReportAsClosed(AdGroupContext adGroupContext);

    bool CanShowInThisSession();

    bool HasExpired();

    void OpenEmbeddedStoreIfPossible(AdGroupContext adGroupContext, Action? onComplete);

    void SendToStoreOrLaunchGame(AdGroupContext adGroupContext, Action? onComplete);

    CrossPromotionAdMetaData Data { get; }
}

/// <inheritdoc cref="ICrossPromotionAd"/>
public sealed class CrossPromotionAd(
    CrossPromotionAdMetaData data,
    DateTime requestTime,
    ILimitedUrlCacherRetriever adCacherRetriever,
    IAdCreativeSelector adCreativeSelector,
    IPromotedGameLauncher promotedGameLauncher,
    ITextureLoader textureLoader,
    IAdSession session,
    IGeneralDataRetriever generalDataRetriever,
    ICorvaneDateTime dateTimeGetter,
    ICrossPromotionAnalyticsEventFactory analyticsEventFactory,
    IAnalytics analytics
) : ICrossPromotionAd
{
    public CrossPromotionAdMetaData Data => data;

    /// <summary>
    /// Gives an empty string when no video creative or URL is there. The path comes back without a
    /// look at the disk, so IsCached has to be asked before playing it.
    /// </summary>
    public string GetVideoPath() => CachePath(GetVideoCreative()?.Url);

    public Texture GetImage() => Load(adCreativeSelector.GetCreativeForOrientation(data.AssetImage)?.Url);

    public Texture GetButtonImage() => Load(data.ButtonImageUrl);

    /// <summary>
    /// The cast gives null for a creative of another kind as well as for none.
    /// </summary>
    public CrossPromotionVideoAdCreative? GetVideoCreative() =>
        adCreativeSelector.GetCreativeForOrientation(data.AssetVideo) as CrossPromotionVideoAdCreative;

    /// <summary>
    /// Covers only the creatives picked at the time of the call; if another orientation picks
    /// others, their files need a call of their own.
    /// </summary>
    public void EnsureIsCached()
    {
        foreach (var url in GetAssetUrls())
            adCacherRetriever.GetLimitedUrlCacher(url).EnsureAssetIsCached(url);
    }

    /// <summary>
    /// Picks the creatives anew on each call, so the answer can change when the screen turns. An ad
    /// without any asset URL counts as cached, because All is true for an empty sequence.
    /// </summary>
    public bool IsCached() => GetAssetUrls().All(url => adCacherRetriever.GetLimitedUrlCacher(url).IsCached(url));

    public void ReportAsShown(AdGroupContext adGroupContext)
    {
        analytics.LogEvent(analyticsEventFactory.CreateImpressionEvent(data, adGroupContext));
        promotedGameLauncher.LogAdjustImpression(data, adGroupContext, data);
    }

    public void ReportAsClicked(AdGroupContext adGroupContext) =>
        analytics.LogEvent(analyticsEventFactory.CreateClickEvent(data, adGroupContext));

    /// <summary>The only place where the session's count rises.</summary>
    public void ReportAsCompletedWatching(AdGroupContext adGroupContext)
    {
        analytics.LogEvent(analyticsEventFactory.CreateCompletedEvent(data, adGroupContext));
        // The counter outlives this ad, so fetching another ad of the type does not win back the
        // showing.
        session.IncrementNumberOfTimesShown();
    }

    public void ReportAsClosed(AdGroupContext adGroupContext) =>
        analytics.LogEvent(analyticsEventFactory.CreateClosedEvent(data, adGroupContext));

    /// <summary>
    /// With a maximum of 3, two completed showings still allow another (2 &lt; 3) and the third
    /// ends it (3 &lt; 3 is false) until a new game session.
    /// </summary>
    public bool CanShowInThisSession() => session.CanShowInThisSession();

    /// <summary>
    /// The limit is exclusive: with a MaxAdAge of 3600, an ad aged exactly 3600 seconds is still
    /// current. The configuration is read on each call, so a changed limit also applies to an ad
    /// already held.
    /// </summary>
    public bool HasExpired() =>
        (dateTimeGetter.UtcNow - requestTime).TotalSeconds
        > generalDataRetriever.GetGeneralData().CrossPromotionClientConfiguration.MaxAdAge;

    /// <summary>There is no store inside the game on this platform.</summary>
    public void OpenEmbeddedStoreIfPossible(AdGroupContext adGroupContext, Action? onComplete) => onComplete?.Invoke();

    /// <summary>
    /// OpenPromotedGame closes its spinner in onComplete, so the spinner stays up until the
    /// launcher calls it.
    /// </summary>
    public void SendToStoreOrLaunchGame(AdGroupContext adGroupContext, Action? onComplete) =>
        promotedGameLauncher.SendToStoreOrLaunchGame(data, adGroupContext, data, onComplete);

    /// <summary>The picture, then the video, then the button's picture, each where the ad has one.</summary>
    private IEnumerable<string> GetAssetUrls()
    {
        if (
            data.AssetImage != null
            && adCreativeSelector.GetCreativeForOrientation(data.AssetImage)?.Url is { Length: > 0 } image
        )
            yield return image;
        if (data.AssetVideo != null && GetVideoCreative()?.Url is { Length: > 0 } video)
            yield return video;
        if (data.ButtonImageUrl is { Length: > 0 } button)
            yield return button;
    }

    private string CachePath(string? url) =>
        string.IsNullOrEmpty(url) ? "" : adCacherRetriever.GetLimitedUrlCacher(url).GetCachePath(url);

    /// <summary>
    /// An empty path or a missing file gives a new blank 1 by 1 texture, so callers need no null
    /// check but cannot tell from the result that the picture is absent.
    /// </summary>
    private Texture Load(string? url) =>
        CachePath(url) is { Length: > 0 } path && File.Exists(path)
            ? textureLoader.LoadTexture(path, mipMapsEnabled: false)
            : new Texture(1, 1);
}
