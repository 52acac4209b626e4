/*
 * Reports ad clicks and impressions to an attribution tracker, and checks for, launches or opens
 * the store page of a promoted game. The base class owns the shared path: a template and the ad's
 * data become a URL, a pooled fiber requests it, and for a click the store opens from that
 * request's completion callback. The Android class supplies the package calls, the advertising id
 * and the impression request, and the factory joins it to the web client. How a request ended goes
 * to the log, not to the caller.
 */
using System.Globalization;
using CorvaneModules.Ads.Analytics;
using CorvaneModules.AppStoreLauncher;
using CorvaneModules.CrossPromotion.Cloud.Data;
using CorvaneModules.SystemInformation;
using CorvaneModules.UrlCaching;
using Orvelind.Platform;

namespace CorvaneModules.CrossPromotion.General.PromotedGameUtility;

/// <summary>The platform's part of launching promoted games.</summary>
public interface IPromotedGameUtility
{
    bool IsGameInstalled(IPromotedGameUtilityPrimaryData primary);

    void LaunchGame(IPromotedGameUtilityPrimaryData primary);

    /// <summary>
    /// May return before the store opens, since the click request runs first on its own fiber.
    /// onComplete may be null; it gets no word of whether the click was logged. Null additionalData
    /// leaves the creative, request id and campaign id empty in the URL.
    /// </summary>
    void SendToStore(
        IPromotedGameUtilityData utilityData,
        AdGroupContext adGroupContext,
        IPromotedGameUtilityAdditionalData? additionalData,
        Action? onComplete
    );

    void LogAdjustImpression(
        IPromotedGameUtilityData utilityData,
        AdGroupContext adGroupContext,
        IPromotedGameUtilityAdditionalData? additionalData
    );
}

/// <summary>
/// Builds the trackers' addresses and runs them. A store page opens only after its click request has ended, whether
/// it went through or not; a tracker that does not answer within ten seconds counts as failed, so that the page
/// still opens.
/// </summary>
public abstract class PromotedGameUtilityBase(
    string currentGameId,
    IStoreLauncher storeLauncher,
    ISystemInfo systemInfo,
    IWWWFactory webFactory,
    ICorvaneDateTime? clock = null
) : IPromotedGameUtility
{
    public const int TrackerTimeoutSeconds = 10;
    public const string TrackerTimedOut = "Request timed out";

    /// <summary>
    /// ConstructAdjustLoggingUrl fills this by position: {4} is the name of a query parameter and
    /// {5} its value. One argument list serves both templates, so they must keep the same meaning
    /// for positions 0 to 9.
    /// </summary>
    public const string STORE_URL =
        "/{0}?campaign={1}&adgroup={2}&creative={3}&{4}={5}&request_id={6}&campaign_id={7}&package_name={8}&device_id={9}";
    public const string IMPRESSION_URL =
        "/impression/{0}?campaign={1}&adgroup={2}&creative={3}&{4}={5}&request_id={6}&campaign_id={7}&package_name={8}&device_id={9}";

    private const string Category = "CrossPromotion";

    /// <summary>
    /// In this initializer the name means the constructor's parameter, in the methods it means the
    /// field, so they work with a real clock even when null was passed.
    /// </summary>
    private readonly ICorvaneDateTime clock = clock ?? new CorvaneDateTime();

    /// <summary>The origin of the attribution service's trackers.</summary>
    public static string TrackerBaseUrl => Moravel.Constants.CROSS_PROMOTION_TRACKER_URL;

    public abstract string AdvertisementPlatform { get; }

    public abstract string AdvertisementId { get; }

    public abstract bool IsGameInstalled(IPromotedGameUtilityPrimaryData primary);

    public abstract void LaunchGame(IPromotedGameUtilityPrimaryData primary);

    public abstract string GetGameId(IPromotedGameUtilityData utilityData);

    public abstract void LogAdjustImpression(
        IPromotedGameUtilityData utilityData,
        AdGroupContext adGroupContext,
        IPromotedGameUtilityAdditionalData? additionalData
    );

    public void SendToStore(
        IPromotedGameUtilityData utilityData,
        AdGroupContext adGroupContext,
        IPromotedGameUtilityAdditionalData? additionalData,
        Action? onComplete
    )
    {
        var url = ConstructAdjustLoggingUrl(STORE_URL, utilityData, adGroupContext, additionalData);
        FiberCtrl.Pool.Run(
            DoAdjustRequest(
                url,
                () =>
                {
                    // The game id is read here, when the request has ended, not when SendToStore
                    // was called. onComplete follows the store call, so an exception from that
                    // call would skip it.
                    storeLauncher.OpenStoreForGameId(GetGameId(utilityData));
                    onComplete?.Invoke();
                }
            )
        );
    }

    protected static void RunTracker(IEnumerator request) => FiberCtrl.Pool.Run(request);

    /// <summary>
    /// A null value becomes an empty one and its parameter stays in the query: a game id of "My
    /// Game" without additional data gives "campaign=My%20Game" and "creative=".
    /// AdvertisementPlatform goes in unescaped, so it must be a plain parameter name such as
    /// gps_adid.
    /// </summary>
    public string ConstructAdjustLoggingUrl(
        string template,
        IPromotedGameUtilityData utilityData,
        AdGroupContext adGroupContext,
        IPromotedGameUtilityAdditionalData? additionalData
    ) =>
        TrackerBaseUrl
        + string.Format(
            CultureInfo.InvariantCulture,
            template,
            Uri.EscapeDataString(utilityData.TrackerToken ?? ""),
            Escape(currentGameId),
            Escape(adGroupContext.ToString()),
            Escape(additionalData?.TrackerCreativeName),
            AdvertisementPlatform,
            Escape(AdvertisementId),
            Escape(additionalData?.RequestId),
            Escape(additionalData?.CampaignId),
            Escape(systemInfo.GetPackageName()),
            Escape(systemInfo.GetDeviceId())
        );

    private static string Escape(string? value) => Uri.EscapeDataString(value ?? "");

    /// <summary>
    /// A plain GET, given up after <see cref="TrackerTimeoutSeconds"/>; released when it ends, also when its fiber is
    /// ended early.
    /// </summary>
    protected IEnumerator DoAdjustRequest(string url, Action? onComplete)
    {
        var request = webFactory.CreateWWW(url);
        // Registered before the first wait, so that ending the fiber at any later point still
        // disposes the request.
        yield return new Fiber.OnExit(request.Dispose);
        var deadline = clock.UtcNow.AddSeconds(TrackerTimeoutSeconds);
        var waiting = request.WaitForCompletion();
        string? error = null;
        // The request is advanced before the clock is read, so one that finishes on the step after
        // the deadline still counts as answered. Started at 12:00:00, it is given up on the first
        // step from 12:00:10 on that finds it unfinished.
        while (waiting.MoveNext())
        {
            if (clock.UtcNow >= deadline)
            {
                error = TrackerTimedOut;
                break;
            }
            yield return waiting.Current;
        }
        // A timeout keeps its own text; the request's error is read only when the wait ended by
        // itself. Null and empty both count as success.
        error ??= request.Error;
        if (string.IsNullOrEmpty(error))
            Log.Info(Category, () => "PromotedGameUtilityBase::DoAdjustRequest - logged: " + url);
        else
            Log.Info(Category, () => "PromotedGameUtilityBase::DoAdjustRequest - not logged. Error: " + error);
        // Success, error and timeout all arrive here, but a fiber terminated during the wait does
        // not, and then no store page opens.
        onComplete?.Invoke();
    }
}

