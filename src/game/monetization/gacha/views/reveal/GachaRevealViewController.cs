using CorvaneModules.BriskUi;
using CorvaneModules.GameItems;

namespace CorvaneModules.Gacha;

public interface IGachaRevealViewController : IViewController;

/// <summary>
/// Presents a pull: one face-down card for each pulled card that the metadata knows, new or duplicate as the delivery
/// left it; the view turns and flies them to the home view's panels when it is open, which count them in once the flow is over.
/// </summary>
/// <param name="viewPresenter">What shows the view, as the rest's mediator; the view manager when none.</param>
public sealed class GachaRevealViewController(
    IGachaSystemAssetFactory gachaSystemAssetFactory,
    IGachaSystemFeatureDataProvider featureDataProvider,
    IGachaSystemLogger logger,
    Func<GachaMainViewController?> mainView,
    IViewPresenter? viewPresenter = null
) : GachaViewController, IGachaRevealViewController
{
    public const int NUMBER_OF_COLUMNS = 3;

    private IGachaRevealView? gachaRevealView;
    private List<GameItem> gachaItems = [];
    private List<string> cardsAddedToInventory = [];
    private List<string> cardsConvertedToDuplicateTokens = [];

    /// <summary>
    /// The arguments are the pull's card items, the cards it added and those it turned into swap tokens, and, for a
    /// caller that asks, the <see cref="GachaRevealShowing"/> told whether the view was released unclosed.
    /// </summary>
    public override IEnumerator ShowView(object[] args)
    {
        var cardsData = ReadArguments(args);
        if (cardsData.Count == 0)
            yield break;
        var told = args.OfType<GachaRevealShowing>().FirstOrDefault();
        var view = viewPresenter is null
            ? gachaSystemAssetFactory.CreateAndShowGachaRevealView()
            : gachaSystemAssetFactory.CreateAndShowGachaRevealView(viewPresenter);
        if (!Made(view))
            yield break;
        gachaRevealView = view;
        UpdateGrid(cardsData);
        // The cards were given before they showed: a released view owes nothing.
        yield return UntilClosed(gachaSystemAssetFactory, view);
        if (view.ClosingResult is null && told is not null)
            told.Released = true;
        gachaRevealView = null;
    }

    /// <summary>
    /// In the items' order: a card that an earlier item of this pull brought, or that the delivery turned into swap
    /// tokens, is a duplicate; the first of a card that the delivery added is new, and takes its entry off the list.
    /// </summary>
    public bool GetIfCardInInventory(string cardId, int index)
    {
        if (IsCardAlreadyAvailableFromSamePull(index))
            return true;
        if (!cardsAddedToInventory.Contains(cardId))
            return cardsConvertedToDuplicateTokens.Contains(cardId);
        cardsAddedToInventory.Remove(cardId);
        return false;
    }

    public bool IsCardAlreadyAvailableFromSamePull(int index) =>
        gachaItems.Take(index).Any(item => item.ItemId == gachaItems[index].ItemId);

    /// <summary>Takes the flow's three arguments and makes the cards' data from them, in the items' order.</summary>
    public List<GachaViewCardData> ReadArguments(object[] args)
    {
        gachaItems = args.ElementAtOrDefault(0) as List<GameItem> ?? [];
        cardsAddedToInventory = args.ElementAtOrDefault(1) as List<string> ?? [];
        cardsConvertedToDuplicateTokens = args.ElementAtOrDefault(2) as List<string> ?? [];
        var data = new List<GachaViewCardData>();
        if (featureDataProvider.MetaData is not { } metaData)
            return data;
        for (var index = 0; index < gachaItems.Count; index++)
        {
            var item = gachaItems[index];
            if (item.ItemType != GachaSystemGameItemTypeEnum.GachaCard.ToDescriptionString())
                continue;
            var found = false;
            foreach (var set in metaData.SetList.Sets)
            foreach (var card in set.Cards.Where(card => card.Id == item.ItemId))
            {
                found = true;
                data.Add(
                    new GachaViewCardData
                    {
                        DisplayName = card.DisplayId,
                        Rarity = card.Rarity,
                        AtlasImageName = card.Id,
                        CardInInventory = GetIfCardInInventory(card.Id, index),
                    }
                );
            }
            if (!found)
                logger.Error($"A pulled card is not in the metadata: {item.ItemId}");
        }
        return data;
    }

    private void UpdateGrid(List<GachaViewCardData> cardsData)
    {
        if (gachaRevealView is not { } view)
            return;
        var cards = new List<GachaRevealViewCard>();
        var shown = new List<GachaViewCardData>();
        foreach (var data in cardsData)
        {
            if (gachaSystemAssetFactory.CreateGachaRevealViewCard() is not { } card)
                continue;
            cards.Add(card);
            shown.Add(data);
        }
        view.UpdateGrid(shown, cards, Math.Min(cards.Count, NUMBER_OF_COLUMNS));
        if (mainView() is { } home)
            view.FlyHomeWith(data =>
                data.CardInInventory ? home.DuplicatesLanding() : home.LandingOf(data.DisplayName)
            );
    }
}
