using CorvaneModules.BriskUi;

namespace Corvane.GameCore.ButtonArea;

/// <summary>
/// Stacks an area's buttons from its top down, in the order the button area gave them, and leaves out the last ones
/// when the area is too short for all of them.
/// </summary>
/// <remarks>
/// The children may also be areas of their own, one button each: an area that holds no shown button takes no room.
/// An area with a stack of its own takes the height of its buttons, whole or not at all.
/// A child that something else has hidden stays hidden and takes no room either; only the children this layout
/// left out are brought back when there is room again. In a view wider than tall the stack may go on in further
/// columns to the right, since such a window has room beside the first and little below.
/// </remarks>
public sealed class PrioritizedButtonsLayout : UILayout
{
    [Authored]
    public float spacing;

    /// <summary>How many columns the stack may take in a view wider than tall; one in any other.</summary>
    [Authored]
    public int wideColumns = 1;

    [Authored]
    public float columnSpacing;

    private readonly HashSet<SceneObject> leftOut = [];
    private int laidOut;

    /// <summary>The children shown at the last layout, first to last.</summary>
    public IReadOnlyList<UIElement> Shown { get; private set; } = [];

    public override void Layout()
    {
        var size = this.GetElementSize();
        var (width, height) = (size.X, size.Y);
        var columns = Columns();
        var (column, left, top) = (0, 0f, height / 2);
        List<UIElement> shown = [];
        foreach (var child in GetChildElements(QueryFlags.None))
        {
            var item = child.SceneObject;
            if (!Counts(child))
                continue;
            var nested = child.Get<PrioritizedButtonsLayout>();
            var extent = nested?.ContentHeight() ?? child.Size.Y;
            var fits = top - extent >= -height / 2 - 0.5f;
            if (!fits && column + 1 < columns && top < height / 2)
            {
                (column, left, top) = (column + 1, left + width + columnSpacing, height / 2);
                fits = top - extent >= -height / 2 - 0.5f;
            }
            if (fits)
            {
                if (nested is not null && MathF.Abs(child.Size.Y - extent) > 0.01f)
                    child.SetSizeAndDoLayout(child.Size with { Y = extent });
                child.LocalPosition = new Vector2(left, top - extent / 2);
                top -= extent + spacing;
                shown.Add(child);
            }
            SetLeftOut(item, !fits);
        }
        Shown = shown;
        laidOut = Arrangement();
    }

    /// <summary>The height that this stack's buttons take one below the other, whether or not they fit now.</summary>
    public float ContentHeight()
    {
        var (total, count) = (0f, 0);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.Get<UIElement>() is not { } child || !Counts(child))
                continue;
            total += child.Size.Y;
            count++;
        }
        return count == 0 ? 0 : total + spacing * (count - 1);
    }

    private int Columns() =>
        wideColumns > 1 && GetInParent<UIView>()?.Get<UIElement>() is { } view && view.Size.X > view.Size.Y
            ? wideColumns
            : 1;

    // A nested stack holds buttons even while it has left them all out, being too short before its first sizing.
    private bool Counts(UIElement child) =>
        (child.SceneObject.ActiveSelf || leftOut.Contains(child.SceneObject))
        && (child.Get<PrioritizedButtonsLayout>() is { } nested ? nested.ContentHeight() > 0 : HoldsAButton(child));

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
            var counted = Counts(child);
            // Who stands where, too: a button moved up into an earlier place changes no count or size; and a left-out
            // button that its feature has shown again must be hidden again.
            hash.Add(counted ? child : null);
            hash.Add(child.SceneObject.ActiveSelf);
            hash.Add(counted ? child.Size : Vector2.Zero);
            hash.Add(counted ? child.Get<PrioritizedButtonsLayout>()?.ContentHeight() : null);
        }
        hash.Add(this.GetElementSize());
        hash.Add(Columns());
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