/// <summary>The phone's side: installed games by package name, the advertising id as "gps_adid".</summary>
public sealed class PromotedGameUtilityAndroid(
    string currentGameId,
    string advertisementPlatform,
    IStoreLauncher storeLauncher,
    ISystemInfo systemInfo,
    IWWWFactory webFactory,
    ICorvaneDateTime? clock = null
) : PromotedGameUtilityBase(currentGameId, storeLauncher, systemInfo, webFactory, clock)
{
    private readonly ISystemInfo systemInfo = systemInfo;

    public override string AdvertisementPlatform => advertisementPlatform;

    /// <summary>
    /// Read again for each URL; without an id the parameter is still sent, with an empty value.
    /// </summary>
    public override string AdvertisementId => systemInfo.GetAdvertisingId() ?? "";

    public override bool IsGameInstalled(IPromotedGameUtilityPrimaryData primary) =>
        ActivityAndroid.isPackageInstalled(primary.PackageName);

    public override void LaunchGame(IPromotedGameUtilityPrimaryData primary) =>
        ActivityAndroid.launchOtherApp(primary.PackageName);

    public override string GetGameId(IPromotedGameUtilityData utilityData) => utilityData.PackageName;

    /// <summary>
    /// Passes no callback, because nothing waits for an impression.
    /// </summary>
    public override void LogAdjustImpression(
        IPromotedGameUtilityData utilityData,
        AdGroupContext adGroupContext,
        IPromotedGameUtilityAdditionalData? additionalData
    ) =>
        RunTracker(
            DoAdjustRequest(
                ConstructAdjustLoggingUrl(IMPRESSION_URL, utilityData, adGroupContext, additionalData),
                null
            )
        );
}

/// <summary>Makes the utility of this platform.</summary>
public sealed class PromotedGameUtilityFactory(IStoreLauncher storeLauncher, ISystemInfo systemInfo)
{
    public static string GetAdvertisementPlatform() => "gps_adid";

    /// <summary>
    /// Gives no clock, so the base class falls back to CorvaneDateTime.
    /// </summary>
    public IPromotedGameUtility Create(string currentGameId) =>
        new PromotedGameUtilityAndroid(
            currentGameId,
            GetAdvertisementPlatform(),
            storeLauncher,
            systemInfo,
            new WWWFactory()
        );
}
