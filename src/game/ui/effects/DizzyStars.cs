/*
 * Initialize creates the stars as children, and OnUpdate places them each frame from the clock and
 * the element's current size, so they follow a resize.
 */
using CorvaneModules.BriskUi;

namespace BriskUI;

/// <summary>Stars that run clockwise round the ellipse inside an element, once initialised.</summary>
[Authored]
public sealed class DizzyStars : Component
{
    private const float Depth = 0.1f;

    /// <summary>Radians a second.</summary>
    public float speed = 1;

    public string spriteName = "";

    [Required]
    public UIAtlas? atlas;

    public int numStars = 5;

    public float spriteSize = 50;

    [NotAuthored]
    private readonly List<UISprite> sprites = [];

    public void Initialize()
    {
        // Counts from the stars already made, so a repeated call adds only those missing.
        while (sprites.Count < numStars)
        {
            var star = new SceneObject($"{sprites.Count}") { Layer = SceneObject.Layer };
            star.Transform.SetParent(Transform, keepWorld: false);
            // The sprite is one unit in size, so the scale set in OnUpdate is its size.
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
            // Five stars stand 72 degrees apart. Sine on X and cosine on Y start at the top and
            // turn clockwise for a positive speed.
            var (sin, cos) = MathF.SinCos(speed * Time.Now + MathF.Tau * i / sprites.Count);
            sprites[i].Transform.LocalScale = new Vector3(spriteSize);
            sprites[i].Transform.LocalPosition = new Vector3(sin, cos, cos) * radius;
        }
    }
}
