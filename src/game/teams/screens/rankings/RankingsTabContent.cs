/*
 * Reports a resize of the rankings so that their controller can fit the inner tab set again.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamRankingsForRureze;

/// <inheritdoc cref="IRankingsTabContent"/>
[Authored]
public sealed class RankingsTabContent : TabContentBase, IRankingsTabContent
{
    public UIElement rankingsTabSetsParent = null!;

    public event Action Resized = delegate { };

    public UIElement RankingsTabSetsParent => rankingsTabSetsParent;

    public override void SetSize(Vector2 size)
    {
        base.SetSize(size);
        // Raised after the base has taken the size, since the handler reads the parent element's
        // size.
        Resized();
    }
}
