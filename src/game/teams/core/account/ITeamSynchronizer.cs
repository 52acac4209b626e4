/*
 * Refreshes the own team; the result is filled in once the enumerator has run to its end.
 */
namespace CorvaneModules.Teams;

public interface ITeamSynchronizer
{
    IEnumerator Synchronize(EnumeratorResult<ITeamSynchronizeResult> result);
}
