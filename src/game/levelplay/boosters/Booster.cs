using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleGame.Inventory;

namespace CorvaneModules.GameCore.Boosters;

/// <summary>One booster item, with its run-time states: chosen, free to use, and deaf to taps.</summary>
public sealed class Booster(
    BoosterMetaData metaData,
    IInventoryManager inventory,
    IMainProgressionModel mainProgression,
    IBoosterImplementation implementation,
    IUnlimitedItems unlimitedItems
)
{
    /// <summary>Raised at every assignment, changed or not.</summary>
    public event Action<Booster>? SelectedChanged;

    /// <summary>Raised at every assignment, changed or not.</summary>
    public event Action<Booster>? FreeChanged;

    public BoosterMetaData MetaData { get; set; } = metaData;

    public bool Selected
    {
        get;
        set
        {
            field = value;
            SelectedChanged?.Invoke(this);
        }
    }

    /// <summary>A free booster is used without taking an item from the inventory.</summary>
    public bool Free
    {
        get;
        set
        {
            field = value;
            FreeChanged?.Invoke(this);
        }
    }

    /// <summary>A disabled booster ignores taps on its button.</summary>
    public bool Disabled { get; set; }

    public InventoryItem Id => MetaData.Id;
    public int Amount => inventory.GetAmount(MetaData.Id);
    public bool IsUnlocked => mainProgression.Progress >= MetaData.UnlockAtLevelIndex;
    public bool IsAtUnlockLevel => mainProgression.Progress == MetaData.UnlockAtLevelIndex;
    public bool IsUnlimited => unlimitedItems.HasUnlimitedTime(MetaData.Id);

    public int GetUnlimitedTimeLeft() => IsUnlimited ? unlimitedItems.GetTimeLeftInSeconds(MetaData.Id) : 0;

    public bool ShouldBeFree() =>
        IsAtUnlockLevel
        && (
            MetaData.PreGame
                ? implementation.AllowFreePregameBoostersOnUnlock
                : implementation.AllowUnlimitedFreeIngameBoostersOnUnlock
        );

    public override string ToString() => MetaData.Name;
}

/// <summary>A booster to run; one used automatically stays active unselected and takes nothing from the inventory.</summary>
public readonly record struct BoosterRunInfo(Booster Booster, bool UsedAutomatically)
{
    public bool IsActive() => Booster.Selected || UsedAutomatically;

    public bool IsBoosterFree() => Booster.Free || UsedAutomatically;
}
