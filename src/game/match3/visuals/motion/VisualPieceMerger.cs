using ECS;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Marks the look of a piece that merges with its group; it names no kind for any size.</summary>
public sealed class VisualPieceMerger : VisualComponent<PieceMerger>
{
    public PieceMerger? Component { get; private set; }

    public static EntityType VisualMatchingType(int groupSize) => EntityType.None;

    protected override void OnCreated(PieceMerger component) => Component = component;

    protected override void OnDestroyed() => Component = null;
}
