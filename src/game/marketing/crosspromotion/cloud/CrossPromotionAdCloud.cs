using CorvaneModules.CrossPromotion.Cloud.CloudInterface;
using CorvaneModules.CrossPromotion.Cloud.Data;
using CorvaneModules.CrossPromotion.Cloud.RequestState;
using CorvaneModules.CrossPromotion.Cloud.ResponseParsing;
using CorvaneModules.JSON;

namespace CorvaneModules.CrossPromotion.Cloud;

/// <summary>Asks the ad server for one ad of its type.</summary>
public interface ICrossPromotionAdCloud
{
    /// <summary>Leaves the ad, or none, in the result.</summary>
    IEnumerator GetCrossPromotionAd(
        string[] installedApps,
        int userProgress,
        EnumeratorResult<CrossPromotionAdMetaData?> result
    );
}

/// <summary>
/// One ad type's requests. An answer without a failure stamps the type's request time, also one that holds no ad,
/// so that the next request waits for the configured age; a failure does not, so the next asks again at once.
/// </summary>
public abstract class CrossPromotionAdCloud(
    IAdServerCloudInterface cloudInterface,
    ICloudResponseParser cloudResponseParser,
    IRequestStateHandler requestStateHandler,
    ICorvaneDateTime dateTimeGetter
) : ICrossPromotionAdCloud
{
    private const string Category = "CrossPromotion";

    protected IAdServerCloudInterface CloudInterface => cloudInterface;

    public IEnumerator GetCrossPromotionAd(
        string[] installedApps,
        int userProgress,
        EnumeratorResult<CrossPromotionAdMetaData?> result
    )
    {
        var response = new Response();
        yield return InvokeCloudInterface(installedApps, userProgress, response);
        result.value = cloudResponseParser.ParseDataFromResponse<CrossPromotionAdMetaData>(response);
        if (response.ReturnCode >= 0)
        {
            requestStateHandler.SetLastSuccessfulRequestTimestamp(dateTimeGetter.UtcNow);
            Log.Info(Category, () => "CrossPromotionAdCloud: SUCCESS: ! \n" + JsonText.WritePretty(response.data));
        }
        else
            Log.Info(Category, () => "CrossPromotionAdCloud: Failed to get ads! " + response.ErrorInfo);
    }

    protected abstract IEnumerator InvokeCloudInterface(string[] installedApps, int userProgress, Response response);
}

/// <summary>The ad cloud of interstitials.</summary>
public sealed class InterstitialCloud(
    IAdServerCloudInterface cloudInterface,
    ICloudResponseParser cloudResponseParser,
    IRequestStateHandler requestStateHandler,
    ICorvaneDateTime dateTimeGetter
) : CrossPromotionAdCloud(cloudInterface, cloudResponseParser, requestStateHandler, dateTimeGetter)
{
    protected override IEnumerator InvokeCloudInterface(string[] installedApps, int userProgress, Response response) =>
        CloudInterface.CrossPromotionAdInterstitial(installedApps, userProgress, response);
}

/// <summary>The ad cloud of rewarded videos.</summary>
public sealed class RewardedVideoCloud(
    IAdServerCloudInterface cloudInterface,
    ICloudResponseParser cloudResponseParser,
    IRequestStateHandler requestStateHandler,
    ICorvaneDateTime dateTimeGetter
) : CrossPromotionAdCloud(cloudInterface, cloudResponseParser, requestStateHandler, dateTimeGetter)
{
    protected override IEnumerator InvokeCloudInterface(string[] installedApps, int userProgress, Response response) =>
        CloudInterface.CrossPromotionAdRewardedVideo(installedApps, userProgress, response);
}
