/*
 * Builds a scene of sprites that share one texture, so that drawing them can be timed. Create
 * places the camera and the sprites once; after that each sprite's Bouncer moves it on every
 * update, within the reach worked out from the screen's size at creation.
 */
using Orvelind.Engine.Graphics;

namespace Orvelind.Tools.Bench;

/// <summary>The scene of the drawing benchmarks: 2,000 objects, each a blended sprite that bounces around the screen.</summary>
public static class SpriteSwarm
{
    private const int Count = 2000;
    private const int Side = 32;
    private const float TopSpeed = 200;

    public static void Create()
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.OrthographicSize = Screen.Height / 2f;
        camera.BackgroundColor = Color.Parse("#4FB3E8");

        // The fixed seed repeats the same places, colours and velocities, so runs compare; another
        // draw inside the loop would shift all later ones.
        var random = new Random(1);
        var ball = new Sprite(new Texture(SoftDisc()));
        // Half a sprite short of the edge: a width of 800 gives (800 - 32) / 2 = 384.
        var reach = (Screen.Size - new Vector2(Side)) / 2;
        for (var i = 0; i < Count; i++)
        {
            var member = new SceneObject("Ball");
            member.Transform.LocalPosition = new Vector3(Spread(random) * reach, 0);
            var renderer = member.Add<SpriteRenderer>();
            renderer.Sprite = ball;
            renderer.Color = new Color(random.NextSingle(), random.NextSingle(), random.NextSingle());
            var bouncer = member.Add<Bouncer>();
            (bouncer.Velocity, bouncer.Reach) = (Spread(random) * TopSpeed, reach);
        }
    }

    private static Vector2 Spread(Random random) =>
        new Vector2(random.NextSingle(), random.NextSingle()) * 2 - Vector2.One;

    private static Picture SoftDisc()
    {
        var picture = new Picture(Side, Side);
        for (var y = 0; y < Side; y++)
        for (var x = 0; x < Side; x++)
        {
            // Pixels inside the circle's rim, measured from the pixel's centre: 2 gives alpha 0.5,
            // 4 or more is opaque, and the corners are negative, so clear.
            var inside = Side / 2f - Vector2.Distance(new(x + 0.5f, y + 0.5f), new(Side / 2f));
            picture[x, y] = Color.White.WithAlpha(Maths.Clamp01(inside / 4));
        }
        return picture;
    }

    private sealed class Bouncer : Component
    {
        public Vector2 Velocity { get; set; }
        public Vector2 Reach { get; set; }

        protected override void OnUpdate()
        {
            var next = Transform.LocalPosition.XY() + Velocity * Time.Delta;
            // Past 384, a step to 387 turns the velocity and is clamped to 384, so the next step
            // heads inward.
            Velocity *= new Vector2(Math.Abs(next.X) > Reach.X ? -1 : 1, Math.Abs(next.Y) > Reach.Y ? -1 : 1);
            Transform.LocalPosition = new Vector3(Vector2.Clamp(next, -Reach, Reach), 0);
        }
    }
}
