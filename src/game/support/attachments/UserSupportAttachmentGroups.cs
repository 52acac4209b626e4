/*
 * Pairs of constants for a gift's row: a number that sorts it into a group and a label that names
 * the group, which each provider passes side by side and has to match up itself.
 */
namespace Moravel.UserSupportAttachments;

/// <summary>The groups that a support tool shows the kinds of gift in.</summary>
public static class UserSupportAttachmentGroups
{
    public const int OtherGroup = 0;
    public const int ThemeGroup = 1;
    public const int MainGroup = 2;
    public const int PetGroup = 3;
    public const int SeasonPassGroup = 4;
    public const int GachaSystemGroup = 5;
    public const string OTHER_GROUP_NAME = "Other";
    public const string THEME_GROUP_NAME = "Themes";
    public const string MAIN_GROUP_NAME = "Common";
    public const string PETS_GROUP = "Pets";
    public const string SEASON_PASS_GROUP = "Season Pass";
    public const string GACHA_SYSTEM_GROUP = "Gacha System";
    /// <summary>
    /// No number stands beside this label: the outfit rows pass it together with OtherGroup.
    /// </summary>
    public const string WARDROBES_GROUP = "Wardrobes";
}
