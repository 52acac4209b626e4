using ECS;

namespace Match3.Logic;

/// <summary>A number for one piece kind.</summary>
[Authored]
public sealed class PieceValue
{
    [PieceType]
    public string Id = "";

    public int Value;

    /// <summary>The first entry for the piece's kind, if there is one.</summary>
    internal static int? Find(List<PieceValue> values, Entity piece)
    {
        var id = piece.GetComponent<Identifiable>()?.Id;
        foreach (var entry in values)
            if (entry.Id == id)
                return entry.Value;
        return null;
    }
}

/// <summary>A number for every piece: its kind's own, or else the base value.</summary>
[Authored]
public sealed class PieceValueList
{
    public int BaseValue;

    public List<PieceValue> Values = [];

    public int GetValueForPiece(Entity e) => PieceValue.Find(Values, e) ?? BaseValue;
}
