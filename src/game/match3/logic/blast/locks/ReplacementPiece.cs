using ECS;

namespace Match3.Logic;

/// <summary>Remembers which piece a placeholder under a lock stands for.</summary>
public sealed class ReplacementPiece : Component<ReplacementPiece>
{
    public string? ReplacedPieceId { get; set; }

    public Colorable.ColorType? ReplacedPieceColor { get; set; }
}
