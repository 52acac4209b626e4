using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>
/// The request buttons below the chat in one row of equal cells, each at most <see cref="maxElementWidth"/> wide: the
/// outer ones touch the row's edges and the rest spread evenly between them; a lone one sits in the middle.
/// </summary>
[Authored]
public sealed class ChatButtonsLayout : UILayout
{
    public float maxElementWidth = 200;

    public float elementSpacing = 12;

    public override void Layout()
    {
        var children = GetChildElements(QueryFlags.SortByName | QueryFlags.NoDisabled);
        var count = children.Count;
        if (count == 0)
            return;
        var size = Require<UIElement>().Size;
        var width = Math.Min(size.X / count, maxElementWidth);
        var overflow = size.X - elementSpacing * (count - 1) - width * count;
        if (overflow < 0)
            width += overflow / count;
        var cell = new Vector2(width, size.Y);
        var rects = UIUtility.GetRectsForGridLayout(Vector3.Zero, cell, 1, count, centerAligned: true);
        var edge = size.X / 2 - width / 2;
        for (var i = 0; i < count; i++)
        {
            var centre = rects[i].Center;
            if (count > 1)
                centre = centre with { X = float.Lerp(-edge, edge, i / (float)(count - 1)) };
            var child = children[i];
            var depth = child.Transform.LocalPosition.Z;
            child.Transform.LocalPosition = new Vector3(centre.X, centre.Y, depth);
            child.SetSizeAndDoLayout(cell);
        }
    }
}
