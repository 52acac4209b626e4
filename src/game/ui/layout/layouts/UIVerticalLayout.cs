/*
 * Stacks children downwards from the top edge, then shifts them by the alignment's share of the
 * spare height and sets their width, laying out each subtree at once.
 */
namespace CorvaneModules.BriskUi;

/// <summary>Stacks the active children at full width, in the order of their names.</summary>
[Authored]
public class UIVerticalLayout : UILayout
{
    private const int MaxStacked = 100;

    public VAlignment alignment;

    public float spacing;

    public override void Layout()
    {
        var children = GetChildElements(QueryFlags.SortByName | QueryFlags.NoDisabled);
        var area = this.GetElementSize();
        var stack = 0f;
        for (var i = 0; i < Math.Min(children.Count, MaxStacked); i++)
        {
            if (i > 0)
                stack += spacing;
            children[i].LocalPosition = new Vector2(0, (area.Y - children[i].Size.Y) / 2 - stack);
            stack += children[i].Size.Y;
        }

        foreach (var child in children)
        {
            // With a height of 100 and a stack of 60, bottom alignment moves children down by 40
            // and centre by 20.
            child.LocalPosition += new Vector2(0, (stack - area.Y) * alignment.Share());
            child.SetSizeAndDoLayout(new Vector2(area.X, child.Size.Y));
        }
    }
}
