using ECS;

namespace Match3.Logic;

/// <summary>Makes a piece of a kind at a position, not yet in a cell; none when the kind has no template.</summary>
public delegate Entity? PieceMaker(string? pieceId, Point location);
