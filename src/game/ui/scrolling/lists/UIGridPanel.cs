/*
 * Holds added cells in a list until ArrangeItems gives them one shared size, places them and
 * measures the content. Adding alone places nothing, so ArrangeItems has to follow the last
 * AddToContent. BeginAdding empties the list through DestroyAllContent.
 */
namespace CorvaneModules.BriskUi;

/// <summary>Collects cells, and in <see cref="ArrangeItems"/> sizes them so that a given number of columns and rows show.</summary>
[Authored]
public class UIGridPanel : UIListPanelBase
{
    public int showNumColumns = 1;

    /// <summary>With 0, cells keep the shape of the first one.</summary>
    public int showNumRows;

    public float paddingX;

    public float paddingY;

    [NotAuthored]
    private readonly List<UIElement> items = [];

    public override void AddToContent(UIElement element) => items.Add(element);

    public void AddToContent(IEnumerable<UIElement> elements) => items.AddRange(elements);

    public override void DestroyAllContent()
    {
        base.DestroyAllContent();
        items.Clear();
    }

    public void ArrangeItems()
    {
        if (items.Count == 0)
            return;
        var (columns, rows) = (Math.Max(1, showNumColumns), Math.Max(1, showNumRows));
        var width = (Size.X - paddingX * (columns - 1)) / columns;
        // Read before the loop resizes the first cell: a width of 100 and an aspect of 2 give a
        // height of 50.
        var height = showNumRows > 0 ? (Size.Y - paddingY * (rows - 1)) / rows : width / items[0].Size.Aspect();
        var vertical = scrollAxis == ScrollAxis.Vertical;
        var direction = vertical && startFromTop ? -1 : 1;

        foreach (var (index, item) in items.Index())
        {
            // A vertical grid fills row by row, a horizontal one column by column: index 4 is
            // column 1, row 1 with 3 columns, but column 2, row 0 with 2 rows.
            var (column, row) = vertical ? (index % columns, index / columns) : (index / rows, index % rows);
            item.SceneObject.SetActive(true);
            Adopt(item);
            item.Size = new Vector2(width, height);
            item.Transform.LocalScale = Vector3.One;
            item.Transform.LocalPosition = new Vector3(
                width / 2 + column * (width + paddingX),
                direction * (height / 2 + row * (height + paddingY)),
                0
            );
        }
        CalculateContentSize();
    }
}
