/*
 * Builds one mesh from a list in which each item describes a solid in words. Convert passes a
 * single SolidBuilder to Read for each item, so the solids all end up in the same mesh. Read takes
 * the words from a queue strictly from left to right: the shape, three sizes, then options in any
 * order.
 */
using Orvelind.Engine.Graphics;

namespace Orvelind.Tools.Content.Models;

/// <summary>Reads a mesh from a list of simple solids, such as <c>ball 20 24 20 at 0 90 0 color FFC93C</c>.</summary>
public sealed class SolidConverter : IConverter
{
    public object? Convert(Node node, Type type, Binder binder)
    {
        if (type != typeof(Mesh) || node is not ListNode)
            return null;
        var builder = new SolidBuilder();
        foreach (var line in node.Items)
            Read(line, builder, binder);
        return builder.ToMesh();
    }

    private static void Read(Node line, SolidBuilder builder, Binder binder)
    {
        var words = new Queue<string>(line.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        var shape = Word();
        var size = Triple();
        var (position, angles, color, paired) = (Vector3.Zero, Vector3.Zero, Color.White, false);
        // A repeated option overrides the earlier one, except that a second pair changes nothing.
        while (words.TryDequeue(out var option))
            switch (option)
            {
                case "at":
                    position = Triple();
                    break;
                case "rotate":
                    angles = Triple();
                    break;
                case "color":
                    color = binder.Read<Color>(new ScalarNode(line.At, Word()));
                    break;
                case "pair":
                    paired = true;
                    break;
                default:
                    throw line.At.Error($"'{option}' is not one of at, rotate, color and pair");
            }

        // Ball and box sizes are half extents, as the unit shape reaches 1 each way: 20 24 20 is
        // 40 wide and 48 high. A cone takes near radius, far radius and height.
        Func<float, float, Vector3> surface = shape switch
        {
            "ball" => (around, up) => SolidBuilder.Rounded(around, up, squareness: 1f) * size,
            "box" => (around, up) => SolidBuilder.Rounded(around, up, squareness: 0.35f) * size,
            "cone" => (around, up) => SolidBuilder.Cone(around, up, size.X, size.Y, size.Z),
            _ => throw line.At.Error($"'{shape}' is not one of ball, box and cone"),
        };
        // The rotation comes first, so the solid turns about its own origin and its position stays
        // as written.
        var placement = Matrix4x4.CreateFromQuaternion(Rotations.Euler(angles)) * Matrix4x4.CreateTranslation(position);
        builder.Add(surface, placement, color);
        // The mirror applies after the placement, across the plane x = 0: a solid at 5 0 0 gets
        // its twin at -5 0 0.
        if (paired)
            builder.Add(surface, placement * Matrix4x4.CreateScale(-1f, 1f, 1f), color);

        string Word() => words.TryDequeue(out var word) ? word : throw line.At.Error("the solid ends too early");
        float Number() => new ScalarNode(line.At, Word()).Number;
        Vector3 Triple() => new(Number(), Number(), Number());
    }
}
