using CorvaneModules.BriskUi;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamRankingsForRureze;

/// <summary>The rankings, with their own tabs of teams and players.</summary>
public interface IRankingsTabContent : ITabContent
{
    /// <summary>After the tab framework has fitted the content into its place.</summary>
    event Action Resized;

    UIElement RankingsTabSetsParent { get; }
}
