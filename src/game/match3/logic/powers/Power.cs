using ECS;

namespace Match3.Logic;

/// <summary>Marks a power piece, which groups with other power pieces rather than by colour.</summary>
public sealed class Power : Component<Power>
{
    /// <summary>The highest in a tapped group decides the combo.</summary>
    [JsonSerializable("priority")]
    public int Priority { get; set; }

    public override void Clone(Power source) => Priority = source.Priority;
}
