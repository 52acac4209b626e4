namespace CorvaneModules.BriskUi;

/// <summary>Tracks which of a fixed set of items lie below a moving threshold, or above it when reversed.</summary>
public sealed class ThresholdChecker<T>(IEnumerable<T> source, bool reverse, Func<T, float> valueGetter)
{
    private readonly List<T> sortedList =
    [
        .. reverse ? source.OrderByDescending(valueGetter) : source.OrderBy(valueGetter),
    ];
    private readonly int sign = reverse ? -1 : 1;
    private int closestInsideIndex = -1;

    /// <summary>Moves one item across at most, and says whether it did; an item on the threshold keeps its side.</summary>
    public bool Check(float threshold, Action<T, bool> didChange)
    {
        if (closestInsideIndex >= 0 && ValueAt(closestInsideIndex) > threshold * sign)
            didChange(sortedList[closestInsideIndex--], false);
        else if (closestInsideIndex + 1 < sortedList.Count && ValueAt(closestInsideIndex + 1) < threshold * sign)
            didChange(sortedList[++closestInsideIndex], true);
        else
            return false;
        return true;
    }

    public void Clear() => closestInsideIndex = -1;

    private float ValueAt(int index) => valueGetter(sortedList[index]) * sign;
}
