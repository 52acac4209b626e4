/*
 * Collects cells and lays them out in rows and columns. Callers run BeginAdding, which empties the
 * list, then add their elements, then call ArrangeItems; until then the elements are only
 * remembered, not placed.
 */
using CorvaneModules.BriskUi;

namespace Moravel.Wardrobes;

public interface IGridWidget
{
    void BeginAdding();
    void AddToContent(List<UIElement> elements);
    void ArrangeItems();
    void EndAdding();
}

/// <summary>A scrolling panel that lays its cells out in columns, each cell shaped like the first.</summary>
[Authored]
public sealed class GridWidget : UIListPanelBase, IGridWidget
{
    public int showNumColumns = 3;

    /// <summary>Narrows the columns without moving them from the left edge.</summary>
    public float marginX;

    public float paddingX;

    public float paddingY;

    public bool scaleElementsUniformly = true;

    [NotAuthored]
    private readonly List<UIElement> items = [];

    public IReadOnlyList<UIElement> Items => items;

    public override void BeginAdding()
    {
        base.BeginAdding();
        items.Clear();
    }

    public override void AddToContent(UIElement element) => items.Add(element);

    public void AddToContent(List<UIElement> elements) => items.AddRange(elements);

    public override void DestroyAllContent()
    {
        base.DestroyAllContent();
        items.Clear();
    }

    public void ArrangeItems()
    {
        if (items.Count == 0)
            return;
        // Zero or negative column counts are treated as one, which also keeps the divisions below
        // valid.
        var columns = Math.Max(1, showNumColumns);
        var first = items[0].Size;
        // Shares out the width left after the margin and the gaps between columns. With width 620,
        // marginX 20, paddingX 15 and 3 columns: 600 / 3 - 15 * 2 / 3 = 190, and 3 * 190 + 2 * 15
        // fills the 600.
        var cellWidth = (Size.X - marginX) / columns - paddingX * (columns - 1) / columns;
        // A first cell without width would divide by zero, so it leaves the scale at 1.
        var scale = scaleElementsUniformly && first.X > 0 ? cellWidth / first.X : 1f;
        var cellHeight = scale * first.Y;
        var sign = startFromTop ? -1f : 1f;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            item.SceneObject.SetActive(true);
            Adopt(item);
            item.SetSizeAndDoLayout(new Vector2(cellWidth, cellHeight));
            item.Transform.LocalScale = Vector3.One;
            // Item 4 in 3 columns lands in row 1, column 1; positions are cell centres, hence the
            // half cell added below.
            var row = MathF.Floor(i / (float)columns);
            var column = i % columns;
            item.Transform.LocalPosition = new Vector3(
                cellWidth / 2 + cellWidth * column + paddingX * column,
                sign * (cellHeight * row + cellHeight / 2 + paddingY * row),
                0
            );
        }
        CalculateContentSize();
    }
}
