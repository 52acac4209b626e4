using ECS;

namespace Match3.Logic;

/// <summary>Ranks a cell as a place for the power pieces that a player starts with; lower numbers go first.</summary>
public sealed class PreGameBoosterPriority : Component<PreGameBoosterPriority>, ICellComponent
{
    [JsonSerializable("priorityNumber")]
    public int PriorityNumber { get; set; }

    public bool OnlyACellComponent => false;

    public override void Clone(PreGameBoosterPriority source) => PriorityNumber = source.PriorityNumber;
}
