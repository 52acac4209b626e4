/*
 * Builds the meshes of sprites, quads and their modifiers and compares them with numbers worked
 * out by hand. A test makes a widget with Sprite or Element, changes it, and calls Built again
 * after each change to get the mesh that follows from it. A quad takes four vertices, starting at
 * its top right corner, so vertex 8 opens the third quad and counts are written as quads times 4.
 * Where only the covered share matters, AreaOf adds up the triangles instead.
 */
using CorvaneModules.BriskUi;
using Orvelind.Engine.Graphics;
using static CorvaneModules.BriskUi.UIFilledSprite;

namespace Orvelind.Game.Tests;

public sealed class WidgetTests : WidgetScene
{
    [Fact]
    public void ASlicedSpriteKeepsItsBordersUntilTheyNoLongerFit()
    {
        var sprite = Sprite<UISprite>("frame", 200, 20);
        var positions = Built(sprite).Positions.ToArray();
        // Across, both borders keep their 20 units. Down, they no longer fit into a height of 20,
        // so each shrinks to 10 and they meet at 0.
        Assert.Equal([-100f, -80, 80, 100], positions.Select(at => MathF.Round(at.X)).Distinct().Order());
        Assert.Equal([-10f, 0, 10], positions.Select(at => MathF.Round(at.Y)).Distinct().Order());

        (sprite.FillCenter, sprite.FillTop) = (false, false);
        Assert.Equal(5 * 4, Built(sprite).VertexCount);
    }

    [Fact]
    public void AHalfSpriteTurnsBackHalfATexelInsideItsEdgeAndAMirrorSwapsEveryCell()
    {
        var sprite = Sprite<UISprite>("frame", 200, 100);
        sprite.Sprite = new()
        {
            name = "half",
            halfSpriteX = true,
            inner = new Rect(0.2f, 0, 0.8f, 1),
        };
        var mesh = Built(sprite);
        var columns = Enumerable.Range(0, mesh.VertexCount).GroupBy(i => MathF.Round(mesh.Positions[i].X));
        var uAt = columns.ToDictionary(column => column.Key, column => mesh.Uvs[column.First()].X);
        Assert.Equal([-100f, -80, 0, 80, 100], uAt.Keys.Order());
        // The picture runs from the left edge to the middle and back again. It turns at 0.995,
        // which is half a texel, 0.5 / 100, short of its edge.
        Assert.Equal([0f, 0.2f, 0.995f, 0.2f, 0f], uAt.OrderBy(at => at.Key).Select(at => MathF.Round(at.Value, 3)));

        sprite.Sprite = sprite.Atlas!.GetSprite("frame");
        sprite.Mirrored = true;
        mesh = Built(sprite);
        var leftmost = Enumerable.Range(0, mesh.VertexCount).MinBy(i => mesh.Positions[i].X);
        Assert.Equal(1f, mesh.Uvs[leftmost].X, 0.001f);
        Assert.Equal(9 * 4, mesh.VertexCount);
    }

    [Fact]
    public void AnAnimatedQuadIsPosedFromItsCornersAsFilledHoweverOftenItIsPosed()
    {
        var mesh = new MeshData();
        mesh.AddCorners(new Rect(8, 6, 4, 8), Rect.Unit, Color.White);
        var quad = new UIQuadAnimatorModifier.Quad(mesh, 0);
        // The middle of a 4 x 8 rectangle whose corner is at (8, 6).
        Assert.Equal(new Vector3(10, 10, 0), quad.DefaultPosition);

        var posed = quad with { Position = new Vector3(0, 0, 0), Scale = 2, Alpha = 0.5f };
        posed.UpdateMesh();
        // Posing twice must change nothing more: half sizes of 2 and 4 double to 4 and 8. Working
        // from the posed corners would double them again and bring the alpha down to 0.25.
        posed.UpdateMesh();
        Assert.Equal([new(4, 8, 0), new(4, -8, 0), new(-4, -8, 0), new(-4, 8, 0)], mesh.verts);
        Assert.All(mesh.colors, color => Assert.Equal(0.5f, color.A));
    }

    [Fact]
    public void ASpriteFollowsItsAtlasAndSurvivesAMissingName()
    {
        var sprite = Sprite<UISprite>("plain", 300, 100);
        sprite.KeepAspect = true;
        Near(100, 100, Built(sprite).Bounds.Size.XY());

        var other = Atlas();
        other.replacement = sprite.Atlas;
        // The two atlases would now stand in for each other without end, so setting this link
        // clears the opposite one.
        sprite.Atlas!.replacement = other;
        Assert.Null(other.replacement);
        Assert.Same(other.GetSprite("plain"), sprite.Sprite);

        sprite.SpriteName = "nothing";
        Assert.Equal(0, Built(sprite).VertexCount);
    }

    [Fact]
    public void TilesAreCutWithTheirPicture()
    {
        var mesh = Built(Sprite<UITiledSprite>("plain", 250, 100));

        Assert.Equal(3 * 4, mesh.VertexCount);
        // Tiles of 100 fill 250 units as 100, 100 and 50, so the third shows half the picture and
        // its right edge is at 0.5.
        Near(0.5f, 1, mesh.Uvs[8]);
    }

