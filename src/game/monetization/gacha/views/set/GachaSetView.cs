using CorvaneModules.BriskUi;
using CorvaneModules.ConsecutiveOffers;

namespace CorvaneModules.Gacha;

/// <summary>A set's page as its controllers fill it.</summary>
public interface IGachaSetView : IGachaSystemView
{
    event Action<string> OnClaimSetReward;
    event Action<string> OnShowPreviousSetButtonClicked;
    event Action<string> OnShowNextSetButtonClicked;
    event Action OnCloseSetButtonClicked;

    void UpdateSetCompletion(
        IGachaSystemAssetFactory assetFactory,
        IGachaSpecialRewardViewController specialRewardViewController,
        IGachaTooltipController tooltipController,
        IInventoryDisplayHelper inventoryDisplayHelper,
        GachaViewSetData data,
        IConsecutiveOffersPrizeAssetProviders prizeAssetProviders,
        IGachaSystemSetTooltipListener setTooltipListener
    );

    void UpdateGrid(
        List<GachaViewCardData> cardsData,
        List<GachaSetViewCard> cards,
        int numberOfColumns,
        IGachaSystemAssetFactory assetFactory,
        IGachaTooltipController tooltipController
    );

    void UpdateTitle(IGachaSystemAssetFactory assetFactory, string name);
}

/// <summary>
/// One set's page: its name, its cards in a row or two (owned ones face up, the rest as silhouettes), the count owned
/// on a bar, the set's reward and what it gives, the claim once complete, and arrows to the sets before and after it.
/// A page that is already closing answers no button: a second tap on its arrow would turn the page twice.
/// </summary>
[Authored]
public sealed class GachaSetView : UIView, IGachaSetView
{
    public const string SET_TITLE_KEY = "SET_VIEW_TITLE";

    private Transform grid = null!;

    private UILabel title = null!;

    private UISprite setCompletionImage = null!;

    private Prize3DModelPresenter setCompletionImage3D = null!;

    private UITextureQuad setCompletionTexture = null!;

    private GachaChestView setCompletionChest = null!;

    private SceneObject progressBarPivot = null!;

    private UILabel progressBarText = null!;

    private UIFillModifier progressBarFillModifier = null!;

    private SceneObject claimButtonPivot = null!;

    private SceneObject completedPivot = null!;

    private GachaSetViewCompletionTooltip completionTooltip = null!;

    private SceneObject instructionLabel = null!;

    /// <summary>Slots of the set's rewards, each with an Icon sprite and an Amount label; unused ones are hidden.</summary>
    [Required]
    private List<Transform> rewardSlots = [];

    /// <summary>The room of one card; the grid shrinks the cards when a row of them is wider than it.</summary>
    private Vector2 cardCell = new(150, 190);

    private Vector2 gridSize = new(520, 560);

    [NotAuthored]
    private string setId = "";

    public event Action<string> OnClaimSetReward = _ => { };
    public event Action<string> OnShowPreviousSetButtonClicked = _ => { };
    public event Action<string> OnShowNextSetButtonClicked = _ => { };
    public event Action OnCloseSetButtonClicked = () => { };

    public void CloseClicked(UIEvent e)
    {
        if (ClosingResult is not null)
            return;
        CloseView();
        OnCloseSetButtonClicked();
    }

    /// <summary>The page stays open: its controller shows the claimed state.</summary>
    public void ClaimRewardClicked(UIEvent e)
    {
        if (ClosingResult is null)
            OnClaimSetReward(setId);
    }

    public void PreviousButtonClicked(UIEvent e)
    {
        if (ClosingResult is not null)
            return;
        CloseView();
        OnShowPreviousSetButtonClicked(setId);
    }

    public void NextButtonClicked(UIEvent e)
    {
        if (ClosingResult is not null)
            return;
        CloseView();
        OnShowNextSetButtonClicked(setId);
    }

    public void CloseView()
    {
        if (ClosingResult is null && SceneObject.IsAlive())
            Close(0);
    }

    public void UpdateTitle(IGachaSystemAssetFactory assetFactory, string name)
    {
        var format = assetFactory.GetGachaSystemTooltipTexts().Get(SET_TITLE_KEY);
        title.text =
            format == "" ? name : string.Format(System.Globalization.CultureInfo.InvariantCulture, format, name);
    }

