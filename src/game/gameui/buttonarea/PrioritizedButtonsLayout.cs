using CorvaneModules.BriskUi;

namespace Corvane.GameCore.ButtonArea;

/// <summary>
/// Stacks an area's buttons from its top down, in the order the button area gave them; what does not fit shrinks a
/// little, then goes on in further columns to the right (to the left for a stack at the right edge), then all of it
/// shrinks, and only the last ones are left out when even that is not enough.
/// </summary>
/// <remarks>
/// The children may also be areas of their own, one button each: an area that holds no shown button takes no room.
/// A child with a stack of its own has its buttons stacked here, one by one among the others, so that a long stack
/// can break between two columns like the rest.
/// A child that something else has hidden stays hidden and takes no room either; only the children this layout
/// left out are brought back when there is room again. A view wider than tall has room beside the first column and
/// little below, so it may take more columns than a tall one.
/// The stack shrinks by scaling this element, never the buttons, since buttons scale themselves when pressed.
/// </remarks>
[Authored]
public sealed class PrioritizedButtonsLayout : UILayout
{
    // The steps between full size and the smallest, coarse enough that a button that comes or goes seldom changes it.
    private const float ScaleStep = 0.05f;

    public float spacing;

    /// <summary>How many columns the stack may take in a view that is not wider than tall.</summary>
    public int columns = 1;

    /// <summary>How many columns the stack may take in a view wider than tall.</summary>
    public int wideColumns = 1;

    public float columnSpacing;

    /// <summary>
    /// For a stack along the right edge: its further columns go on to its left, and shrunk it keeps to its upper right
    /// corner, so that it stays against the edge.
    /// </summary>
    public bool columnsToTheLeft;

    /// <summary>How far the whole stack may shrink, all columns taken, before its last buttons are left out.</summary>
    public float smallestScale = 1;

    /// <summary>
    /// How far the stack shrinks in the columns it has before it takes another: a second column at full size covers
    /// twice what the first did of the screen beside it, where a stack a little smaller still fits in one.
    /// </summary>
    public float columnScale = 1;

    [NotAuthored]
    private readonly HashSet<SceneObject> leftOut = [];

    [NotAuthored]
    private int laidOut;

    /// <summary>The buttons and areas shown at the last layout, first to last, those of a nested stack among them.</summary>
    public IReadOnlyList<UIElement> Shown { get; private set; } = [];

    /// <summary>The scale the stack took at the last layout.</summary>
    public float Scale { get; private set; } = 1;

    /// <summary>Stacked by the stack it stands in, among that one's own buttons.</summary>
    private bool IsNested => Transform.Parent?.SceneObject.Get<PrioritizedButtonsLayout>() is not null;

    public override void Layout()
    {
        if (IsNested)
        {
            Get<UIElement>()?.MarkParentNeedsLayout();
            return;
        }
        var size = this.GetElementSize();
        var items = Items();
        var (scale, taken, most) = (1f, 1, Columns());
        var placed = Place(items, size, scale, taken);
        while (placed.Count < items.Count)
        {
            // Down to the column scale in the columns taken, then one more column at the scale reached; with all
            // taken, down to the smallest.
            var floor = taken < most ? Math.Max(columnScale, smallestScale) : smallestScale;
            if (scale - ScaleStep >= floor - 0.001f)
                scale -= ScaleStep;
            else if (taken < most)
                taken++;
            else
                break;
            placed = Place(items, size, scale, taken);
        }
        Scale = scale;
        if (Transform.LocalScale != new Vector3(scale, scale, 1))
            Transform.LocalScale = new Vector3(scale, scale, 1);
        var shown = new HashSet<UIElement>(placed.Keys);
        foreach (var (item, stack) in items)
        {
            if (placed.TryGetValue(item, out var at))
                item.LocalPosition = at;
            if (stack is not null)
                stack.SetLeftOut(item.SceneObject, !shown.Contains(item));
            else
                SetLeftOut(item.SceneObject, !shown.Contains(item));
        }
        // A nested stack stands over this one's origin at full size, so that its buttons' places are this one's.
        foreach (var child in Transform.Children)
            if (
                child.SceneObject.Get<PrioritizedButtonsLayout>() is { } nested
                && nested.Get<UIElement>() is { } element
            )
            {
                element.LocalPosition = Vector2.Zero;
                element.Transform.LocalScale = Vector3.One;
                nested.Shown = [.. nested.Items().Select(item => item.Element).Where(shown.Contains)];
            }
        Shown = [.. items.Select(item => item.Element).Where(shown.Contains)];
        laidOut = Arrangement();
    }

