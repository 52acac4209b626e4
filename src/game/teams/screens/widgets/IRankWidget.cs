namespace CorvaneModules.TeamsForRureze;

/// <summary>A place in a list, with gold, silver and bronze badges for the first three.</summary>
public interface IRankWidget
{
    void SetRankLabel(string text);

    void ShowCorrectBadgeForRank(int rank);
}
