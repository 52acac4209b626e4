using CorvaneModules.BriskUi;

namespace CorvaneModules.Gacha;

/// <summary>
/// One set's page: its name, its nine cards in rows of three (owned ones face up, the rest as silhouettes), the count
/// owned, the set's rewards, the claim button once complete, and arrows to the sets before and after it.
/// </summary>
public sealed class GachaSetView : UIView, IGachaSystemView
{
    public const int numberOfColumns = 3;

    [Authored, Required]
    private UILabel titleLabel = null!;

    [Authored, Required]
    private UILabel progressLabel = null!;

    [Authored, Required]
    private UIFillModifier progressFill = null!;

    [Authored, Required]
    private Transform grid = null!;

    [Authored, Required]
    private List<GachaCard> cardsTemplates = [];

    /// <summary>Slots of the set's rewards, each with an Icon sprite and an Amount label; unused ones are hidden.</summary>
    [Authored, Required]
    private List<Transform> rewardSlots = [];

    [Authored, Required]
    private SceneObject claimButton = null!;

    [Authored, Required]
    private SceneObject claimedMark = null!;

    [Authored, Required]
    private SceneObject instructionLabel = null!;

    [Authored, Required]
    private GachaChestView setCompletionChest = null!;

    [Authored, Required]
    private CorvaneModules.ConsecutiveOffers.Prize3DModelPresenter setCompletionImage3D = null!;

    [Authored, Required]
    private GachaSetViewCompletionTooltip completionTooltip = null!;

    public GachaSetViewCompletionTooltip CompletionTooltip => completionTooltip;

    [Authored]
    private float cardSpacingX = 150;

    [Authored]
    private float cardSpacingY = 190;

    private readonly List<GachaCard> shown = [];

    public event Action ClaimRewardClicked = () => { };

    public event Action PreviousButtonClicked = () => { };

    public event Action NextButtonClicked = () => { };

    public event Action CloseClicked = () => { };

    // A page that is already closing answers no button: a second tap on its arrow would turn the page twice.
    public void OnClaimSetReward(UIEvent e)
    {
        if (ClosingResult is null)
            ClaimRewardClicked();
    }

    public void OnShowPreviousSetButtonClicked(UIEvent e)
    {
        if (ClosingResult is null)
            PreviousButtonClicked();
    }

    public void OnShowNextSetButtonClicked(UIEvent e)
    {
        if (ClosingResult is null)
            NextButtonClicked();
    }

    public void OnCloseSetButtonClicked(UIEvent e)
    {
        if (ClosingResult is null)
            CloseClicked();
    }

    public void UpdateTitle(string text) => titleLabel.text = text;

    public void UpdateProgress(int owned, int total)
    {
        progressLabel.text = $"{owned}/{total}";
        progressFill.FillAmount = total == 0 ? 0 : (float)owned / total;
    }

    public void UpdateRewards(IReadOnlyList<ItemAmount> items, IInventoryDisplayHelper display)
    {
        for (var i = 0; i < rewardSlots.Count; i++)
        {
            var slot = rewardSlots[i];
            slot.SceneObject.SetActive(i < items.Count);
            if (i >= items.Count)
                continue;
            if (slot.Find("Icon")?.SceneObject.Get<UISprite>() is { } icon)
                display.SetSpriteForItem(icon, items[i].ItemId);
            if (slot.Find("Amount")?.SceneObject.Get<UILabel>() is { } amount)
                amount.text = display.GetFormattedQuantity(items[i]);
        }
    }

    public void UpdateSetCompletion(bool claimable, bool claimed)
    {
        claimButton.SetActive(claimable);
        claimedMark.SetActive(claimed);
        instructionLabel.SetActive(!claimable && !claimed);
    }

    /// <summary>
    /// The set's reward as a chest of the tier the set names, bouncing while it can be claimed and open once it was;
    /// without a chest, the model of the pet or outfit it gives; with neither, the set's first tier of chest.
    /// </summary>
    public void UpdateSetCompletionImage(
        IReadOnlyList<IGachaSystemChestData> chests,
        string chestImage,
        string specialRewardImage,
        IGachaSpecialRewardViewController specialRewardViewController,
        bool claimable,
        bool claimed
    )
    {
        var tier =
            int.TryParse(
                chestImage,
                System.Globalization.NumberStyles.Integer,
                System.Globalization.CultureInfo.InvariantCulture,
                out var number
            )
                ? number
            : chestImage == "" && specialRewardImage == "" ? chests.FirstOrDefault()?.Tier ?? 0
            : 0;
        var asChest = tier > 0 && setCompletionChest.ToggleChestTier(chests, tier, claimable);
        setCompletionChest.SceneObject.SetActive(asChest);
        setCompletionImage3D.SceneObject.SetActive(!asChest && specialRewardImage != "");
        if (!asChest && specialRewardImage != "")
            specialRewardViewController.LoadAndShowSpecialReward(setCompletionImage3D, specialRewardImage, 0);
        if (asChest && claimed)
            setCompletionChest.OpenChest();
    }

    /// <summary>The set's reward was claimed: the chest bursts open and then stands open.</summary>
    public void OpenChest() => setCompletionChest.OpenChest();

    /// <summary>
    /// Lays out the set's cards anew: owned ones show their picture and name, a new one its shine once; a tap on a card
    /// opens its bubble.
    /// </summary>
    public void UpdateGrid(
        IReadOnlyList<(Card Card, bool Owned, bool SeenBefore)> cards,
        IGachaSystemTooltipTexts texts,
        IGachaTooltipController tooltips
    )
    {
        foreach (var card in shown)
            card.SceneObject.Destroy();
        shown.Clear();
        var rows = (cards.Count + numberOfColumns - 1) / numberOfColumns;
        for (var i = 0; i < cards.Count; i++)
        {
            var (data, owned, seen) = cards[i];
            var template = cardsTemplates[Math.Clamp((int)data.Rarity - 1, 0, cardsTemplates.Count - 1)];
            var card = Template.Copy(template, grid);
            card.SceneObject.Transform.LocalPosition = new Vector3(
                (i % numberOfColumns - (numberOfColumns - 1) / 2f) * cardSpacingX,
                ((rows - 1) / 2f - i / numberOfColumns) * cardSpacingY,
                0
            );
            card.SceneObject.SetActive(true);
            card.CardBack.SceneObject.SetActive(false);
            card.SetName(data.DisplayId);
            card.ToggleName(true);
            card.ToggleLabelRarity(true);
            if (owned)
                card.OnDisplayIconRevealed(data.Id);
            else
                card.OnDisplayIconUnrevealed(data.Id);
            if (owned && !seen)
                card.OnSeenForFirstTimeInSetView();
            if (owned && data.Rarity == CardRarityEnum.SuperRare)
                card.ToggleDefaultParticlesPivot(true);
            card.SceneObject.Get<GachaSetViewCardTooltip>()?.UpdateViewElements(texts, tooltips, data, owned);
            shown.Add(card);
        }
    }
}
