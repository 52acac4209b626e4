namespace CorvaneModules.Teams;

/// <summary>Members of another team by level and helps together, highest first.</summary>
public sealed class HelpAndLevelUserSorter : ISorter<ITeamUser>
{
    public List<ITeamUser> Sort(List<ITeamUser> unsortedList)
    {
        var sorted = new List<ITeamUser>(unsortedList);
        sorted.Sort((a, b) => b.Level + b.Helps - (a.Level + a.Helps));
        return sorted;
    }
}
