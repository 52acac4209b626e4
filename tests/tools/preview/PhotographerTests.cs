/*
 * Photographs a moving template over three frames and checks the pictures by their middle row of
 * pixels. An unknown name must give null rather than a failure.
 */
using Orvelind.Engine.Graphics;
using Orvelind.Tools.Preview;
using Orvelind.Tools.Tests.Drawing;

namespace Orvelind.Tools.Tests.Preview;

public sealed class PhotographerTests : PictureTest
{
    [Fact]
    public void AStripKeepsAllOfAMovingTemplateInOneView()
    {
        var template = SceneObject.CreateTemplate("Runner");
        template.Add<Runner>();
        var face = template.Add<SpriteRenderer>();
        (face.Sprite, face.Color) = (new Sprite(Texture.White, pixelsPerUnit: 0.1f), Color.Red);
        Resources.Provide("Runner", template);
        var photographer = new Photographer(Host, new PreviewSettings(Frames: 3), [new TemplatePreviewer()]);

        var rows = photographer.Shoot("Runner")!.Select(frame => frame.Row(frame.Height / 2).ToArray()).ToList();

        // A steady width, give or take a pixel at the edges, shows that no frame cuts the sprite
        // off or changes the scale.
        Assert.All(rows, row => Assert.InRange(row.Count(pixel => pixel == (Color32)Color.Red), 19, 21));
        var lefts = rows.ConvertAll(row => Array.IndexOf(row, (Color32)Color.Red));
        // The left edge moves right from frame to frame, so the view stands still and does not
        // follow the sprite.
        Assert.True(lefts[0] < lefts[1] && lefts[1] < lefts[2]);
        Assert.Null(photographer.Shoot("Nobody"));
    }

    private sealed class Runner : Component
    {
        protected override void OnUpdate() => Transform.LocalPosition += Vector3.UnitX * 2;
    }
}
