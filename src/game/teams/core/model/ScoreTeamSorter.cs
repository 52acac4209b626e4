/*
 * Orders a copy of the team list by descending score.
 */
namespace CorvaneModules.Teams;

/// <summary>Teams by score, highest first.</summary>
public sealed class ScoreTeamSorter : ISorter<ITeam>
{
    public List<ITeam> Sort(List<ITeam> unsortedList)
    {
        var sorted = new List<ITeam>(unsortedList);
        // List.Sort is not stable, so teams with equal scores may change places.
        sorted.Sort((a, b) => b.Score - a.Score);
        return sorted;
    }
}
