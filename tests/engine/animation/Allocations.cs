/*
 * Runs the scene twice for the same number of frames: the first run lets buffers grow, and only
 * the second is measured.
 */
using Orvelind.Engine.Graphics;

namespace Orvelind.Engine.Tests;

/// <summary>Measures the garbage that a running scene makes once its buffers have grown.</summary>
internal static class Allocations
{
    private const int Frames = 120;

    /// <summary>
    /// Counts the calling thread alone, and the division drops remainders: 119 bytes over 120
    /// frames give 0.
    /// </summary>
    public static long PerFrame(params Renderer[] drawn)
    {
        Run(drawn);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(drawn);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / Frames;
    }

    private static void Run(Renderer[] drawn)
    {
        for (var frame = 0; frame < Frames; frame++)
        {
            SceneLoop.Step();
            foreach (var renderer in drawn)
                _ = renderer.Geometry;
        }
    }
}
