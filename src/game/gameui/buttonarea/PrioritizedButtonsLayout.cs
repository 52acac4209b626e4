using CorvaneModules.BriskUi;

namespace Corvane.GameCore.ButtonArea;

/// <summary>
/// Stacks an area's buttons from its top down, in the order the button area gave them, and leaves out the last ones
/// when the area is too short for all of them.
/// </summary>
/// <remarks>
/// The children may also be areas of their own, one button each: an area that holds no shown button takes no room.
/// A child that something else has hidden stays hidden and takes no room either; only the children this layout
/// left out are brought back when there is room again.
/// </remarks>
public sealed class PrioritizedButtonsLayout : UILayout
{
    [Authored]
    public float spacing;

    private readonly HashSet<SceneObject> leftOut = [];
    private int laidOut;

    /// <summary>The children shown at the last layout, first to last.</summary>
    public IReadOnlyList<UIElement> Shown { get; private set; } = [];

    public override void Layout()
    {
        var height = this.GetElementSize().Y;
        var top = height / 2;
        List<UIElement> shown = [];
        foreach (var child in GetChildElements(QueryFlags.None))
        {
            var item = child.SceneObject;
            if ((!item.ActiveSelf && !leftOut.Contains(item)) || !HoldsAButton(child))
                continue;
            var extent = child.Size.Y;
            var fits = top - extent >= -height / 2 - 0.5f;
            if (fits)
            {
                child.LocalPosition = new Vector2(0, top - extent / 2);
                top -= extent + spacing;
                shown.Add(child);
            }
            SetLeftOut(item, !fits);
        }
        Shown = shown;
        laidOut = Arrangement();
    }

    // Buttons arrive in areas, leave them and hide themselves without telling this element, so it looks each frame,
    // before layout runs.
    protected override void OnLateUpdate()
    {
        if (Arrangement() != laidOut)
            Get<UIElement>()?.MarkNeedsLayout();
    }

    // Runs every frame, so it walks the children itself instead of asking for a list of them.
    private int Arrangement()
    {
        var hash = new HashCode();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.Get<UIElement>() is not { } child)
                continue;
            var counted = (child.SceneObject.ActiveSelf || leftOut.Contains(child.SceneObject)) && HoldsAButton(child);
            // Who stands where, too: a button moved up into an earlier place changes no count or size; and a left-out
            // button that its feature has shown again must be hidden again.
            hash.Add(counted ? child : null);
            hash.Add(child.SceneObject.ActiveSelf);
            hash.Add(counted ? child.Size : Vector2.Zero);
        }
        hash.Add(this.GetElementSize());
        return hash.ToHashCode();
    }

    private void SetLeftOut(SceneObject item, bool isLeftOut)
    {
        // A button that its own feature shows again while left out would stand where it stood last, over another.
        if (isLeftOut)
        {
            leftOut.Add(item);
            if (item.ActiveSelf)
                item.SetActive(false);
        }
        else if (leftOut.Remove(item))
            item.SetActive(true);
    }

    // A button counts by itself; an area only while a shown button sits in it; anything else is not stacked.
    private static bool HoldsAButton(UIElement child)
    {
        if (child.Get<ButtonAreaButton>() != null)
            return true;
        if (child.Get<ButtonArea>() == null)
            return false;
        var buttons = child.Transform.Children;
        for (var i = 0; i < buttons.Count; i++)
            if (buttons[i].SceneObject.ActiveSelf && buttons[i].SceneObject.Get<ButtonAreaButton>() != null)
                return true;
        return false;
    }
}
