namespace CorvaneModules.Gacha;

/// <summary>
/// Lays out a set's cards on its page, owned ones face up and the rest as silhouettes, in one row up to three and in
/// two rows beyond; the set's owned cards then count as seen, so that shine and mark come on the first look only.
/// </summary>
public sealed class GachaSetViewGridController(
    IGachaSystemFeatureDataProvider featureDataProvider,
    IGachaSystemProgression progression,
    IGachaSystemAssetFactory assetFactory,
    IGachaCardsSeenPersister cardsSeenPersister
)
{
    public void UpdateGrid(IGachaSetView view, string setId, IGachaTooltipController tooltipController)
    {
        var seen = cardsSeenPersister.GetSetCardsSeen(setId);
        var entries = new List<GachaViewCardData>();
        foreach (var set in featureDataProvider.MetaData?.SetList.Sets.Where(set => set.Name == setId) ?? [])
        foreach (var card in set.Cards)
            entries.Add(
                new GachaViewCardData
                {
                    DisplayName = card.DisplayId,
                    Rarity = card.Rarity,
                    AtlasImageName = card.Id,
                    CardInInventory = progression.IsCardAvailableInInventory(card.Id, set.Name),
                    CardSeenBefore = seen.Contains(card.Id),
                }
            );
        var cards = new List<GachaSetViewCard>();
        var shown = new List<GachaViewCardData>();
        foreach (var entry in entries)
            if (assetFactory.CreateGachaSetViewCard() is { } card)
            {
                cards.Add(card);
                shown.Add(entry);
            }
        view.UpdateGrid(shown, cards, ColumnsFor(entries.Count), assetFactory, tooltipController);
        cardsSeenPersister.PersistSetSeen(
            setId,
            entries.Where(entry => entry.CardInInventory).Select(entry => entry.AtlasImageName)
        );
    }

    /// <summary>One row up to three cards; beyond, two rows, the first the longer.</summary>
    public static int ColumnsFor(int cards) => cards > 3 ? (cards + 1) / 2 : cards;
}
