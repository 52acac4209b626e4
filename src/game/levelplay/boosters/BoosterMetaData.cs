using CorvaneModules.BriskUi;

/// <summary>What the game knows of a booster item: its kind, the level that unlocks it and the shop items that sell it.</summary>
[Authored]
public class BoosterMetaData : InventoryItemMetaData
{
    /// <summary>Unlock indices from this one on mean that the booster is never shown.</summary>
    public const int HiddenUnlockIndex = 999999;

    private int unlockAtLevelIndex = default;

    [UISpriteName]
    private string lockedIconSpriteName = "";

    private SceneObject? unlockTemplate = null;

    private bool preGame = default;

    private ShopItemIdentifier preGameShopItemIdentifier = default;

    private ShopItemIdentifier inGameShopItemIdentifier = default;

    /// <summary>The 0-based index of the main level at which the booster unlocks.</summary>
    public int UnlockAtLevelIndex => unlockAtLevelIndex;
    public string LockedIconSpriteName => lockedIconSpriteName;
    public SceneObject? UnlockTemplate => unlockTemplate;
    public bool PreGame => preGame;
    public ShopItemIdentifier PreGameShopItemIdentifier => preGameShopItemIdentifier;

    /// <summary>What a tap on the booster buys when the player has none, whatever its kind.</summary>
    public ShopItemIdentifier InGameShopItemIdentifier => inGameShopItemIdentifier;

    public bool ShouldBeVisible => unlockAtLevelIndex < HiddenUnlockIndex;
}

/// <summary>This game's booster metadata asset.</summary>
public sealed class MVBoosterMetaData : BoosterMetaData;
