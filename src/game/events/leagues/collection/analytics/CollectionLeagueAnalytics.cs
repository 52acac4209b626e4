using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.FeatureManager;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>The league's moments as the shared tournament events.</summary>
public interface ICollectionLeagueAnalytics : ILeagueAnalytics
{
    /// <param name="startingScore">The pieces that travelled with the join.</param>
    void SendJoined(int tierIndex, int startingScore);
}

/// <inheritdoc cref="ICollectionLeagueAnalytics"/>
public sealed class CollectionLeagueAnalytics(
    IAnalytics analytics,
    ICollectionLeagueActivation activation,
    IFeatureTypeHandler handler
) : LeagueAnalyticsBase(analytics, activation, handler), ICollectionLeagueAnalytics
{
    public void SendJoined(int tierIndex, int startingScore) => SendJoinedWith(tierIndex, startingScore);
}
