/*
 * Lists the inventory items that support can give, as a table of id, staff name, cap and entry
 * type. Main and Theme fill in the display group and an empty description, then pass the rest to
 * AttachmentRows.Row. The table is built in full at each call, where the providers written with
 * yield make rows as they are enumerated. Rows entered as time carry the Unlimited cap, as do
 * coins and bonus levels; the other counted items stop at 500.
 */
using CorvaneModules.UserSupport.BuildExporting;
using static CorvaneModules.UserSupport.BuildExporting.AttachmentData;
using static Moravel.UserSupportAttachments.AttachmentRows;
using static Moravel.UserSupportAttachments.UserSupportAttachmentGroups;

namespace Moravel.UserSupportAttachments;

/// <summary>The items of the inventory.</summary>
public sealed class InventoryItemAttachments : IAttachmentDataProvider
{
    // A new row each time: the rows are mutable and a caller may fill in more.
    public IEnumerable<AttachmentData> GetAttachmentData() =>
        [
            Main("Coin", "Coins", Unlimited, DisplayType.number),
            Main("star", "Star", 500, DisplayType.number),
            Theme("themedstar", "Themed Star", 500, DisplayType.number),
            Main("BoosterRocket", "Rocket", 500, DisplayType.number),
            Main("BoosterRocket_Unlimited", "Rocket Unlimited", Unlimited, DisplayType.time),
            Main("BoosterBomb", "Bomb", 500, DisplayType.number),
            Main("BoosterBomb_Unlimited", "Bomb Unlimited", Unlimited, DisplayType.time),
            Main("BoosterMagic", "Magic", 500, DisplayType.number),
            Main("BoosterMagic_Unlimited", "Magic Unlimited", Unlimited, DisplayType.time),
            Main("BoosterClearSingle", "Shovel", 500, DisplayType.number),
            Main("BoosterClearCross", "Rake", 500, DisplayType.number),
            Main("Life", "Life", 500, DisplayType.number),
            Main("UnlimitedLives", "Unlimited Lives", Unlimited, DisplayType.time),
            Main("DoubleStars", "Double Stars", Unlimited, DisplayType.time),
            Main("BonusLevel", "Bonus Level", Unlimited, DisplayType.number),
        ];

    /// <summary>
    /// Main("star", "Star", 500, DisplayType.number) gives the id "star" in the main group, capped
    /// at 500.
    /// </summary>
    private static AttachmentData Main(string gameEnum, string name, int max, DisplayType type) =>
        Row(gameEnum, name, "", MainGroup, MAIN_GROUP_NAME, max, type);

    private static AttachmentData Theme(string gameEnum, string name, int max, DisplayType type) =>
        Row(gameEnum, name, "", ThemeGroup, THEME_GROUP_NAME, max, type);
}
