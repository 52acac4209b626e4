using CorvaneModules.CrossPromotion.Cloud.DataRetrievers;
using CorvaneModules.GameSession;

namespace CorvaneModules.CrossPromotion.General.Ads;

/// <summary>How many ads of one type the current game session has shown.</summary>
public interface IAdSession
{
    void IncrementNumberOfTimesShown();

    bool CanShowInThisSession();
}

/// <summary>Counts in memory only; a new game session starts again at 0.</summary>
public sealed class AdSession : IAdSession
{
    private readonly AdType type;
    private readonly IGeneralDataRetriever generalDataRetriever;
    private int numberOfTimesShown;

    public AdSession(AdType type, IGeneralDataRetriever generalDataRetriever, IGameSessionManager gameSessionManager)
    {
        (this.type, this.generalDataRetriever) = (type, generalDataRetriever);
        gameSessionManager.NewSessionStarted += OnNewSession;
    }

    public void IncrementNumberOfTimesShown() => numberOfTimesShown++;

    public bool CanShowInThisSession() => numberOfTimesShown < generalDataRetriever.GetMaxAdsPerSession(type);

    private void OnNewSession() => numberOfTimesShown = 0;
}
