/*
 * Reads the short forms of Curve, Gradient and FloatRange, and returns null for other types so
 * that the binder goes on to its next rule. A curve written as a list is built here key by key;
 * other forms go through KeyList, which clips use too, so both share one syntax for keys and
 * motions.
 */
using Orvelind.Engine.Animation;

namespace Orvelind.Tools.Content.Animation;

/// <summary>Reads curves, gradients and ranges of numbers.</summary>
public sealed class CurveConverter : IConverter
{
    public object? Convert(Node node, Type type, Binder binder) =>
        type == typeof(Curve) ? ReadCurve(node)
        : type == typeof(Gradient) ? ReadGradient(node, binder)
        : type == typeof(FloatRange) ? ReadRange(node)
        : null;

    private static Curve ReadCurve(Node node)
    {
        if (node is ListNode { Values: var items })
        {
            // Plain numbers are spread evenly from 0 to 1, so 0, 5, 2 get the times 0, 0.5 and 1.
            // Max keeps a single number from being divided by zero.
            return items.All(item => item is ListNode)
                ? new Curve(items.Select(ReadTangentKey))
                : Curve.Through(
                    items.Select((item, index) => new CurveKey(index / MathF.Max(1, items.Count - 1), item.Number))
                );
        }

        var keys = new KeyList(node);
        // A known motion yields at least two keys, so a lone word that starts with a letter is a
        // misspelt ease, not a constant.
        if (node is ScalarNode && keys.IsConstant)
            return Phrase.WordsOf(node)[0] is var word && char.IsLetter(word.Text[0])
                ? throw KeyList.UnknownEase(word)
                : Curve.Constant(node.Number);
        return keys.ToCurves(KeyList.Numbers(1), rest: [0], startsAtRest: false, goal: [1])[0];
    }

    /// <summary>
    /// A single slope serves both sides of the key; two set the sides before and after it.
    /// </summary>
    private static CurveKey ReadTangentKey(Node key) =>
        key.Items switch
        {
            [var time, var value] => new(time.Number, value.Number),
            [var time, var value, var slope] => new(time.Number, value.Number, slope.Number, slope.Number),
            [var time, var value, var before, var after] => new(time.Number, value.Number, before.Number, after.Number),
            _ => throw key.At.Error("expected [time, value], with one or two tangents after them if needed"),
        };

    private static Gradient ReadGradient(Node node, Binder binder) =>
        node is MapNode
            ? new Gradient(
                node.Entries.Select(entry => new GradientKey(
                    new ScalarNode(entry.At, entry.Key).Number,
                    binder.Read<Color>(entry.Value)
                ))
            )
            : Gradient.Of([.. node.Items.Select(binder.Read<Color>)]);

    /// <summary>
    /// Both 2..5 and a list of 2 and 5 come out as two parts, and 5..2 is put in order.
    /// </summary>
    private static FloatRange ReadRange(Node node) =>
        node
            .Items.SelectMany(item => item.Text.Split(".."))
            .Select(part => new ScalarNode(node.At, part).Number)
            .ToList() switch
        {
            [var only] => only,
            [var one, var other] => new FloatRange(MathF.Min(one, other), MathF.Max(one, other)),
            _ => throw node.At.Error("expected a number, or a range such as 2..5"),
        };
}