    /// <summary>
    /// The radial amounts end on an axis or a diagonal of the square, where the share of the angle
    /// is also the share of the area: 0.375 is 135 degrees, or three of eight equal triangles.
    /// </summary>
    [Theory]
    [InlineData(FillDirection.Horizontal, 0.25f)]
    [InlineData(FillDirection.Vertical, 0.25f)]
    [InlineData(FillDirection.Radial90, 0.5f)]
    [InlineData(FillDirection.Radial180, 0.5f)]
    [InlineData(FillDirection.Radial360, 0)]
    [InlineData(FillDirection.Radial360, 0.375f)]
    [InlineData(FillDirection.Radial360, 1)]
    public void AFilledSpriteCoversItsShareEitherWayRound(FillDirection direction, float amount)
    {
        var sprite = Sprite<UIFilledSprite>("plain", 100, 100);
        (sprite.fillDirection, sprite.fillAmount) = (direction, amount);
        Assert.Equal(amount * 10000, AreaOf(Built(sprite)), tolerance: 1);

        sprite.invert = true;
        Assert.Equal(amount * 10000, AreaOf(Built(sprite)), tolerance: 1);
    }

    [Fact]
    public void BothMirrorsTurnAQuadHalfWayRound()
    {
        var quad = Element(10, 10).SceneObject.Add<UITextureQuad>();
        quad.MirrorX = quad.MirrorY = true;

        // Unmirrored, the corners read (1, 1), (1, 0), (0, 0), (0, 1); both mirrors turn each u
        // and v into 1 minus itself.
        Assert.Equal([new(0, 0), new(0, 1), new(1, 1), new Vector2(1, 0)], Built(quad).Uvs.ToArray());
    }

    [Fact]
    public void ResourceQuadsShareATextureThatArrivesLate()
    {
        var picture = new Texture(200, 100);
        Resources.Provide("Pond", picture);
        var quads = Enumerable.Range(0, 2).Select(_ => Element(100, 100).SceneObject.Add<UIResourceQuad>()).ToList();
        quads.ForEach(quad => (quad.KeepAspect, quad.TextureResource) = (true, "Pond"));

        // The 200 x 100 picture keeps its shape inside a 100 x 100 widget.
        Near(100, 50, Built(quads[0]).Bounds.Size.XY());
        Assert.Same(picture, quads[0].renderer.Material!.MainTexture);
        quads[0].SceneObject.DestroyNow();
        Assert.Equal(1, UIResourceQuad.HoldersOf("Pond"));
    }

    [Fact]
    public void AFillClipsThePictureThroughAFadeUntilItIsDisabled()
    {
        var sprite = Sprite<UISprite>("frame", 200, 100);
        var fill = sprite.SceneObject.Add<UIFillModifier>();
        fill.FillAmount = 0.5f;
        Assert.Equal(10000, AreaOf(Built(sprite)), tolerance: 1);
        // Vertex 4 opens the second cell, which the fill cuts half way across the widget and so
        // half way across the picture.
        Near(0.5f, 0.2f, Built(sprite).Uvs[4]);

        sprite.Alpha = 0.5f;
        // Vertex 8 belongs to a cell beyond the cut. Changing the widget's alpha recolours the
        // mesh, which must not bring that cell back.
        Assert.Equal(0, Built(sprite).Colors[8].A);

        fill.Enabled = false;
        Assert.Equal(20000, AreaOf(Built(sprite)), tolerance: 1);
    }

    /// <summary>
    /// At half progress the edge is in the middle. A positive width keeps the right side and a
    /// negative one the left; zero counts as positive.
    /// </summary>
    [Theory]
    [InlineData(10, -100, 0)]
    [InlineData(10, 100, 1)]
    [InlineData(-10, -100, 1)]
    [InlineData(-10, 100, 0)]
    [InlineData(0, 100, 1)]
    public void ADissolveKeepsTheSideItsWidthPointsTo(float width, float x, float alpha)
    {
        var sprite = Sprite<UISprite>("plain", 200, 100);
        var dissolve = sprite.SceneObject.Add<UIDissolveModifier>();
        (dissolve.Progress, dissolve.DissolveWidth) = (0.5f, width);
        var mesh = Built(sprite);
        var alphas = Enumerable
            .Range(0, mesh.VertexCount)
            .Where(i => MathF.Round(mesh.Positions[i].X) == x)
            .Select(i => mesh.Colors[i].A / 255f)
            .ToList();
        // Assert.All passes on an empty list, so a mesh without vertices at this x has to fail
        // here.
        Assert.NotEmpty(alphas);
        Assert.All(alphas, found => Assert.Equal(alpha, found, 0.01f));
    }

    [Fact]
    public void AShadowIsDrawnFirstAndTheWidgetLast()
    {
        var quad = Element(10, 10).SceneObject.Add<UITextureQuad>();
        quad.SceneObject.Add<UIShadowModifier>();
        var mesh = Built(quad);

        Assert.Equal(10 * 4, mesh.VertexCount);
        // The quad's own corner is at (5, 5), so the copy drawn first is shifted by (6, -6). The
        // widget keeps vertices 0 to 3, but its triangles come last, which puts it on top.
        Near(11, -1, mesh.Positions[mesh.GetTriangles()[0]].XY());
        Assert.Equal([0, 1, 2, 2, 3, 0], mesh.GetTriangles()[^6..].ToArray());
    }

    private static T Sprite<T>(string name, float width, float height)
        where T : UISprite, new()
    {
        var sprite = Element(width, height).SceneObject.Add<T>();
        (sprite.Atlas, sprite.SpriteName) = (Atlas(), name);
        return sprite;
    }

    /// <summary>
    /// Half the length of the cross product is a triangle's area whichever way it winds, so flipped
    /// triangles don't cancel others. Collapsed ones add nothing, and overlapping ones count twice.
    /// </summary>
    private static float AreaOf(Mesh mesh)
    {
        var at = mesh.Positions.ToArray();
        return mesh.GetTriangles()
            .ToArray()
            .Chunk(3)
            .Sum(t => Vector3.Cross(at[t[1]] - at[t[0]], at[t[2]] - at[t[0]]).Length() / 2);
    }
}
