using CorvaneModules.BriskUi;

namespace CorvaneModules.Gacha;

/// <summary>
/// A card of a set's page: the card of its rarity's frame, owned face up or as a silhouette, its name, the shine and a
/// mark the first time it is seen owned, and a tap that opens the bubble of its rarity.
/// </summary>
[Authored]
public sealed class GachaSetViewCard : Component
{
    private UILabel name = null!;

    private UIInstantiator commonFrame = null!;

    private UIInstantiator rareFrame = null!;

    private UIInstantiator superRareFrame = null!;

    private GachaSetViewCardTooltip tooltip = null!;

    private SceneObject notificationPivot = null!;

    [NotAuthored]
    private GachaCard? card;

    public void UpdateViewElements(
        GachaViewCardData data,
        IGachaSystemAssetFactory assetFactory,
        IGachaTooltipController tooltipController
    )
    {
        name.text = data.DisplayName;
        foreach (var frame in (ReadOnlySpan<UIInstantiator>)[commonFrame, rareFrame, superRareFrame])
            frame.SceneObject.SetActive(false);
        notificationPivot.SetActive(false);
        var shown = data.Rarity switch
        {
            CardRarityEnum.SuperRare => superRareFrame,
            CardRarityEnum.Rare => rareFrame,
            CardRarityEnum.Common => commonFrame,
            _ => null,
        };
        if (shown is not null)
        {
            shown.SceneObject.SetActive(true);
            if (shown.GetInstance<GachaCard>() is null)
                shown.CreateInstance();
            card = shown.GetInstance<GachaCard>();
        }
        if (card is not null)
        {
            // The page's own label names the card; the card's plate stays for its frame.
            card.ToggleName(false);
            card.ToggleLabelRarity(true);
            card.CardBack.SceneObject.SetActive(false);
            card.ToggleDefaultParticlesPivot(data.CardInInventory && data.Rarity == CardRarityEnum.SuperRare);
            if (data.CardInInventory && !data.CardSeenBefore)
            {
                card.OnSeenForFirstTimeInSetView();
                notificationPivot.SetActive(true);
            }
        }
        UpdateIcon(data.AtlasImageName, data.CardInInventory);
        UpdateTooltip(assetFactory, tooltipController, data);
    }

    public void UpdateIcon(string spriteName, bool cardInInventory)
    {
        if (card is null)
            return;
        if (cardInInventory)
            card.OnDisplayIconRevealed(spriteName);
        else
            card.OnDisplayIconUnrevealed(spriteName);
    }

    public void UpdateTooltip(
        IGachaSystemAssetFactory assetFactory,
        IGachaTooltipController tooltipController,
        GachaViewCardData data
    )
    {
        tooltip.OnTooltipClicked -= OnTooltipClicked;
        tooltip.OnTooltipClicked += OnTooltipClicked;
        tooltip.UpdateViewElements(assetFactory, tooltipController, data);
    }

    public void ToggleNotification(bool value) => notificationPivot.SetActive(value);

    /// <summary>The card has been looked at: its mark goes.</summary>
    public void OnTooltipClicked()
    {
        if (notificationPivot.ActiveSelf)
            notificationPivot.SetActive(false);
    }

    /// <summary>Bound on the template; the tap's work is the bubble's.</summary>
    public void ButtonClicked(UIEvent e) { }
}
