using ECS;

namespace Match3.Logic;

/// <summary>Ranks a piece for the priority pickers; lower numbers are picked first.</summary>
public sealed class Priority : Component<Priority>
{
    [JsonSerializable("priorityNumber")]
    public int PriorityNumber { get; set; }

    public override void Clone(Priority source) => PriorityNumber = source.PriorityNumber;
}
