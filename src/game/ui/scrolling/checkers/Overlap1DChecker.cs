/*
 * Splits overlap into two conditions: a span starts before the window ends, and ends after the
 * window starts. A sorted checker follows each condition, and Report joins their flags in a record
 * that both share. The flags are settled only once Check has returned false.
 */
namespace CorvaneModules.BriskUi;

/// <summary>Tracks which of a fixed set of spans, each a start and an end, overlap a moving one.</summary>
public sealed class Overlap1DChecker<T>
{
    private readonly ThresholdChecker<VisibilityInfo> leftEdges;
    private readonly ThresholdChecker<VisibilityInfo> rightEdges;
    private readonly Action<VisibilityInfo, bool> leftChanged;
    private readonly Action<VisibilityInfo, bool> rightChanged;
    private Action<T, bool>? callback;

    public Overlap1DChecker(IEnumerable<T> source, Func<T, Vector2> spanFunction)
    {
        // The list gives both checkers the same record for an item; a lazy query would build
        // separate ones, and the two flags would never meet.
        var elements = source.Select(element => new VisibilityInfo(element)).ToList();
        leftEdges = new(elements, reverse: false, info => spanFunction(info.element).X);
        rightEdges = new(elements, reverse: true, info => spanFunction(info.element).Y);
        leftChanged = (info, inside) => Report(info, ref info.leftInside, inside);
        rightChanged = (info, inside) => Report(info, ref info.rightInside, inside);
    }

    /// <summary>Moves each edge past one item at most; call it until it returns false.</summary>
    public bool Check(Vector2 insideThisSpan, Action<T, bool> isInsideCallback)
    {
        callback = isInsideCallback;
        // The single bar steps both checkers in every call. Span (2, 5) overlaps window (4, 8), as
        // 2 < 8 and 5 > 4.
        return leftEdges.Check(insideThisSpan.Y, leftChanged) | rightEdges.Check(insideThisSpan.X, rightChanged);
    }

    public void Clear()
    {
        leftEdges.Clear();
        rightEdges.Clear();
    }

    private void Report(VisibilityInfo info, ref bool flag, bool inside)
    {
        flag = inside;
        callback?.Invoke(info.element, info.leftInside && info.rightInside);
    }

    private sealed class VisibilityInfo(T item)
    {
        public readonly T element = item;
        public bool leftInside;
        public bool rightInside;
    }
}