    public void UpdateName(string name) => title.text = name;

    public void UpdateSetCompletion(
        IGachaSystemAssetFactory assetFactory,
        IGachaSpecialRewardViewController specialRewardViewController,
        IGachaTooltipController tooltipController,
        IInventoryDisplayHelper inventoryDisplayHelper,
        GachaViewSetData data,
        IConsecutiveOffersPrizeAssetProviders prizeAssetProviders,
        IGachaSystemSetTooltipListener setTooltipListener
    )
    {
        setId = data.Name;
        UpdatePicture(assetFactory, specialRewardViewController, data);
        progressBarPivot.SetActive(false);
        claimButtonPivot.SetActive(false);
        completedPivot.SetActive(false);
        instructionLabel.SetActive(!data.CanClaim);
        if (data.CanClaim)
            (data.AlreadyClaimed ? completedPivot : claimButtonPivot).SetActive(true);
        else
        {
            progressBarPivot.SetActive(true);
            progressBarText.text = data.DisplayTextFinal;
            progressBarFillModifier.FillAmount = data.ProgressBarFillModifierFinal;
        }
        UpdateRewards(data.SetCompletionRewards.Consumables, inventoryDisplayHelper);
        completionTooltip.UpdateViewElements(
            tooltipController,
            inventoryDisplayHelper,
            data.SetCompletionRewards,
            prizeAssetProviders,
            setTooltipListener,
            setId
        );
    }

    /// <summary>The cards laid out anew, row by row about the grid's middle, shrunk to fit when a row is too wide.</summary>
    public void UpdateGrid(
        List<GachaViewCardData> cardsData,
        List<GachaSetViewCard> cards,
        int numberOfColumns,
        IGachaSystemAssetFactory assetFactory,
        IGachaTooltipController tooltipController
    )
    {
        for (var i = grid.ChildCount - 1; i >= 0; i--)
            grid.GetChild(i).SceneObject.Destroy();
        var columns = Math.Max(1, numberOfColumns);
        var rows = (cards.Count + columns - 1) / columns;
        var scale = Math.Min(
            1,
            Math.Min(gridSize.X / (columns * cardCell.X), gridSize.Y / (Math.Max(1, rows) * cardCell.Y))
        );
        for (var i = 0; i < cards.Count && i < cardsData.Count; i++)
        {
            var card = cards[i];
            card.UpdateViewElements(cardsData[i], assetFactory, tooltipController);
            var placed = card.SceneObject.Transform;
            placed.SetParent(grid, keepWorld: false);
            var inRow = Math.Min(columns, cards.Count - i / columns * columns);
            placed.LocalPosition = new Vector3(
                (i % columns - (inRow - 1) / 2f) * cardCell.X * scale,
                ((rows - 1) / 2f - i / columns) * cardCell.Y * scale,
                0
            );
            placed.LocalScale = Vector3.One * scale;
            card.SceneObject.SetLayerRecursively(SceneObject.Layer);
            card.SceneObject.SetActive(true);
        }
    }

    private void UpdateRewards(IReadOnlyList<ItemAmount> items, IInventoryDisplayHelper display)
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

    /// <summary>
    /// The set's reward: its served picture; else the chest of the set's tier, bouncing while it can be claimed and open
    /// once it was; else the pet or outfit it gives; else the set's first tier of chest.
    /// </summary>
    private void UpdatePicture(
        IGachaSystemAssetFactory assetFactory,
        IGachaSpecialRewardViewController specialRewardViewController,
        GachaViewSetData data
    ) =>
        new GachaRewardPicture(setCompletionImage, setCompletionTexture, setCompletionImage3D, setCompletionChest).Show(
            assetFactory,
            specialRewardViewController,
            data.TextureFromUrl,
            data.ChestImage,
            data.SpecialRewardImage,
            bounce: data.CanClaim && !data.AlreadyClaimed,
            opened: data.AlreadyClaimed,
            firstTierWhenNone: true,
            () => setCompletionImage.SceneObject.SetActive(true)
        );

    /// <summary>The set's reward was claimed: the chest bursts open and then stands open.</summary>
    public void OpenChest() => setCompletionChest.OpenChest();
}
