using CorvaneModules.BriskUi;

namespace BriskUI;

/// <summary>Stars that run clockwise round the ellipse inside an element, once initialised.</summary>
public sealed class DizzyStars : Component
{
    private const float Depth = 0.1f;

    /// <summary>Radians a second.</summary>
    [Authored]
    public float speed = 1;

    [Authored]
    public string spriteName = "";

    [Authored, Required]
    public UIAtlas? atlas;

    [Authored]
    public int numStars = 5;

    [Authored]
    public float spriteSize = 50;

    private readonly List<UISprite> sprites = [];

    public void Initialize()
    {
        while (sprites.Count < numStars)
        {
            var star = new SceneObject($"{sprites.Count}") { Layer = SceneObject.Layer };
            star.Transform.SetParent(Transform, keepWorld: false);
            var sprite = star.Add<UISprite>();
            (sprite.Atlas, sprite.SpriteName, sprite.Size) = (atlas, spriteName, Vector2.One);
            sprites.Add(sprite);
        }
    }

    protected override void OnUpdate()
    {
        var radius = new Vector3(this.GetElementSize() / 2, Depth);
        for (var i = 0; i < sprites.Count; i++)
        {
            var (sin, cos) = MathF.SinCos(speed * Time.Now + MathF.Tau * i / sprites.Count);
            sprites[i].Transform.LocalScale = new Vector3(spriteSize);
            sprites[i].Transform.LocalPosition = new Vector3(sin, cos, cos) * radius;
        }
    }
}
