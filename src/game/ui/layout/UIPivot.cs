namespace CorvaneModules.BriskUi;

/// <summary>One of the nine reference points of a rectangle, row by row from the top.</summary>
public enum UIPivot
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>Where content sits across its area.</summary>
public enum Alignment
{
    Left,
    Center,
    Right,
}

/// <summary>Where content sits up and down its area.</summary>
public enum VAlignment
{
    Top,
    Center,
    Bottom,
}

/// <summary>Splits a pivot into its column and its row.</summary>
public static class UIPivotExtensions
{
    public static Alignment GetAlignment(this UIPivot pivot) => (Alignment)((int)pivot % 3);

    public static VAlignment GetVAlignment(this UIPivot pivot) => (VAlignment)((int)pivot / 3);

    /// <summary>The share of the spare room that lies left of the content.</summary>
    public static float Share(this Alignment alignment) => (int)alignment / 2f;

    /// <summary>The share of the spare room that lies above the content.</summary>
    public static float Share(this VAlignment alignment) => (int)alignment / 2f;
}
