using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace CorvaneModules.Gacha;

/// <summary>Which of a chest view's chests stands for an asset name of the chest setup.</summary>
[Authored]
public sealed record GachaChestNameToSceneObjectMap
{
    public string chestName = "";

    public SceneObject? chestSceneObject;

    public string ChestName => chestName;

    public SceneObject? ChestSceneObject => chestSceneObject;
}

/// <summary>
/// A reward chest of the tier that the metadata names, shown as its chest with the tier's skin: bouncing while its
/// reward can be claimed, still and shut until then, and springing open once claimed.
/// </summary>
public sealed class GachaChestView : ExtensibleVisual<GachaChestView.IExtension>
{
    public const string MissingTierMessage =
        "Cannot find chest entry for tier: {0} in ModulesAssets/GachaSystem/Resources/SeasonPassChestSetup.";

    [Authored, Required]
    private List<GachaChestNameToSceneObjectMap> chestNameToSceneObjectMap = [];

    private SkeletonPlayer? skeletonAnimation;

    /// <summary>This view has shown the chest shut, and has not opened it since.</summary>
    private bool stoodShut;

    /// <summary>The chest shown now stood shut on this view before: its opening is the claim's, and plays.</summary>
    private bool opensNow;

    public interface IExtension
    {
        void PlayReadyAnimation(SkeletonPlayer skeletonAnimation, bool loop);
        void PlayStillClosedAnimation(SkeletonPlayer skeletonAnimation, bool loop);

        /// <summary>Shows the chest standing open at once.</summary>
        void OpenChest(SkeletonPlayer skeletonAnimation);

        /// <summary>Plays the chest's opening, which ends standing open.</summary>
        void AnimateOpenChest(SkeletonPlayer skeletonAnimation);
    }

    /// <summary>False for a tier that the chest setup lacks: the view then shows no chest.</summary>
    public bool ToggleChestTier(IReadOnlyList<IGachaSystemChestData> chests, int chestTier, bool canClaim)
    {
        var entry = chests.FirstOrDefault(chest => chest.Tier == chestTier);
        foreach (var map in chestNameToSceneObjectMap)
            map.ChestSceneObject?.SetActive(false);
        if (string.IsNullOrEmpty(entry?.AssetName))
        {
            // A served metadata may name a tier that the lint of the built content never saw.
            CorvaneModules.CorvaneLogger.Log.Error(
                Category.GachaSystem,
                () => string.Format(System.Globalization.CultureInfo.InvariantCulture, MissingTierMessage, chestTier)
            );
            skeletonAnimation = null;
            stoodShut = opensNow = false;
            return false;
        }
        opensNow = stoodShut;
        stoodShut = true;
        foreach (var map in chestNameToSceneObjectMap.Where(map => map.ChestName == entry.AssetName))
        {
            if (map.ChestSceneObject is not { } chest)
                continue;
            chest.SetActive(true);
            skeletonAnimation = chest.Get<SkeletonPlayer>() ?? chest.GetInChildren<SkeletonPlayer>();
            if (skeletonAnimation is null)
                continue;
            skeletonAnimation.InitialSkin = entry.SkinName;
            skeletonAnimation.Skeleton.SetSkin(entry.SkinName);
            if (canClaim)
                PlayReadyAnimation();
            else
                PlayStillClosedAnimation();
        }
        return true;
    }

    /// <summary>
    /// Opens the chest: with its opening when this view showed it shut before (the player has just claimed it), else
    /// standing open at once, so that a chest claimed earlier does not open again at each showing.
    /// </summary>
    public void OpenChest()
    {
        if (skeletonAnimation is not null && Extension is { } extension)
        {
            if (opensNow)
                extension.AnimateOpenChest(skeletonAnimation);
            else
                extension.OpenChest(skeletonAnimation);
        }
        stoodShut = opensNow = false;
    }

    public void PlayReadyAnimation()
    {
        if (skeletonAnimation is not null)
            Extension?.PlayReadyAnimation(skeletonAnimation, true);
    }

    public void PlayStillClosedAnimation()
    {
        if (skeletonAnimation is not null)
            Extension?.PlayStillClosedAnimation(skeletonAnimation, true);
    }
}
