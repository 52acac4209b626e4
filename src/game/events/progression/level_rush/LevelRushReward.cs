using ConfigSchema;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>One reward of level rush or the sprint: its items, reached at a count of levels won since the start.</summary>
[RequireAll]
[ObsoleteJsonName("Package")]
public sealed class LevelRushReward
{
    [
        JsonSerializable("LevelIndex"),
        Description("The level index of this reward relative to the start level of the Level Rush.")
    ]
    public int LevelIndex { get; set; }

    [JsonSerializable("CanDoubleUp")]
    public bool CanDoubleUp { get; set; }

    [JsonSerializable("Items")]
    public List<ItemAmount> Items { get; set; } = [];
}
