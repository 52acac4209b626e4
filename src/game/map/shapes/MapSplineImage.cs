/*
 * Renders a row of randomly drawn pictures spaced along the spline, and renders again whenever the
 * spline changes.
 */
namespace Moravel.Map;

/// <summary>Scatters the pictures of a collection evenly along a spline: hedges, borders, stepping stones.</summary>
[Authored]
public sealed class MapSplineImage : MapComponent, IMapSplineResponder, IMapRenderable
{
    public int Count = 10;

    public int Seed;

    public void SplineChanged(MapSpline spline) => Require<MapQuadRenderer>().Render();

    public SceneObject RenderObject(MapQuadRenderer renderer)
    {
        var row = new SceneObject("_row", Transform);
        // A generator made anew from Seed repeats its draws, so an unchanged setup renders alike.
        var (spline, collection, random) = (
            Require<MapSpline>(),
            Require<MapImageCollection>(),
            new System.Random(Seed)
        );
        // Count 5 gives 0, 0.25, 0.5, 0.75 and 1; below 2 nothing is placed, which also avoids
        // dividing by zero.
        for (var i = 0; Count > 1 && i < Count; i++)
            collection
                .GetRandomImage(random)
                ?.CreateChild(spline.GetEvenlySpacedPosition((float)i / (Count - 1)), row.Transform, random);
        return row;
    }
}
