using CorvaneModules.UserSupport.BuildExporting;
using static CorvaneModules.UserSupport.BuildExporting.AttachmentData;
using static Moravel.UserSupportAttachments.AttachmentRows;

namespace Moravel.UserSupportAttachments;

/// <summary>The items of the inventory.</summary>
public sealed class InventoryItemAttachments : IAttachmentDataProvider
{
    public IEnumerable<AttachmentData> GetAttachmentData()
    {
        yield return Row(
            "Coin",
            "Coins",
            "",
            UserSupportAttachmentGroups.MainGroup,
            UserSupportAttachmentGroups.MAIN_GROUP_NAME,
            Unlimited,
            DisplayType.number
        );
        yield return Row(
            "star",
            "Star",
            "",
            UserSupportAttachmentGroups.MainGroup,
            UserSupportAttachmentGroups.MAIN_GROUP_NAME,
            500,
            DisplayType.number
        );
        yield return Row(
            "themedstar",
            "Themed Star",
            "",
            UserSupportAttachmentGroups.ThemeGroup,
            UserSupportAttachmentGroups.THEME_GROUP_NAME,
            500,
            DisplayType.number
        );
        yield return Row(
            "BoosterRocket",
            "Rocket",
            "",
            UserSupportAttachmentGroups.MainGroup,
            UserSupportAttachmentGroups.MAIN_GROUP_NAME,
            500,
            DisplayType.number
        );
        yield return Row(
            "BoosterRocket_Unlimited",
            "Rocket Unlimited",
            "",
            UserSupportAttachmentGroups.MainGroup,
            UserSupportAttachmentGroups.MAIN_GROUP_NAME,
            Unlimited,
            DisplayType.time
        );
        yield return Row(
            "BoosterBomb",
            "Bomb",
            "",
            UserSupportAttachmentGroups.MainGroup,
            UserSupportAttachmentGroups.MAIN_GROUP_NAME,
            500,
            DisplayType.number
        );
        yield return Row(
            "BoosterBomb_Unlimited",
            "Bomb Unlimited",
            "",
            UserSupportAttachmentGroups.MainGroup,
            UserSupportAttachmentGroups.MAIN_GROUP_NAME,
            Unlimited,
            DisplayType.time
        );
        yield return Row(
            "BoosterMagic",
            "Magic",
            "",
            UserSupportAttachmentGroups.MainGroup,
            UserSupportAttachmentGroups.MAIN_GROUP_NAME,
            500,
            DisplayType.number
        );
        yield return Row(
            "BoosterMagic_Unlimited",
            "Magic Unlimited",
            "",
            UserSupportAttachmentGroups.MainGroup,
            UserSupportAttachmentGroups.MAIN_GROUP_NAME,
            Unlimited,
            DisplayType.time
        );
        yield return Row(
            "BoosterClearSingle",
            "Shovel",
            "",
            UserSupportAttachmentGroups.MainGroup,
            UserSupportAttachmentGroups.MAIN_GROUP_NAME,
            500,
            DisplayType.number
        );
        yield return Row(
            "BoosterClearCross",
            "Rake",
            "",
            UserSupportAttachmentGroups.MainGroup,
            UserSupportAttachmentGroups.MAIN_GROUP_NAME,
            500,
            DisplayType.number
        );
        yield return Row(
            "Life",
            "Life",
            "",
            UserSupportAttachmentGroups.MainGroup,
            UserSupportAttachmentGroups.MAIN_GROUP_NAME,
            500,
            DisplayType.number
        );
        yield return Row(
            "UnlimitedLives",
            "Unlimited Lives",
            "",
            UserSupportAttachmentGroups.MainGroup,
            UserSupportAttachmentGroups.MAIN_GROUP_NAME,
            Unlimited,
            DisplayType.time
        );
        yield return Row(
            "DoubleStars",
            "Double Stars",
            "",
            UserSupportAttachmentGroups.MainGroup,
            UserSupportAttachmentGroups.MAIN_GROUP_NAME,
            Unlimited,
            DisplayType.time
        );
        yield return Row(
            "BonusLevel",
            "Bonus Level",
            "",
            UserSupportAttachmentGroups.MainGroup,
            UserSupportAttachmentGroups.MAIN_GROUP_NAME,
            Unlimited,
            DisplayType.number
        );
    }
}
