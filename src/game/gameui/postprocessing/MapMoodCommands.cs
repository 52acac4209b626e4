using CorvaneModules.RuntimeConsole;
using Moravel.Map;
using Orvelind.Platform;

namespace CorvaneModules.PostProcessing;

/// <summary>Lays a mood over the garden from the console, as a story task would, to look at it without playing there.</summary>
public sealed class MapMoodCommands : BaseCommandHandler
{
    // The story's own set, in the story's order, so a mood looks here as it will in a task.
    private static readonly PostProcessingEffects Effects = new(
        new SaturationEffect(),
        new VignetteEffect(),
        new ColorOperationVignetteEffect()
    );

    [CommandHandler(Name = "Map.Mood", Description = "Lays a mood over the garden, such as Moods/Memory")]
    public static void SetMood(string name)
    {
        if (Resources.Load<PostProcessingProfile>(name) is not { } profile)
        {
            Log($"No mood '{name}'.");
            return;
        }
        var renderers = SceneLoop.FindAll<MapPostProcessingRenderer>();
        if (renderers.Count == 0)
        {
            Log("No garden is open.");
            return;
        }
        foreach (var renderer in renderers)
        {
            renderer.SetPostProcessingEffects(Effects);
            renderer.SetPostProcessingProfile(profile);
        }
        Log($"The garden's mood is {name}.");
    }
}
