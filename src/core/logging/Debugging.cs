using System.Diagnostics;

namespace CorvaneModules.Diagnostics;

public enum DebugColor
{
    White = 0,
    Green = 1,
    Red = 2,
    Yellow = 3,
}

/// <summary>A coloured development print; calls to it are compiled only where <c>DEBUG_PRINTS</c> is defined.</summary>
public static class Debugging
{
    [Conditional("DEBUG_PRINTS")]
    public static void Log(object? message, DebugColor color = DebugColor.White, string group = "") =>
        EngineLog.Info($"[{color}] {group} {message}");
}

/// <summary>Draws lines in the scene for development tools.</summary>
public static class Debug
{
    public static void DrawLine(Vector3 start, Vector3 end) => DrawLine(start, end, Color.White);

    public static void DrawLine(Vector3 start, Vector3 end, Color color) => DebugLines.Draw(start, end, color);
}
