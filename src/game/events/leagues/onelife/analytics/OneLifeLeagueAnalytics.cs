using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.FeatureManager;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>The league's moments as the shared tournament events, with its runs' commits and losses.</summary>
public interface IOneLifeLeagueAnalytics : ILeagueAnalytics
{
    /// <summary>The starting score is always 0: runs are committed later.</summary>
    void SendJoined(int tierIndex);

    void SendScoreCommitted(int scoreCommitted, int levelsPlayed, string levelSessionId);

    void SendScoreLost(int scoreLost, int levelsPlayed, string levelSessionId);
}

/// <inheritdoc cref="IOneLifeLeagueAnalytics"/>
public sealed class OneLifeLeagueAnalytics(
    IAnalytics analytics,
    IOneLifeLeagueActivation activation,
    IFeatureTypeHandler handler
) : LeagueAnalyticsBase(analytics, activation, handler), IOneLifeLeagueAnalytics
{
    public void SendJoined(int tierIndex) => SendJoinedWith(tierIndex, 0);
}
