using ECS;

namespace Match3.Logic;

/// <summary>How many kinds of switch collectable are open at the same time.</summary>
public sealed class ActiveQuantity : Component<ActiveQuantity>
{
    [JsonSerializable("amountOfPieceTypesActiveAtOnce")]
    public int AmountOfPieceTypesActiveAtOnce { get; set; }

    public override void Clone(ActiveQuantity source) =>
        AmountOfPieceTypesActiveAtOnce = source.AmountOfPieceTypesActiveAtOnce;
}
