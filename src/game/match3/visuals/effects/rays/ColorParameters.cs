using Match3.Logic;

namespace Match3.Visuals;

/// <summary>One recolouring: what changed, the centre of the piece's cell in the world, and what draws the piece.</summary>
public sealed record ColorParameters(
    ColorChanger.ColorChangeData ColorChangeData,
    Vector3 Target,
    Transform PieceTransform
);
