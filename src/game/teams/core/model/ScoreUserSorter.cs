/*
 * Orders a copy of the player list by descending score.
 */
namespace CorvaneModules.Teams;

/// <summary>Players by score, highest first.</summary>
public sealed class ScoreUserSorter : ISorter<ITeamUser>
{
    public List<ITeamUser> Sort(List<ITeamUser> unsortedList)
    {
        var sorted = new List<ITeamUser>(unsortedList);
        // Players with equal scores come out in no guaranteed order.
        sorted.Sort((a, b) => b.Score - a.Score);
        return sorted;
    }
}
