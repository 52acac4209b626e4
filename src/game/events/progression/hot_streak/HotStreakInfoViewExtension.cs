using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Rewards;
using CorvaneModules.Localization;
using CorvaneModules.Skeletal;
using Orvelind.Engine.Animation;

namespace CorvaneModules.RurezeGame.HotStreakRureze;

/// <summary>The character's animations by tier number: 0 without a tier, then one scoop more for each tier.</summary>
public static class HotStreakCharacter
{
    public static string Idle(int tierNumber) => string.Format(CultureInfo.InvariantCulture, "Idle_{0}", tierNumber);

    public static string GetScoop(int tierNumber) =>
        string.Format(CultureInfo.InvariantCulture, "GetScoop_{0}", tierNumber);

    public static string GetScoopWithHand(int tierNumber) =>
        string.Format(CultureInfo.InvariantCulture, "GetScoop_{0}_wHand", tierNumber);

    public static string LostScoop(int tierNumber) =>
        string.Format(CultureInfo.InvariantCulture, "LostScoop_{0}", tierNumber);

    public static float Length(SkeletonPlayer character, string animation) =>
        character.GetAnimation(animation)?.Duration ?? 0;
}

/// <summary>
/// The info view's tiers: the wins that reach each and a row of its boosters, in the layout for three or for five tiers.
/// </summary>
[Authored]
public sealed class HotStreakInfoViewExtension : Component, HotStreakInfoView.IExtension
{
    [Required]
    private List<RewardGrid> tierLayouts3Tiers = [];

    private SceneObject paper3TiersVariantPivot = null!;

    [Required]
    private List<RewardGrid> tierLayouts5Tiers = [];

    private SceneObject paper5TiersVariantPivot = null!;

    /// <summary>The wins of each tier, at the index of its layout: the schedule may bring tiers of its own.</summary>
    private List<UILabel> winsLabels3Tiers = [];

    private List<UILabel> winsLabels5Tiers = [];

    public void LayoutRewards(IHotStreakProgression progression, IInventoryManager inventory)
    {
        var tiers = progression.GetTiers();
        var five = tiers.Count == 5;
        paper5TiersVariantPivot.SetActive(five);
        paper3TiersVariantPivot.SetActive(!five);
        var (layouts, winsLabels) = five
            ? (tierLayouts5Tiers, winsLabels5Tiers)
            : (tierLayouts3Tiers, winsLabels3Tiers);
        // Tier lists of other lengths are linted away; a longer one shows its first tiers only.
        for (var i = 0; i < tiers.Count && i < layouts.Count; i++)
        {
            layouts[i].Initialize(inventory, tiers[i].Bonuses, true);
            // A single booster shows without an amount.
            foreach (var slot in layouts[i].GetSlotItems())
                if (slot.Item.Amount < 2 && slot.RewardItem.Label is { } amount)
                    amount.text = "";
            if (i < winsLabels.Count)
                winsLabels[i].text = Wins(tiers[i].RequiredWins);
        }
    }

    private static string Wins(int wins) =>
        wins == 1 ? L.Get("1 win") : string.Format(L.Get("{0} wins"), L.FormatNumber(wins));
}
