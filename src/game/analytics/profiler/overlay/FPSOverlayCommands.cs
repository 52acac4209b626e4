/*
 * Console commands that act on FPSOverlay. Those that go through its Instance create the overlay
 * if there is none, so the first toggle makes it and shows it.
 */
using CorvaneModules.RuntimeConsole;
using Orvelind.Platform;

namespace CorvaneModules.LiveProfiling;

/// <summary>Lets a developer show the frame-rate and memory overlay, and write a line under it.</summary>
public sealed class FPSOverlayCommands : BaseCommandHandler
{
    [CommandHandler(Name = "Profiler.Overlay", Description = "Shows or hides the frame-rate and memory graphs")]
    public static void Toggle() => FPSOverlay.Instance.Toggle();

    /// <summary>
    /// Flips a static switch without creating the overlay; a visible overlay picks it up at its
    /// next update.
    /// </summary>
    [CommandHandler(Name = "Profiler.OverlayHeap", Description = "Shows or hides the heap's graph on the overlay")]
    public static void ToggleHeap() => FPSOverlay.ShowHeapMemory = !FPSOverlay.ShowHeapMemory;

    [CommandHandler(Name = "Profiler.OverlayInfo", Description = "Writes a line of text under the overlay's graphs")]
    public static void SetInfoText(string text) => FPSOverlay.Instance.SetInfoText(text);
}
