/*
 * Fills one area's row with the contents chosen for it: it shows the layout made for their number,
 * has the row assign the matching slots, then places each content in its slot.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.DynamicContentAreas;

/// <summary>Lets a widget's areas hold a row of up to three contents.</summary>
public sealed class DynamicContentAreasWidgetExtension : Component, DynamicContentAreasWidget.IExtension
{
    public void FillSubAreasWithContent(string areaId, UIElement parent, IContentAreaSelections selections)
    {
        var contents = selections.GetSelectedSubAreaContents(areaId);
        if (contents.Count == 0 || parent.Get<DynamicallyExpandingContentArea>() is not { } row)
            return;
        row.ToggleSingleSlot(contents.Count == 1);
        row.ToggleDoubleSlot(contents.Count == 2);
        row.ToggleTripleSlot(contents.Count == 3);
        // Must run before the slots are read below; more than three contents get no slots, so
        // nothing is placed.
        row.AssignAvailableSlots(contents.Count);
        foreach (var (content, slot) in contents.Zip(row.GetAvailableSlots()))
            DynamicContentAreasWidget.Place(content, slot, parent.Size, SceneObject.Layer);
    }
}
