using System.Globalization;

namespace CorvaneModules.TeamsForRureze;

/// <summary>A list index as the place players read, up to the highest a widget shows.</summary>
public static class RankLabels
{
    public static void Show(IRankWidget widget, int listIndex, int highestDisplayedRanking)
    {
        var rank = listIndex + 1;
        widget.SetRankLabel(rank <= highestDisplayedRanking ? rank.ToString(CultureInfo.InvariantCulture) : "--");
        widget.ShowCorrectBadgeForRank(rank);
    }
}
