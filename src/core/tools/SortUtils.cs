/*
 * Orders integers by the sign of their difference; descending swaps the arguments.
 */
namespace CorvaneModules.RuntimeTools;

/// <summary>Comparisons for sorting integers.</summary>
public static class SortUtils
{
    /// <summary>
    /// Subtracting as long avoids wrapping: int.MinValue against 1 saturates to int.MinValue, still
    /// negative.
    /// </summary>
    public static int AscendingSort(int a, int b) => int.CreateSaturating((long)a - b);

    public static int DescendingSort(int a, int b) => AscendingSort(b, a);
}
