using System.Globalization;
using CorvaneModules.CrossPromotion.Cloud.DataRetrievers;
using CorvaneModules.CrossPromotion.Cloud.RequestState;

namespace CorvaneModules.CrossPromotion.General.Ads;

/// <summary>Decides, whenever an ad is wanted, whether to fetch one, to wait, or to finish downloading the current one.</summary>
public interface ICrossPromotionAdUpdater
{
    void UpdateCrossPromotionAd();
}

/// <summary>
/// Without an ad it asks again only once the configured age has passed since the last answer without a failure, so
/// that an empty answer is not repeated at once; an expired ad is replaced; a current one gets its missing files.
/// </summary>
public sealed class CrossPromotionAdUpdater(
    ICrossPromotionAdRetriever retriever,
    IGeneralDataRetriever generalDataRetriever,
    ICorvaneDateTime dateTimeGetter,
    IRequestStateHandler requestStateHandler
) : ICrossPromotionAdUpdater
{
    private const string Category = "CrossPromotion";

    public void UpdateCrossPromotionAd()
    {
        switch (retriever.GetPromotion())
        {
            case null:
                HandleMissingCrossPromotion();
                break;
            case { } ad when ad.HasExpired():
                retriever.RequestNewPromotion();
                break;
            case { } ad:
                ad.EnsureIsCached();
                break;
        }
    }

    private void HandleMissingCrossPromotion()
    {
        var last = requestStateHandler.GetLastSuccessfulRequestTimestamp();
        var since = dateTimeGetter.UtcNow - last;
        var maxAdAge = generalDataRetriever.GetGeneralData().CrossPromotionClientConfiguration.MaxAdAge;
        Log.Info(
            Category,
            () =>
                string.Format(
                    CultureInfo.InvariantCulture,
                    "CrossPromotionAdUpdater: lastSuccessfulRequestTimestamp: {0}, timeSinceLastSuccessfulRequest: {1}, maxAdAge: {2}",
                    last,
                    since,
                    maxAdAge
                )
        );
        if (since.TotalSeconds >= maxAdAge)
            retriever.RequestNewPromotion();
        else
            Log.Info(
                Category,
                () =>
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "No cross promotion handled, timeSinceLastSuccessfulRequest.TotalSeconds {0} < maxAdAge {1}",
                        since.TotalSeconds,
                        maxAdAge
                    )
            );
    }
}
