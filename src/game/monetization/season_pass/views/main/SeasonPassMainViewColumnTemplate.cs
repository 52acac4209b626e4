/*
 * Fills one pooled column of the season pass track, either as the leading column that names the
 * two rows or as a stage with its rewards. ShowCategories and ShowRewards choose which objects are
 * active, while ConfigureRewards writes the badge, label and scrim from the stage's data and
 * passes the same helpers on to the premium and free cells. A column last used for the row names
 * needs both calls, as ConfigureRewards does not bring the cells' reward side back. ShowRewards
 * has to come first, because it turns the gift icon, label and scrim on whatever the stage is.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.TieredPerformance;

namespace CorvaneModules.SeasonPass;

/// <summary>One stage of the track: the premium cell above, the stage's badge, the free cell below.</summary>
[Authored]
public sealed class SeasonPassMainViewColumnTemplate : Component
{
    private SeasonPassMainViewRewardElement seasonPassReward = null!;

    private SeasonPassMainViewRewardElement freePassReward = null!;

    private UISprite stageIcon = null!;

    /// <summary>
    /// Badge for stage 1 only; with an empty sprite name the icon keeps the sprite that it already
    /// has.
    /// </summary>
    private UISpriteAssetReference stageGiftBadgeSprite = new();

    private SceneObject stageGiftIcon = null!;

    private UILabel stageLabel = null!;

    private SceneObject lockDivider = null!;

    private SceneObject scrim = null!;

    /// <summary>
    /// Written by ConfigureRewards and left alone by ShowCategories, so it describes the column
    /// only while that shows a stage.
    /// </summary>
    public int stage;

    public SeasonPassMainViewRewardElement SeasonPassReward => seasonPassReward;

    public SeasonPassMainViewRewardElement FreePassReward => freePassReward;

    /// <summary>The first column: the rows' names, no stage.</summary>
    public void ShowCategories()
    {
        stageIcon.SceneObject.SetActive(false);
        stageLabel.SceneObject.SetActive(false);
        scrim.SetActive(false);
        stageGiftIcon.SetActive(false);
        lockDivider.SetActive(false);
        seasonPassReward.HideRewardElements(SeasonPassRewardsCategoryEnum.Premium);
        freePassReward.HideRewardElements(SeasonPassRewardsCategoryEnum.Free);
    }

    public void ShowRewards()
    {
        stageIcon.SceneObject.SetActive(true);
        stageLabel.SceneObject.SetActive(true);
        // The scrim and the gift icon are on only until ConfigureRewards sets them from the points
        // and the stage.
        scrim.SetActive(true);
        stageGiftIcon.SetActive(true);
        // ConfigureRewards never touches the divider, so a stage that needs it must get
        // ToggleLockDivider(true) after this call.
        lockDivider.SetActive(false);
        seasonPassReward.ShowRewardElements(SeasonPassRewardsCategoryEnum.Premium);
        freePassReward.ShowRewardElements(SeasonPassRewardsCategoryEnum.Free);
    }

    public void ToggleLockDivider(bool val) => lockDivider.SetActive(val);

    /// <summary>Lets go of the closed view's claim in both cells, as the column goes back to the pool.</summary>
    public void ForgetClaims()
    {
        seasonPassReward.ForgetClaim();
        freePassReward.ForgetClaim();
    }

    /// <summary>Stage 1 is the gift, drawn with its icon; every later stage shows its number less one.</summary>
    public void ConfigureRewards(
        SeasonPassMainViewRewardProperties properties,
        Action<SeasonPassRewardClaimedInfo> claimReward,
        ISeasonPassSpecialRewardViewController specialRewards,
        ISeasonPassStageBadgeAppearance? appearance,
        IInventoryDisplayHelper inventoryDisplayHelper,
        ISeasonPassTooltipController tooltipController,
        IDeviceTier deviceTier,
        ISeasonPassRewardCardAppearanceData? cardAppearances,
        IConsecutiveOffersPrizeAssetProviders prizeAssetProviders,
        ISeasonPassTooltipUtility tooltipUtility,
        ISeasonPassTooltipListener tooltipListener
    )
    {
        var entry = properties.Rewards;
        stage = entry.Stage;
        if (stage == 1)
        {
            if (!string.IsNullOrEmpty(stageGiftBadgeSprite.SpriteName))
                stageIcon.SpriteName = stageGiftBadgeSprite.SpriteName;
        }
        else if (!string.IsNullOrEmpty(appearance?.SpriteAssetName))
            stageIcon.SpriteName = appearance.SpriteAssetName;
        stageGiftIcon.SetActive(stage == 1);
        stageLabel.SceneObject.SetActive(stage != 1);
        // Without an appearance or a font style the label keeps its current style.
        if (appearance?.FontStyle is { } style)
            stageLabel.fontStyle = style;
        // Stage 2 reads "1"; stage 1 gets "0", which stays unseen because its label was switched
        // off above.
        stageLabel.text = (stage - 1).ToString(CultureInfo.InvariantCulture);
        // A stage that needs 60 points is dimmed at 59 and clear at exactly 60.
        scrim.SetActive(properties.CurrentPoints < entry.Points);
        seasonPassReward.ConfigureRewards(
            properties,
            SeasonPassRewardsCategoryEnum.Premium,
            claimReward,
            specialRewards,
            inventoryDisplayHelper,
            tooltipController,
            deviceTier,
            cardAppearances,
            prizeAssetProviders,
            tooltipUtility,
            tooltipListener
        );
        freePassReward.ConfigureRewards(
            properties,
            SeasonPassRewardsCategoryEnum.Free,
            claimReward,
            specialRewards,
            inventoryDisplayHelper,
            tooltipController,
            deviceTier,
            cardAppearances,
            prizeAssetProviders,
            tooltipUtility,
            tooltipListener
        );
    }
}
