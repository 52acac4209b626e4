using CorvaneModules.BriskUi;
using Orvelind.Engine.Graphics;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

/// <summary>An empty scene with helpers to put elements and widgets into it.</summary>
public abstract class WidgetScene : FreshStaticState
{
    protected WidgetScene() => StaticState.ResetAll();

    protected static UIElement Element(float width, float height, Component? parent = null, string name = "Element")
    {
        var element = new SceneObject(name).Add<UIElement>();
        element.Transform.SetParent(parent?.Transform, keepWorld: false);
        element.SetSizeAndDoLayout(new Vector2(width, height));
        return element;
    }

    /// <summary>A page of 100 by 100 pixels, all of which is the sprite "plain" and, with borders of 20, "frame".</summary>
    protected static UIAtlas Atlas()
    {
        var atlas = SceneObject.CreateTemplate("Atlas").Add<UIAtlas>();
        atlas.material = new Material(Shader.Transparent, new Texture(100, 100));
        atlas.spriteList =
        [
            new() { name = "plain" },
            new() { name = "frame", inner = new Rect(0.2f, 0.2f, 0.6f, 0.6f) },
        ];
        return atlas;
    }

    protected static Mesh Built(UIWidget widget)
    {
        SceneLoop.Step();
        return widget.renderer.Mesh!;
    }

    protected static void Near(float x, float y, Vector2 actual) =>
        Assert.True(Vector2.Distance(new(x, y), actual) < 0.01f, $"Expected <{x}, {y}>, got {actual}");
}
