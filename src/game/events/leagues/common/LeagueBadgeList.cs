using System.Globalization;
using CorvaneModules.BriskUi;

namespace CorvaneModules.Tournaments;

/// <summary>The tier list of a league's info view, shared by the leagues that have tiers.</summary>
public static class LeagueBadgeList
{
    public const string ItemNameFormat = "League{0}";

    /// <summary>The lowest tier's item is named after the number of tiers and the highest League1, so that a layout
    /// that orders by name lists them from the top down.</summary>
    public static void Fill(
        UIFlowLayout listParent,
        LeagueBadgeListItem template,
        int layer,
        ILeagueTextProvider textProvider,
        ITournamentLeagueTiers tiers
    )
    {
        var count = tiers.NumberOfTiers;
        var current = tiers.CurrentTier;
        for (var tier = 0; tier < count; tier++)
        {
            var item = Template.Copy(template);
            item.SceneObject.Name = string.Format(CultureInfo.InvariantCulture, ItemNameFormat, count - tier);
            item.Transform.SetParent(listParent.Transform, keepWorld: false);
            item.SceneObject.SetLayerRecursively(layer);
            item.SceneObject.SetActive(true);
            ConfigureItem(item, tier, tier == current, textProvider);
        }
        listParent.Layout();
    }

    public static void ConfigureItem(
        LeagueBadgeListItem item,
        int tier,
        bool highlight,
        ILeagueTextProvider textProvider
    )
    {
        TournamentSpriteUtility.ConfigureTierBadge(item.badgeSprite, tier);
        item.leagueTitle.text = textProvider.GetLocalizedShortLeagueTierTitle(tier);
        item.highlightPivot.SetActive(highlight);
        if (!highlight)
            item.badgeSprite.Color = item.leagueTitle.Color = item.inactiveColor;
    }
}
