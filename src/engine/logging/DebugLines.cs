namespace Orvelind.Engine;

/// <summary>Lines in the scene that only a development tool, by listening, gets to see.</summary>
public static class DebugLines
{
    public static event Action<Vector3, Vector3, Color>? Drawn;

    public static void Draw(Vector3 start, Vector3 end, Color color) => Drawn?.Invoke(start, end, color);
}
