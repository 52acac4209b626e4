using ECS;

namespace Match3.Logic;

/// <summary>Draws homing attacks to a cell until it has been picked once.</summary>
public sealed class CellTargetWeight : Component<CellTargetWeight>, ICellComponent
{
    [JsonSerializable("WeightValue")]
    public int WeightValue { get; set; }

    public bool HasUsedWeight { get; set; }

    public bool OnlyACellComponent => true;

    public override void Clone(CellTargetWeight source) => WeightValue = source.WeightValue;
}
