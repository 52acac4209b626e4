using CorvaneModules.GameItems;

namespace CorvaneModules.Gacha;

/// <summary>
/// Presents a pull: its cards come face down; each turns about its pivot on a tap, its back hidden at the half-turn,
/// its face new or duplicate; a tap once all show flies each card along a curve into its set's panel, or a duplicate
/// into the swap machine's bar, and the home view then counts them in. A fault in a card's data shows the rest.
/// </summary>
public interface IGachaRevealViewController : IViewController;

public sealed class GachaRevealViewController(
    IGachaSystemAssetFactory gachaSystemAssetFactory,
    IGachaSystemFeatureDataProvider featureDataProvider,
    IGachaSystemLogger logger,
    Func<GachaMainViewController?> mainView
) : GachaViewController, IGachaRevealViewController
{
    public const float revealTime = 0.45f;
    public const float percentageAtWhichParticlesAreEnabled = 0.5f;
    public const float percentageAtWhichIconAndNameAreEnabled = 0.5f;
    public const float maxWaitTimeAfterRevealAllInSeconds = 1.2f;
    private const float FlightTime = 0.55f;
    private const float FlightStagger = 0.09f;

    private readonly List<RevealedCard> cards = [];

    public event Action RevealSequenceInitiated = () => { };

    /// <summary>One card of the view: its id, whether the pull made it new, and whether it has been turned.</summary>
    private sealed record RevealedCard(string Id, bool IsNew, GachaCard Card)
    {
        public bool IsRevealed { get; set; }
        public Fiber Turn { get; } = new();
    }

    /// <summary>The arguments are the pull's card items, the cards it added and those it turned into swap tokens.</summary>
    public override IEnumerator ShowView(object[] args)
    {
        var items = args.ElementAtOrDefault(0) as List<GameItem> ?? [];
        var cardsAddedToInventory = args.ElementAtOrDefault(1) as List<string> ?? [];
        var ids = items
            .Where(item => item.ItemType == GachaSystemGameItemTypeEnum.GachaCard.ToDescriptionString())
            .Select(item => item.ItemId)
            .ToList();
        if (ids.Count == 0 || featureDataProvider.MetaData is not { } metaData)
            yield break;
        if (gachaSystemAssetFactory.CreateAndShowGachaRevealView() is not { } view)
        {
            Failed = true;
            yield break;
        }
        cards.Clear();
        // The first of a card id that the pull added is the new one; a second of the same id is a duplicate.
        var newOnes = new List<string>(cardsAddedToInventory);
        for (var i = 0; i < ids.Count; i++)
        {
            var data = metaData.SetList.AllCards.FirstOrDefault(card => card.Id == ids[i]);
            if (data is null)
            {
                logger.Error($"A pulled card is not in the metadata: {ids[i]}");
                continue;
            }
            var card = view.AddCard(data.Rarity, cards.Count, ids.Count);
            card.SetName(data.DisplayId);
            card.CardFront.SceneObject.SetActive(false);
            card.CardBack.SceneObject.SetActive(true);
            card.OnDisplayIconRevealed(data.Id);
            card.ToggleIconRevealed(false);
            cards.Add(new(data.Id, newOnes.Remove(data.Id), card));
        }
        view.ToggleLabels(allRevealed: false);
        view.CardClicked += index => RevealCard(index);
        var tappedBackground = false;
        view.BackgroundClicked += () => tappedBackground = true;
        RevealSequenceInitiated();
        while (!AreAllCardsRevealed())
        {
            if (tappedBackground)
            {
                tappedBackground = false;
                for (var i = 0; i < cards.Count; i++)
                    RevealCard(i);
            }
            yield return null;
        }
        var waited = 0f;
        while (cards.Any(card => !card.Turn.IsTerminated) && waited < maxWaitTimeAfterRevealAllInSeconds)
        {
            waited += Time.Delta;
            yield return null;
        }
        view.ToggleLabels(allRevealed: true);
        tappedBackground = false;
        while (!tappedBackground && view.ClosingResult is null)
            yield return null;
        view.HideLabels();
        yield return AnimateCardsToMainView();
        view.Close(0);
        while (view.ClosingResult is null)
            yield return null;
        mainView()?.OnCardsArrived(cards.Select(card => card.Id).ToList());
    }

    public bool AreAllCardsRevealed() => cards.All(card => card.IsRevealed);

    public void RevealCard(int index)
    {
        if (index < 0 || index >= cards.Count || cards[index].IsRevealed)
            return;
        var card = cards[index];
        card.IsRevealed = true;
        card.Turn.Start(RevealAnimation(card));
    }

    /// <summary>
    /// The card turns half a turn about its upright axis: seen face on, its width is the cosine of the angle, so the
    /// back narrows to an edge, is hidden, and the face widens from that edge.
    /// </summary>
    private IEnumerator RevealAnimation(RevealedCard revealed)
    {
        var card = revealed.Card;
        var pivot = card.RotationPivot;
        var particles = false;
        var face = false;
        for (var t = 0f; t < revealTime; t += Time.Delta)
        {
            var share = t / revealTime;
            var angle = Ease(share) * MathF.PI;
            pivot.LocalScale = new Vector3(
                Math.Max(0.02f, MathF.Abs(MathF.Cos(angle))),
                1 + 0.12f * MathF.Sin(angle),
                1
            );
            if (!face && share >= percentageAtWhichIconAndNameAreEnabled)
            {
                face = true;
                card.CardBack.SceneObject.SetActive(false);
                card.CardFront.SceneObject.SetActive(true);
                card.OnRevealToEnableIconAndLabels();
                if (revealed.IsNew)
                    card.OnRevealAndCardNotSeenBefore();
                else
                    card.OnRevealAndCardSeenBefore();
            }
            if (!particles && share >= percentageAtWhichParticlesAreEnabled)
            {
                particles = true;
                card.OnRevealToEnableParticles();
            }
            yield return null;
        }
        pivot.LocalScale = Vector3.One;
        if (!face)
        {
            card.CardBack.SceneObject.SetActive(false);
            card.CardFront.SceneObject.SetActive(true);
            card.OnRevealToEnableIconAndLabels();
        }
    }

    /// <summary>Each card flies home along a curve that bows upwards, shrinking as it goes, one a little after another.</summary>
    private IEnumerator AnimateCardsToMainView()
    {
        var home = mainView();
        var flights = new List<(Transform Card, Vector3 From, Vector3 Control, Vector3 To, float Delay)>();
        for (var i = 0; i < cards.Count; i++)
        {
            var tx = cards[i].Card.SceneObject.Transform;
            var target = cards[i].IsNew ? home?.LandingOf(cards[i].Id) : home?.DuplicatesLanding();
            if (target is null)
            {
                tx.SceneObject.SetActive(false);
                continue;
            }
            var from = tx.Position;
            var to = target.Position with { Z = from.Z };
            var control = (from + to) / 2 + new Vector3((from.X - to.X) * 0.3f, 260, 0);
            flights.Add((tx, from, control, to, i * FlightStagger));
        }
        var total = flights.Count == 0 ? 0 : flights.Max(flight => flight.Delay) + FlightTime;
        for (var t = 0f; t < total; t += Time.Delta)
        {
            foreach (var (card, from, control, to, delay) in flights)
            {
                var share = Math.Clamp((t - delay) / FlightTime, 0, 1);
                var eased = share * share * (3 - 2 * share);
                var a = Vector3.Lerp(from, control, eased);
                var b = Vector3.Lerp(control, to, eased);
                card.Position = Vector3.Lerp(a, b, eased);
                card.LocalScale = Vector3.One * (1 - 0.75f * eased);
                card.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.5f * MathF.Sin(share * MathF.PI));
                card.SceneObject.SetActive(share < 1);
            }
            yield return null;
        }
        foreach (var flight in flights)
            flight.Card.SceneObject.SetActive(false);
    }

    private static float Ease(float share) => share < 0.5f ? 2 * share * share : 1 - 2 * (1 - share) * (1 - share);
}