    /// <summary>The height that this stack's buttons take one below the other, whether or not they fit now.</summary>
    public float ContentHeight()
    {
        var (total, count) = (0f, 0);
        foreach (var (item, _) in Items())
        {
            total += item.Size.Y;
            count++;
        }
        return count == 0 ? 0 : total + spacing * (count - 1);
    }

    // Where each item that fits stands, in this element's own units, which the scale shrinks: the columns start at
    // its left edge (its right one, going to the left) and its top, wherever the scale puts them.
    private Dictionary<UIElement, Vector2> Place(
        List<(UIElement Element, PrioritizedButtonsLayout? Stack)> items,
        Vector2 size,
        float scale,
        int columnCount
    )
    {
        var (width, height) = (size.X / scale, size.Y / scale);
        var column = 0;
        var onward = columnsToTheLeft ? -1 : 1;
        var (x, top) = (onward * (size.X / 2 - width / 2), height / 2);
        var bottom = -height / 2 - 0.5f;
        Dictionary<UIElement, Vector2> placed = [];
        foreach (var (item, _) in items)
        {
            var extent = item.Size.Y;
            if (top - extent < bottom && column + 1 < columnCount && top < height / 2)
                (column, x, top) = (column + 1, x + onward * (size.X + columnSpacing), height / 2);
            // Once one is left out, so are all after it: none takes the place of one before it.
            if (top - extent < bottom)
                break;
            placed[item] = new Vector2(x, top - extent / 2);
            top -= extent + spacing;
        }
        return placed;
    }

    // The items this stack places, first to last: its own children that count, and the buttons of a nested stack.
    private List<(UIElement Element, PrioritizedButtonsLayout? Stack)> Items()
    {
        List<(UIElement, PrioritizedButtonsLayout?)> items = [];
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.Get<UIElement>() is not { } child)
                continue;
            if (child.Get<PrioritizedButtonsLayout>() is { } nested)
            {
                foreach (var (item, _) in nested.Items())
                    items.Add((item, nested));
            }
            else if (Counts(child))
                items.Add((child, null));
        }
        return items;
    }

    private int Columns() =>
        Math.Max(
            1,
            GetInParent<UIView>()?.Get<UIElement>() is { } view && view.Size.X > view.Size.Y ? wideColumns : columns
        );

    private bool Counts(UIElement child) =>
        (child.SceneObject.ActiveSelf || leftOut.Contains(child.SceneObject)) && HoldsAButton(child);

    // Buttons arrive in areas, leave them and hide themselves without telling this element, so it looks each frame,
    // before layout runs. A nested stack leaves that to the stack it stands in.
    protected override void OnLateUpdate()
    {
        if (!IsNested && Arrangement() != laidOut)
            Get<UIElement>()?.MarkNeedsLayout();
    }

    // Runs every frame, so it walks the children itself instead of asking for a list of them.
    private int Arrangement()
    {
        var hash = new HashCode();
        AddArrangement(ref hash);
        hash.Add(this.GetElementSize());
        hash.Add(Columns());
        return hash.ToHashCode();
    }

    private void AddArrangement(ref HashCode hash)
    {
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.Get<UIElement>() is not { } child)
                continue;
            if (child.Get<PrioritizedButtonsLayout>() is { } nested)
            {
                nested.AddArrangement(ref hash);
                continue;
            }
            var counted = Counts(child);
            // Who stands where, too: a button moved up into an earlier place changes no count or size; and a left-out
            // button that its feature has shown again must be hidden again. A button that has just come into a
            // nested stack stands at its origin until it is placed.
            hash.Add(counted ? child : null);
            hash.Add(child.SceneObject.ActiveSelf);
            hash.Add(counted ? child.Size : Vector2.Zero);
            hash.Add(counted && IsNested ? child.LocalPosition : Vector2.Zero);
        }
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
