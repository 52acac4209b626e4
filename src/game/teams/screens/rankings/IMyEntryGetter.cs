/*
 * Supplies the player's own entry, which LeaderboardListUpdater emphasizes once a ranking is
 * listed.
 */
namespace CorvaneModules.TeamRankingsForRureze;

public interface IMyEntryGetter<T>
{
    T Get();
}
