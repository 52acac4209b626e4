namespace CorvaneModules.TeamRankingsForRureze;

public interface ILeaderboardGetter<T>
{
    /// <param name="country">Empty for the world.</param>
    IEnumerator Get(string country, EnumeratorResult<List<T>> result);
}
