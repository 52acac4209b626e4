using ECS;

namespace Match3.Logic;

/// <summary>Ends the rays of some piece kinds at this piece's cell.</summary>
public sealed class AttackStopper : Component<AttackStopper>
{
    [JsonSerializable("As2S")]
    public List<string> AttckersToStop { get; set; } = [];

    public bool ShouldStop(Entity other) =>
        other.GetComponent<Identifiable>() is { } kind && AttckersToStop.Contains(kind.Id);

    public override void Clone(AttackStopper source) => AttckersToStop = [.. source.AttckersToStop];
}
