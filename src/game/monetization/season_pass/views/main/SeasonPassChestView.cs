/*
 * Shows a chest reward as one of several chest objects, picked by tier. The setup asset lists an
 * asset name and a skin for each tier; ToggleChestTier looks the tier up in the list it is given,
 * switches on the object of that name, applies the skin and remembers the object's skeleton
 * player. The animation methods hand that player to the extension, which decides what is played.
 * They do nothing while no player is held, so ToggleChestTier has to come first.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.ConsecutiveOffers;
using Orvelind.Engine.Animation;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassChestData : IChestTierData;

/// <summary>Which chest and skin stand for a chest tier.</summary>
public sealed class SeasonPassChestData : ChestTierData, ISeasonPassChestData;

public interface ISeasonPassChestSetup
{
    IReadOnlyList<ISeasonPassChestData> SeasonPassChests { get; }
}

/// <summary>The chest of each tier, shipped with the game.</summary>
[Authored]
public sealed class SeasonPassChestSetup : Asset, ISeasonPassChestSetup
{
    public List<SeasonPassChestData> seasonPassChests = [];

    public IReadOnlyList<ISeasonPassChestData> SeasonPassChests => seasonPassChests;
}

/// <summary>A named chest object of the chest view.</summary>
[Authored]
public sealed class SeasonPassChestNameToSceneObjectMap
{
    /// <summary>
    /// Has to equal the AssetName of a tier's entry exactly, including case, for the object to be
    /// shown for that tier.
    /// </summary>
    public string chestName = "";

    public SceneObject? chestSceneObject;

    public string ChestName => chestName;

    public SceneObject? ChestSceneObject => chestSceneObject;
}

/// <summary>The chest that stands for a chest reward: ready while it can be claimed, closed before, open once claimed.</summary>
public sealed class SeasonPassChestView : ExtensibleVisual<SeasonPassChestView.IExtension>
{
    [Authored]
    private List<SeasonPassChestNameToSceneObjectMap> chestNameToSceneObjectMap = [];

    /// <summary>
    /// The player found by ToggleChestTier, kept so that later calls can animate the chest without
    /// naming its tier again; null until then.
    /// </summary>
    private SkeletonPlayer? skeletonAnimation;

    public interface IExtension
    {
        void PlayReadyAnimation(SkeletonPlayer skeletonAnimation, bool loop);
        void PlayStillClosedAnimation(SkeletonPlayer skeletonAnimation, bool loop);
        void OpenChest(SkeletonPlayer skeletonAnimation);
    }

    /// <summary>The last entry of the tier wins; a tier that the setup lacks is a content fault.</summary>
    public void ToggleChestTier(IReadOnlyList<ISeasonPassChestData> chests, int chestTier, bool canClaim)
    {
        var (assetName, skinName) = ("", "");
        foreach (var chest in chests.Where(chest => chest.Tier == chestTier))
            (assetName, skinName) = (chest.AssetName, chest.SkinName);
        // An entry whose asset name is empty counts as missing too. With two entries for tier 2,
        // "wood" and then "gold", the loop above ends on "gold".
        if (string.IsNullOrEmpty(assetName))
            throw new InvalidDataException(
                "Cannot find chest entry for tier: "
                    + chestTier.ToString(CultureInfo.InvariantCulture)
                    + " in ModulesAssets/SeasonPass/Resources/SeasonPassChestSetup."
            );
        // Hides every chest first, so that one shown by an earlier call does not stay beside the
        // new one. Because this comes after the throw, an unknown tier leaves the view as it was.
        foreach (var entry in chestNameToSceneObjectMap)
            entry.chestSceneObject?.SetActive(false);
        foreach (var entry in chestNameToSceneObjectMap.Where(entry => entry.chestName == assetName))
        {
            entry.chestSceneObject?.SetActive(true);
            skeletonAnimation = entry.chestSceneObject?.GetInChildren<SkeletonPlayer>(includeInactive: true);
            if (skeletonAnimation is null)
                continue;
            skeletonAnimation.InitialSkin = skinName;
            skeletonAnimation.Skeleton.SetSkin(skinName);
            // Only ready and closed are told apart here; a chest that has been claimed needs a
            // call to OpenChest afterwards, or it stays closed.
            if (canClaim)
                PlayReadyAnimation();
            else
                PlayStillClosedAnimation();
        }
    }

    public void PlayReadyAnimation()
    {
        // Without a player or an extension nothing is played, and no error is raised.
        if (skeletonAnimation is not null)
            Extension?.PlayReadyAnimation(skeletonAnimation, true);
    }

    public void PlayStillClosedAnimation()
    {
        if (skeletonAnimation is not null)
            Extension?.PlayStillClosedAnimation(skeletonAnimation, true);
    }

    public void OpenChest()
    {
        if (skeletonAnimation is not null)
            Extension?.OpenChest(skeletonAnimation);
    }
}
