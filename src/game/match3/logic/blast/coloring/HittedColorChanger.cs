namespace Match3.Logic;

/// <summary>One activation of a colour changer, which outlives the changer's piece.</summary>
public sealed class HittedColorChanger(
    ColorChanger colorChanger,
    Colorable.ColorType color,
    int amountToColor,
    string? pieceToTargetId
)
{
    private readonly int initialAmountLeftToColor = amountToColor;

    /// <summary>The activation has ended without painting anything.</summary>
    public event Action? FoundNoTargets;

    public ColorChanger ColorChanger => colorChanger;

    public Colorable.ColorType Color => color;

    public string? PieceToTargetId => pieceToTargetId;

    public int AmountLeftToColor { get; private set; } = amountToColor;

    public void ColoredAPiece() => AmountLeftToColor--;

    public void CheckForFoundNoTargets()
    {
        if (AmountLeftToColor == initialAmountLeftToColor)
            FoundNoTargets?.Invoke();
    }
}
