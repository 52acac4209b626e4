using CorvaneModules.RuntimeConsole;
using Orvelind.Platform;

namespace Moravel.Map;

/// <summary>A time of day: how dark the garden is, and in which theme's colours.</summary>
[Authored]
public sealed class MapTimeOfDay
{
    [Required]
    public string id = "";

    public float darkness;

    /// <summary>Empty for the default theme.</summary>
    public string theme = "";
}

/// <summary>The times of day that the garden is shown at, for story scripts and trying things out to share.</summary>
[SingletonAssetPath("Lighting/TimesOfDay")]
[Authored]
public sealed class MapTimesOfDay : SingletonAsset<MapTimesOfDay>
{
    public List<MapTimeOfDay> times = [];

    public static MapTimesOfDay Get => Instance;

    public MapTimeOfDay? Find(string id) =>
        times.Find(time => string.Equals(time.id, id, StringComparison.OrdinalIgnoreCase));

    /// <summary>Switches the garden to a time of day at once; false for an unknown one.</summary>
    public bool Apply(string id)
    {
        if (Find(id) is not { } time)
            return false;
        MapLightingSetup.Get.SetTheme(time.theme);
        MapLighting.Darkness = time.darkness;
        return true;
    }
}

/// <summary>Console commands for looking at the garden at other times of day.</summary>
public sealed class MapLightingCommandHandler : BaseCommandHandler
{
    [CommandHandler(Name = "Map.TimeOfDay", Description = "Shows the garden at a time of day: day, evening or night")]
    public static void TimeOfDay(string id)
    {
        if (!MapTimesOfDay.Get.Apply(id))
            Log($"No time of day '{id}': {string.Join(", ", MapTimesOfDay.Get.times.Select(time => time.id))}");
    }

    [CommandHandler(Name = "Map.Darkness", Description = "Sets how dark the garden is, from 0 (day) to 1 (night)")]
    public static void Darkness(float darkness) => MapLighting.Darkness = Maths.Clamp01(darkness);
}
