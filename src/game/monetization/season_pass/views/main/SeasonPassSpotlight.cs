/*
 * Chooses one promoted reward of the season and shows it in the showcase. UpdateSpotlight asks
 * Choose for a stage entry and reward, looks up the badge and the size for the reward's display
 * mode, and passes them to the view. It then has the view switch between picture and model, and
 * hands the view's presenter to the special reward controller. Nothing is remembered between
 * updates, so a new call is needed after a claim or purchase for the showcase to follow it.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.ConsecutiveOffers;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassSpotlight
{
    Prize3DModelPresenter ModelPresenter { get; }

    void ShowItem(IInventoryDisplayHelper? inventoryDisplayHelper, SeasonPassItemRewardData reward);

    void UpdateSpotlightVisuals(
        bool isLocked,
        ISeasonPassStageBadgeAppearance? badgeAppearance,
        int stageNumber,
        Vector2 size
    );
}

/// <summary>The showcase above the track: one promoted prize, its stage's badge and number, and a lock without the pass.</summary>
[Authored]
public sealed class SeasonPassSpotlight : Component, ISeasonPassSpotlight
{
    private Prize3DModelPresenter modelPresenter = null!;

    private UIElement modelPresenterUiElement = null!;

    private SceneObject spotlightLockIcon = null!;

    private UISprite spotlightStageColor = null!;

    private UILabel spotlightStageText = null!;

    /// <summary>An item's picture, for a promoted reward that is no prize: a chest's coins, say.</summary>
    private UISprite itemIcon = null!;

    public Prize3DModelPresenter ModelPresenter => modelPresenter;

    public void ShowItem(IInventoryDisplayHelper? inventoryDisplayHelper, SeasonPassItemRewardData reward)
    {
        // The picture is used only for a plain item and only when a display helper was supplied,
        // as the controller's helper is optional. In the other cases the model presenter is shown,
        // so exactly one of the two is active.
        var isItem = !reward.IsSpecial && inventoryDisplayHelper is not null;
        itemIcon.SceneObject.SetActive(isItem);
        modelPresenter.SceneObject.SetActive(!isItem);
        if (isItem)
            inventoryDisplayHelper!.SetSpriteForItem(itemIcon, new InventoryItem(reward.ItemId));
    }

    public void UpdateSpotlightVisuals(
        bool isLocked,
        ISeasonPassStageBadgeAppearance? badgeAppearance,
        int stageNumber,
        Vector2 size
    )
    {
        modelPresenterUiElement.Size = size;
        var position = modelPresenterUiElement.Transform.LocalPosition;
        // The vertical offset follows the height, so it has to be set again with each size: a
        // height of 256 puts the presenter at Y 128. X and Z keep their values.
        modelPresenterUiElement.Transform.LocalPosition = position with { Y = size.Y / 2 };
        spotlightLockIcon.SetActive(isLocked);
        // A missing badge or empty sprite name leaves the sprite from the previous update in
        // place; the font style below behaves the same way when it is null.
        if (!string.IsNullOrEmpty(badgeAppearance?.SpriteAssetName))
            spotlightStageColor.SpriteName = badgeAppearance.SpriteAssetName;
        // The number shown is one below the entry's stage: stage 5 reads 4.
        spotlightStageText.text = (stageNumber - 1).ToString(CultureInfo.InvariantCulture);
        if (badgeAppearance?.FontStyle is { } style)
            spotlightStageText.fontStyle = style;
    }
}

public interface ISeasonPassSpotlightSizes
{
    Vector2 GetSpotlightSize(SeasonPassSpotlightDisplayMode displayMode);
}

/// <summary>The showcase's five sizes, shipped with the game.</summary>
[Authored]
public sealed class SeasonPassSpotlightSizes : Asset, ISeasonPassSpotlightSizes
{
    public Vector2 spotlightSizeExtraSmall = new(256, 256);

    public Vector2 spotlightSizeSmall = new(256, 256);

    public Vector2 spotlightSizeMedium = new(256, 256);

    public Vector2 spotlightSizeLarge = new(256, 256);

    public Vector2 spotlightSizeExtraLarge = new(256, 256);

    /// <summary>
    /// A mode without a size of its own, DontShow among them, gives a zero size.
    /// </summary>
    public Vector2 GetSpotlightSize(SeasonPassSpotlightDisplayMode displayMode) =>
        displayMode switch
        {
            SeasonPassSpotlightDisplayMode.ExtraSmall => spotlightSizeExtraSmall,
            SeasonPassSpotlightDisplayMode.Small => spotlightSizeSmall,
            SeasonPassSpotlightDisplayMode.Medium => spotlightSizeMedium,
            SeasonPassSpotlightDisplayMode.Large => spotlightSizeLarge,
            SeasonPassSpotlightDisplayMode.ExtraLarge => spotlightSizeExtraLarge,
            _ => Vector2.Zero,
        };
}

public interface ISeasonPassSpotlightController
{
    void UpdateSpotlight(ISeasonPassSpotlight spotlight);
}

/// <summary>Promotes the first promoted reward not yet collected, else the last one collected; free ones only for a buyer.</summary>
public sealed class SeasonPassSpotlightController(
    ISeasonPassProgression seasonPassProgression,
    ISeasonPassFeatureDataProvider seasonPassFeatureDataProvider,
    ISeasonPassStageBadgeAppearanceData seasonPassStageBadgeAppearanceData,
    ISeasonPassSpecialRewardViewController seasonPassSpecialRewardViewController,
    ISeasonPassSpotlightSizes seasonPassSpotlightSizes,
    IInventoryDisplayHelper? inventoryDisplayHelper = null
) : ISeasonPassSpotlightController
{
    public void UpdateSpotlight(ISeasonPassSpotlight spotlight)
    {
        // With nothing to promote, the showcase keeps whatever it showed before.
        if (Choose() is not { } result)
            return;
        var (entry, reward) = result;
        spotlight.UpdateSpotlightVisuals(
            !seasonPassProgression.HasPurchasedSeasonPass(),
            seasonPassStageBadgeAppearanceData.GetAppearanceForBadge(entry.StageBadge),
            entry.Stage,
            seasonPassSpotlightSizes.GetSpotlightSize(reward.SpotlightDisplayMode)
        );
        spotlight.ShowItem(inventoryDisplayHelper, reward);
        seasonPassSpecialRewardViewController.LoadAndShowSpecialReward(
            spotlight.ModelPresenter,
            reward.SpecialItemId,
            0
        );
    }

    /// <summary>The claim queries take the position plus one as the stage number.</summary>
    public SpotlightRewardResult? Choose()
    {
        var rewards = seasonPassFeatureDataProvider.SeasonPassMetadata?.Rewards ?? [];
        var includeFree = seasonPassProgression.HasPurchasedSeasonPass();
        // The first pass looks for the earliest promoted reward still uncollected, premium before
        // free within a stage. Points are not checked, so a stage the player has not reached can
        // be chosen. For example, with promoted premium rewards at positions 2 and 5 and only
        // stage 3 collected, position 2 is passed over and position 5 is returned.
        for (var position = 0; position < rewards.Count; position++)
        {
            if (
                !seasonPassProgression.HasCollectedPremiumReward(position + 1)
                && Promoted(rewards[position].PremiumRewards) is { } premium
            )
                return new(rewards[position], premium);
            if (
                includeFree
                && !seasonPassProgression.HasCollectedFreeReward(position + 1)
                && Promoted(rewards[position].FreeRewards) is { } free
            )
                return new(rewards[position], free);
        }
        // Reached only when no eligible promoted reward is left to collect. Going backwards makes
        // the latest stage win: with positions 2 and 5 both collected, 5 is returned.
        for (var position = rewards.Count - 1; position >= 0; position--)
        {
            if (
                seasonPassProgression.HasCollectedPremiumReward(position + 1)
                && Promoted(rewards[position].PremiumRewards) is { } premium
            )
                return new(rewards[position], premium);
            if (
                includeFree
                && seasonPassProgression.HasCollectedFreeReward(position + 1)
                && Promoted(rewards[position].FreeRewards) is { } free
            )
                return new(rewards[position], free);
        }
        // Missing metadata counts as an empty list and ends here, as does a season whose only
        // promoted rewards are free while the pass is not bought.
        return null;
    }

    /// <summary>
    /// Only the first promoted item of a list can be shown; a null list, or one with every item set
    /// to DontShow, gives null.
    /// </summary>
    private static SeasonPassItemRewardData? Promoted(List<SeasonPassItemRewardData>? list) =>
        list?.FirstOrDefault(item => item.SpotlightDisplayMode != SeasonPassSpotlightDisplayMode.DontShow);
}

/// <summary>The spotlit reward and the stage entry that holds it.</summary>
public sealed record SpotlightRewardResult(SeasonPassRewardsConfig RewardsConfig, SeasonPassItemRewardData Reward);
