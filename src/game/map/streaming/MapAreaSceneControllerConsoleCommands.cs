using CorvaneModules.RuntimeConsole;
using Orvelind.Platform;

namespace Moravel.Map;

/// <summary>Shows the streaming overlay, and lets a developer tighten the budget and roam, from the console.</summary>
public sealed class MapAreaSceneControllerConsoleCommands : BaseCommandHandler
{
    [CommandHandler]
    public static void Show() => MapAreaSceneControllerDebugOverlay.Show();

    [CommandHandler]
    public static void Hide() => MapAreaSceneControllerDebugOverlay.Hide();

    /// <summary>Takes the machine to have this much graphics memory, so that the tier's share of it is the budget.</summary>
    [CommandHandler(
        Name = "MapAreas.GraphicsMemory",
        Description = "Sets the graphics memory, in megabytes, that the areas' budget is a share of."
    )]
    public static void GraphicsMemory(int megabytes)
    {
        MapAreaEngine.SetGraphicsMemorySizeMb(megabytes);
        MapAreaSceneController.Latest?.CheckBudget();
    }

    [CommandHandler(Name = "MapAreas.LowMemory", Description = "Acts as if the system had warned of low memory.")]
    public static void LowMemory() => Application.ReportLowMemory();

    /// <summary>Lifts the bounds of the day to those of the whole map, so that every area can be visited.</summary>
    [CommandHandler(Name = "MapAreas.Roam", Description = "Lets the map camera go over the whole garden.")]
    public static void Roam()
    {
        if (MapAreaSceneController.Latest is not { IsUnloaded: false } controller)
            return;
        var world = controller.GetZoneInfo().Bounds;
        foreach (var camera in SceneLoop.FindAll<MapCamera>())
            camera.ConstrainedBounds = world;
    }
}
