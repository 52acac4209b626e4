using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Draws a piece in front of those in all rows.</summary>
public sealed class VisualInfront : VisualComponent<CellElement>
{
    protected override void OnCreated(CellElement component) => visualEntity.Require<Renderable>().InFront = true;

    protected override void OnDestroyed() { }
}
