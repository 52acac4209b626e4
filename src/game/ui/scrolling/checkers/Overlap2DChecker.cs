namespace CorvaneModules.BriskUi;

/// <summary>Tracks which of a fixed set of rectangles overlap a moving window, touching only those whose edges it crosses.</summary>
public sealed class Overlap2DChecker<T>
{
    private readonly List<VisibilityInfo> elements;
    private readonly Edge topEdges;
    private readonly Edge leftEdges;
    private readonly Edge rightEdges;
    private readonly Edge bottomEdges;
    private List<VisibilityInfo>? snapshot;
    private Action<T, bool>? callback;

    public Overlap2DChecker(IEnumerable<T> source, Func<T, Rect> rectFunction)
    {
        elements = [.. source.Select(element => new VisibilityInfo(element))];
        topEdges = Track(rect => rect.YMax, reverse: true, (info, inside) => info.topInside = inside);
        leftEdges = Track(rect => rect.XMin, reverse: false, (info, inside) => info.leftInside = inside);
        rightEdges = Track(rect => rect.XMax, reverse: true, (info, inside) => info.rightInside = inside);
        bottomEdges = Track(rect => rect.YMin, reverse: false, (info, inside) => info.bottomInside = inside);

        Edge Track(Func<Rect, float> side, bool reverse, Action<VisibilityInfo, bool> setFlag) =>
            new(
                new(elements, reverse, info => side(rectFunction(info.element))),
                (info, inside) =>
                {
                    setFlag(info, inside);
                    if (snapshot == null)
                        callback?.Invoke(info.element, info.IsInside);
                }
            );
    }

    /// <summary>Calls back for every edge that is crossed, so an item may be told the same thing twice.</summary>
    public void Check(Rect insideThisRect, Action<T, bool> isInsideCallback)
    {
        callback = isInsideCallback;
        while (
            bottomEdges.Step(insideThisRect.YMax)
            | topEdges.Step(insideThisRect.YMin)
            | leftEdges.Step(insideThisRect.XMax)
            | rightEdges.Step(insideThisRect.XMin)
        ) { }
    }

    /// <summary>Silences the checks until <see cref="EndJump"/>, which reports only their net result.</summary>
    public void StartJump() => snapshot = TakeSnapshot();

    public void EndJump(Action<T, bool> isInsideCallback)
    {
        var before = snapshot ?? [];
        snapshot = null;
        foreach (var (now, then) in elements.Zip(before))
            if (now.IsInside != then.IsInside)
                isInsideCallback(now.element, now.IsInside);
    }

    public List<VisibilityInfo> TakeSnapshot() => elements.ConvertAll(info => info with { });

    /// <summary>Which edges of an item lie on the inner side of the window's opposite ones.</summary>
    public sealed record VisibilityInfo(T element)
    {
        public bool topInside;
        public bool bottomInside;
        public bool leftInside;
        public bool rightInside;

        public bool IsInside => topInside && bottomInside && leftInside && rightInside;
    }

    private sealed record Edge(ThresholdChecker<VisibilityInfo> Checker, Action<VisibilityInfo, bool> Changed)
    {
        public bool Step(float threshold) => Checker.Check(threshold, Changed);
    }
}
