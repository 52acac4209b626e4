using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.JSON;
using CorvaneModules.Requests;
using CorvaneModules.SystemInformation;
using CorvaneModules.TieredPerformance;
using Orvelind.Engine.Graphics;
using Orvelind.Platform;

namespace CorvaneModules.CrossPromotion.Cloud.CloudInterface;

/// <summary>The three requests of the maker's ad server; each routine ends once the response is filled.</summary>
public interface IAdServerCloudInterface
{
    IEnumerator CrossPromotionAdConfig(Response result);

    IEnumerator CrossPromotionAdInterstitial(string[] installedGames, int userProgress, Response result);

    IEnumerator CrossPromotionAdRewardedVideo(string[] installedGames, int userProgress, Response result);
}

/// <summary>
/// Sends signed JSON to the ad server. The signature is the lower-case hexadecimal HMAC-SHA256, keyed with the ad
/// server's own key (not the game service's), of the path followed at once by the exact text that is sent.
/// </summary>
public sealed class AdServerCloudInterface(
    ICorvaneRequest corvaneRequest,
    IDeviceTier deviceTier,
    ISystemInfo systemInfo
) : IAdServerCloudInterface
{
    public const string ConfigPath = "/api/ad/config-v3";
    public const string InterstitialPath = "/api/ad/interstitial/request-v3";
    public const string RewardedPath = "/api/ad/rewarded/request-v3";
    public const string SECRET_ID = "corvane";

    private const string Category = "CrossPromotion";
    private const long Megabyte = 1024 * 1024;

    /// <summary>The ad server's origin, without a trailing slash; a deployment sets its own.</summary>
    public static string SERVER_URL => Moravel.Constants.AD_SERVER_URL;

    /// <summary>64 letters and digits, a setting of the build; not the game service's key.</summary>
    public static string SECRET => Moravel.Constants.AD_SERVER_SECRET;

    /// <summary>
    /// For the developer console: every request's body is changed after it was signed, as something between the game
    /// and the ad server could change it, so that the game meets the ad server's refusal.
    /// </summary>
    internal bool TamperAfterSigning { get; set; }

    public IEnumerator CrossPromotionAdConfig(Response result) => StartRequest(ConfigPath, [], result);

    public IEnumerator CrossPromotionAdInterstitial(string[] installedGames, int userProgress, Response result) =>
        StartRequest(InterstitialPath, GetRequestData(installedGames, userProgress), result);

    public IEnumerator CrossPromotionAdRewardedVideo(string[] installedGames, int userProgress, Response result) =>
        StartRequest(RewardedPath, GetRequestData(installedGames, userProgress), result);

    /// <summary>What an ad request tells of the player and the device.</summary>
    public Hashtable GetRequestData(string[] installedGames, int userProgress)
    {
        var tier = deviceTier.GetTier();
        return new Hashtable
        {
            ["installedApps"] = new ArrayList(installedGames),
            ["userProgress"] = userProgress,
            ["screenDpi"] = Screen.Dpi,
            ["screenWidth"] = Screen.Width,
            ["screenHeight"] = Screen.Height,
            ["passmark"] = tier.Passmark,
            ["performanceTier"] = tier.CurrentTier.ToString(),
            ["systemMemorySize"] = (int)(Machine.TotalMemory / Megabyte),
            ["graphicsMemorySize"] = GraphicsDeviceInfo.MemoryMegabytes,
        };
    }

    public static string ComputeRequestSignature(string key, string path, string body) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(path + body)));

    private IEnumerator StartRequest(string endPoint, Hashtable hashtable, Response response)
    {
        hashtable["deviceId"] = systemInfo.GetDeviceId();
        hashtable["packageName"] = systemInfo.GetPackageName();
        hashtable["versionCode"] = systemInfo.GetVersionCode();
        hashtable["versionName"] = systemInfo.GetVersionName();
        hashtable["platform"] = systemInfo.IsKindleFire() ? "FireOS" : "Android";
        Log.Info(
            Category,
            () =>
                string.Format(
                    CultureInfo.InvariantCulture,
                    "AdServerCloudInterface: requesting: {0}",
                    JsonText.WritePretty(hashtable)
                )
        );
        // The text that is signed is the text that is sent, byte for byte.
        var body = JsonText.Write(hashtable);
        var signature = ComputeRequestSignature(SECRET, endPoint, body);
        if (TamperAfterSigning)
        {
            hashtable["userProgress"] = 999;
            body = JsonText.Write(hashtable);
            Log.Info(Category, () => "AdServerCloudInterface: the request's body was changed after it was signed");
        }
        yield return corvaneRequest.Run(
            SERVER_URL + endPoint,
            body,
            ConfigureHTTPHeaders(signature),
            response.FillResponse,
            RequestPriority.Default
        );
    }

    /// <summary>
    /// For the developer console: a configuration request whose body is changed after it was signed, as something
    /// between the game and the ad server could change it. The ad server must refuse it.
    /// </summary>
    public IEnumerator SendTamperedConfigRequest(Response response)
    {
        Hashtable hashtable = new()
        {
            ["deviceId"] = systemInfo.GetDeviceId(),
            ["packageName"] = systemInfo.GetPackageName(),
        };
        var signed = JsonText.Write(hashtable);
        hashtable["packageName"] = "tampered." + systemInfo.GetPackageName();
        yield return corvaneRequest.Run(
            SERVER_URL + ConfigPath,
            JsonText.Write(hashtable),
            ConfigureHTTPHeaders(ComputeRequestSignature(SECRET, ConfigPath, signed)),
            response.FillResponse,
            RequestPriority.Default
        );
    }

    private static Dictionary<string, string> ConfigureHTTPHeaders(string signature) =>
        new()
        {
            ["Content-Type"] = "application/json",
            ["x-corvane-secret-id"] = SECRET_ID,
            ["x-client"] = "true",
            ["x-corvane-signature"] = signature,
        };
}
