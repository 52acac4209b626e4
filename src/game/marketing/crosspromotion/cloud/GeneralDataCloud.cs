/*
 * Runs the configuration request and leaves the parsed record in the caller's result holder. It
 * keeps no state and stores nothing, so each call sends a new request.
 */
using CorvaneModules.CrossPromotion.Cloud.CloudInterface;
using CorvaneModules.CrossPromotion.Cloud.Data;
using CorvaneModules.CrossPromotion.Cloud.ResponseParsing;

namespace CorvaneModules.CrossPromotion.Cloud;

/// <summary>Asks the ad server for the configuration of cross promotion.</summary>
public interface ICrossPromotionGeneralDataCloud
{
    IEnumerator GetCrossPromotionGeneralData(EnumeratorResult<CrossPromotionGeneralData?> result);
}

/// <inheritdoc cref="ICrossPromotionGeneralDataCloud"/>
public sealed class GeneralDataCloud(IAdServerCloudInterface cloudInterface, ICloudResponseParser cloudResponseParser)
    : ICrossPromotionGeneralDataCloud
{
    public IEnumerator GetCrossPromotionGeneralData(EnumeratorResult<CrossPromotionGeneralData?> result)
    {
        var response = new Response();
        yield return cloudInterface.CrossPromotionAdConfig(response);
        // Parsing must wait for the yield above, which fills the response; null here means a
        // failure or an answer without content.
        result.value = cloudResponseParser.ParseDataFromResponse<CrossPromotionGeneralData>(response);
    }
}
