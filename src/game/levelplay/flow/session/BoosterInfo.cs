namespace CorvaneModules.PuzzleCore.LevelPlaying;

/// <summary>The state of one booster when a level starts.</summary>
public readonly record struct BoosterInfo(
    InventoryItem Id,
    bool IsFree,
    bool IsUnlimited,
    bool IsSelected,
    bool IsPregame,
    int InventoryAmount
);

/// <summary>How many of one booster the player has.</summary>
public record struct BoosterAmount(
    [property: JsonSerializable("id")] string Id,
    [property: JsonSerializable("count")] int Count
)
{
    public override readonly string ToString() => $"{Count}x{Id}";
}
