using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>The player's score in the running instance: the qualifying goal, then the pieces that wait to be sent.</summary>
/// <remarks>While nothing counts (no instance, or a teammate's level) everything reads as empty, except that the
/// qualification reward reads as claimed so that nothing offers it.</remarks>
public interface ICollectionLeagueProgression : ILeagueProgression
{
    /// <summary>Takes off what a request carried to the service, which then counts as sent; what was won meanwhile
    /// stays pending.</summary>
    void RemoveSentProgress(int sent);

    /// <summary>What the service has taken in the running instance; 0 while nothing counts.</summary>
    int GetSentLeagueProgress();
}
