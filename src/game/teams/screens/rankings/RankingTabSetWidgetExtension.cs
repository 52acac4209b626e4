/*
 * Moves tab buttons under the pivot at their sorting index and sizes them to it, so a button's
 * place depends on its index and not on its order in the list. A button without a pivot is logged
 * and left as it was, while the rest are still placed.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamRankingsForRureze;

/// <summary>Places the rankings' inner tab buttons on pivots of their own, by their sorting index.</summary>
[Authored]
public sealed class RankingTabSetWidgetExtension : Component, ITabSetWidgetExtension
{
    public List<UIElement> tabButtonPivots = [];

    public void LayoutButtons(List<ITabButton> tabButtons)
    {
        foreach (var button in tabButtons)
        {
            // With two pivots, indexes 0 and 1 have a place, and index 2 is logged and skipped.
            if (button.SortingIndex >= tabButtonPivots.Count)
            {
                Log.Error(
                    "Teams",
                    () =>
                        "There's no available pivot at index "
                        + button.SortingIndex.ToString(CultureInfo.InvariantCulture)
                        + " for '"
                        + button.Name
                        + "'!"
                );
                continue;
            }
            var pivot = tabButtonPivots[button.SortingIndex];
            button.SetParent(pivot.Transform);
            button.UiElement.SetSizeAndDoLayout(pivot.Size);
        }
    }
}
