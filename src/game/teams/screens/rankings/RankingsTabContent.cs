using CorvaneModules.BriskUi;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamRankingsForRureze;

/// <inheritdoc cref="IRankingsTabContent"/>
public sealed class RankingsTabContent : TabContentBase, IRankingsTabContent
{
    [Authored, Required]
    public UIElement rankingsTabSetsParent = null!;

    public event Action Resized = delegate { };

    public UIElement RankingsTabSetsParent => rankingsTabSetsParent;

    public override void SetSize(Vector2 size)
    {
        base.SetSize(size);
        Resized();
    }
}
