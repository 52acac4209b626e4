namespace Orvelind.Engine.Graphics;

public enum ScreenOrientation
{
    None,
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
    AutoRotation,
}

/// <summary>The surface that the game is drawn on, measured in pixels from its lower left corner.</summary>
public static class Screen
{
    /// <summary>The dots per inch of a display whose scale is 100%.</summary>
    public const float StandardDpi = 96;

    private static readonly ScreenOrientation[] TurningOrientations =
    [
        ScreenOrientation.Portrait,
        ScreenOrientation.PortraitUpsideDown,
        ScreenOrientation.LandscapeLeft,
        ScreenOrientation.LandscapeRight,
    ];

    private static Rect? safeArea;

    static Screen() =>
        StaticState.Register(
            typeof(Screen),
            () =>
            {
                Resize(640, 960);
                (Dpi, RequestedOrientation, RequestedSize) = (StandardDpi, ScreenOrientation.AutoRotation, null);
                AllowedOrientations.Clear();
                AllowedOrientations.UnionWith(TurningOrientations);
            }
        );

    public static int Width { get; private set; } = 640;
    public static int Height { get; private set; } = 960;
    public static Vector2 Size => new(Width, Height);
    public static bool IsPortrait => Height >= Width;
    public static ScreenOrientation Orientation =>
        IsPortrait ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft;
    public static float Dpi { get; set; } = StandardDpi;

    /// <summary>What the game asks of a screen that can turn. A window keeps the shape that the player gave it.</summary>
    public static ScreenOrientation RequestedOrientation { get; set; } = ScreenOrientation.AutoRotation;

    /// <summary>The orientations that the screen may turn to by itself.</summary>
    public static HashSet<ScreenOrientation> AllowedOrientations { get; } = [.. TurningOrientations];

    /// <summary>The part that nothing covers: all of the screen unless another is set, and again after a resize.</summary>
    public static Rect SafeArea
    {
        get => safeArea ?? new Rect(0, 0, Width, Height);
        set => safeArea = value;
    }

    /// <summary>A size in pixels that the game asks for; the host takes it at the next frame.</summary>
    public static Vector2Int? RequestedSize { get; set; }

    /// <summary>Called by whatever hosts the game. A side is never shorter than one pixel.</summary>
    public static void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        safeArea = null;
    }
}
