/*
 * Builds fog in memory and checks its mesh, its grouping by name, its colour and its visibility.
 * Garden makes a root with one fog area for each child name and initializes the composite with the
 * look of an area that is not loaded. A test then reaches an area through the updater for its
 * name, changes the look or the load state on the composite, and reads the result from the area.
 * Timed changes move on with SceneLoop.Step, so the loop is reset before a test builds its
 * objects.
 */
using Moravel.Map;
using Orvelind.Engine.Graphics;
using Orvelind.Testing;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests.Map.Areas;

/// <summary>The fog's meshes and its looks as areas load and fog props report.</summary>
public sealed class FogTests : FreshStaticState
{
    /// <summary>
    /// The two durations lie on either side of the tenth of a second below which a look is set at
    /// once: 0.05 is instant, 0.5 animates.
    /// </summary>
    private static readonly FogSettings NotLoaded = Look(new Color(0.9f, 0.9f, 0.9f, 0.9f), 0.05f);
    private static readonly FogSettings Locked = Look(new Color(0.8f, 0.7f, 0.9f, 0.7f), 0.5f);

    public FogTests()
    {
        SceneLoop.Reset();
        BuiltContent.Mount();
    }

    private static FogSettings Look(Color tint, float duration) =>
        new() { fogTint = tint, animationDuration = duration };

    private static MapCompositeFog Garden(params string[] children)
    {
        var root = new SceneObject("Fog");
        foreach (var name in children)
        {
            var child = new SceneObject(name, root.Transform);
            // The corners run clockwise from the top left of a square of side 100; the mesh test
            // relies on (-50, 50) coming first.
            child.Add<MapPolygon>().Vertices = [new(-50, 50, 0), new(50, 50, 0), new(50, -50, 0), new(-50, -50, 0)];
            child.Add<MapFogArea>();
        }
        var fog = root.Add<MapCompositeFog>();
        fog.Initialize(new Material("Map/Fog"), NotLoaded);
        return fog;
    }

    [Fact]
    public void AFogMeshFillsTheOutlineAndARingTwoHundredOut()
    {
        var fog = Garden("Pond");
        var area = fog.GetMapFogAreaUpdater("Pond")!.mapFogAreas[0];
        area.Get<MapPolygon>()!.InvokePolygonChanged();
        var mesh = area.Mesh!;
        Assert.Equal(8, mesh.VertexCount);
        // Two triangles fill the square and two more for each of its four sides make the ring: 10
        // triangles, 30 indices.
        Assert.Equal((2 + 8) * 3, mesh.GetTriangles().Length);
        // Index 4 is the outer partner of the first corner, pushed 200 along its diagonal to about
        // (-191.42, 191.42).
        var outer = mesh.Positions[4];
        Assert.Equal(
            new Vector2(-50, 50) + 200 * Vector2.Normalize(new(-1, 1)),
            outer.XY(),
            new Vector2Comparer(0.01f)
        );
    }

    [Fact]
    public void ChildrenNamedWithAParenthesisJoinTheirArea()
    {
        var fog = Garden("Pond", "Pond(2)", "Pond (3)");
        // "Pond (3)" has a space before its parenthesis and does not join, which leaves two areas.
        Assert.Equal(2, fog.GetMapFogAreaUpdater("Pond")!.mapFogAreas.Count);
        Assert.Same(fog.GetMapFogAreaUpdater("Pond"), fog.GetMapFogAreaUpdater("Pond(7)"));
        Assert.Null(fog.GetMapFogAreaUpdater("Meadow"));
    }

    [Fact]
    public void ALockedAreaShowsItsLookOnlyOnceLoaded()
    {
        var fog = Garden("Pond");
        var area = fog.GetMapFogAreaUpdater("Pond")!.mapFogAreas[0];
        Assert.Equal(NotLoaded.FogTint, area.Colour); // quicker than a tenth of a second: set at once

        fog.UpdateAreaFog("Pond", Locked);
        // The look is kept but not shown, because the area is not loaded yet.
        Assert.Equal(NotLoaded.FogTint, area.Colour);
        fog.UpdateAreaLoadState("Pond", isLoaded: true);
        Assert.True(area.IsAnimating);
        // Sixty steps make one second, twice the 0.5 that Locked takes, so the animation is over.
        for (var i = 0; i < 60; i++)
            SceneLoop.Step(1f / 60);
        Assert.Equal(Locked.FogTint, area.Colour);

        fog.UpdateAreaFog("Pond", Locked); // the same look again starts nothing
        Assert.False(area.IsAnimating);
        // Going back uses the 0.05 of NotLoaded, so the colour is right without a step.
        fog.UpdateAreaLoadState("Pond", isLoaded: false);
        Assert.Equal(NotLoaded.FogTint, area.Colour);
    }

    [Fact]
    public void FogCountsAsShownOnlyWhereItIsNotClearAndInView()
    {
        var fog = Garden("Pond");
        var area = fog.GetMapFogAreaUpdater("Pond")!.mapFogAreas[0];
        area.Get<MapPolygon>()!.InvokePolygonChanged();
        // View(250) spans x from 150 to 350, beyond the outline's 50 but within the ring's 191;
        // View(600) starts at 500, beyond both.
        Bounds View(float x) => new(new(x, 0, 0), new(200, 200, 0));
        Assert.True(area.IsShownIn(View(0)));
        Assert.True(area.IsShownIn(View(250))); // the soft ring reaches past the outline
        Assert.False(area.IsShownIn(View(600)));
        // The zero duration applies the clear colour at once, and the same view that showed the
        // fog now does not.
        area.UpdateVisibility(Look(new Color(1, 1, 1, 0), 0));
        Assert.False(area.IsShownIn(View(0)));
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and so must share a hash, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }
}
