namespace Match3.Visuals;

/// <summary>A depth order in which the cell layer counts before the row.</summary>
public sealed class ZSorterLayerOnTopSystem : DepthSorterSystem
{
    protected override int Compare(Item a, Item b)
    {
        if (CompareLayers(a.Renderable, b.Renderable) is not 0 and var byLayer)
            return byLayer;
        return CompareFlags(a.Renderable, b.Renderable) is not 0 and var byFlag ? byFlag : ComparePlaces(a, b);
    }
}
