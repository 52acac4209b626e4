using CorvaneModules.BriskUi;

namespace CorvaneModules.Gacha;

/// <summary>
/// A pull's cards, face down in rows of three: a tap turns one, a tap on the rest turns them all and closes the view
/// once they show, and a tap after that closes it at once. Closing flies the cards home one after another into the
/// home view beneath, when it is open. The labels say what a tap does.
/// </summary>
public sealed class GachaRevealView : UIView, IGachaRevealView
{
    public const string BackFillQuadName = "[BackFillQuad]";

    [Authored]
    private Transform cardsPivot = null!;

    [Authored]
    private SceneObject tapToRevealLabel = null!;

    [Authored]
    private SceneObject tapToClaimLabel = null!;

    [Authored]
    private SceneObject youReceivedLabel = null!;

    [Authored]
    private SceneObject dim = null!;

    [Authored]
    private SceneObject rays = null!;

    /// <summary>Between the checks of the reveal-all routine, whether every card now shows.</summary>
    [Authored]
    private float maxWaitTimeAfterRevealAllInSeconds = 5;

    [Authored]
    private float cardSpacingX = 150;

    [Authored]
    private float cardSpacingY = 200;

    private readonly Fiber fiber = new();
    private readonly Fiber closeViewFiber = new();
    private readonly Fiber animatingCardsToMainViewFiber = new();
    private readonly Fiber cardsAnimationFiber = new();
    private List<GachaRevealViewCard> cardsTemplates = [];
    private int numberOfCardsRevealed;
    private bool animatingCardsToMainView;
    private Func<GachaViewCardData, Transform?>? homeOf;

    public IReadOnlyList<GachaRevealViewCard> Cards => cardsTemplates;

    /// <summary>Lays the cards out face down, centred in rows of up to <paramref name="numberOfColumns"/>.</summary>
    public void UpdateGrid(List<GachaViewCardData> cardsData, List<GachaRevealViewCard> cards, int numberOfColumns)
    {
        cardsTemplates = cards;
        var columns = Math.Max(1, numberOfColumns);
        var rows = (cards.Count + columns - 1) / columns;
        for (var i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            var placed = card.SceneObject.Transform;
            placed.SetParent(cardsPivot, keepWorld: false);
            var row = i / columns;
            var inRow = Math.Min(columns, cards.Count - row * columns);
            placed.LocalPosition = new Vector3(
                (i % columns - (inRow - 1) / 2f) * cardSpacingX,
                ((rows - 1) / 2f - row) * cardSpacingY,
                0
            );
            placed.LocalScale = Vector3.One;
            card.SceneObject.SetLayerRecursively(SceneObject.Layer);
            card.SceneObject.SetActive(true);
            card.UpdateViewElements(cardsData[i]);
            card.RevealSequenceInitiated -= OnRevealSequenceInitiated;
            card.RevealSequenceInitiated += OnRevealSequenceInitiated;
        }
        numberOfCardsRevealed = 0;
        tapToClaimLabel.SetActive(false);
        youReceivedLabel.SetActive(false);
        tapToRevealLabel.SetActive(true);
    }

    /// <summary>Where each card flies when the view closes; without it, or where it gives none, a card stays.</summary>
    public void FlyHomeWith(Func<GachaViewCardData, Transform?> target) => homeOf = target;

    public bool AreAllCardsRevealed() => cardsTemplates.All(card => card.IsRevealed);

    /// <summary>A tap anywhere but on a face-down card.</summary>
    public void OnBackgroundClicked(UIEvent e) => RevealAndClose();

    public void RevealAndClose()
    {
        if (AreAllCardsRevealed())
        {
            if (!IsClosing)
                CloseView();
            return;
        }
        if (fiber.IsTerminated)
            fiber.Start(RevealAndCloseImpl());
    }

    public void CloseView()
    {
        if (closeViewFiber.IsTerminated)
            closeViewFiber.Start(CloseViewImpl());
    }

    public void ToggleLabels(bool shown)
    {
        tapToRevealLabel.SetActive(shown);
        tapToClaimLabel.SetActive(shown);
        youReceivedLabel.SetActive(shown);
    }

    /// <summary>The view layer's dimming of what lies beneath, so that the home view shows as the cards land.</summary>
    public void ToggleBackFillQuad(bool shown)
    {
        if (SceneObject.Transform.Parent is not { } parent)
            return;
        foreach (var child in parent.Children)
            if (child.SceneObject.Name == BackFillQuadName)
                child.SceneObject.SetActive(shown);
    }

    protected override void OnDestroy()
    {
        foreach (var running in new[] { fiber, closeViewFiber, animatingCardsToMainViewFiber, cardsAnimationFiber })
            running.Terminate();
        foreach (var card in cardsTemplates.Where(card => card.IsAlive()))
            card.RevealSequenceInitiated -= OnRevealSequenceInitiated;
        base.OnDestroy();
    }

    private void OnRevealSequenceInitiated()
    {
        numberOfCardsRevealed++;
        var all = numberOfCardsRevealed >= cardsTemplates.Count;
        tapToClaimLabel.SetActive(all);
        youReceivedLabel.SetActive(true);
        tapToRevealLabel.SetActive(!all);
    }

    private IEnumerator RevealAndCloseImpl()
    {
        if (AreAllCardsRevealed())
        {
            CloseView();
            yield break;
        }
        foreach (var card in cardsTemplates)
            card.RevealCard();
        while (true)
        {
            yield return new Fiber.Wait(maxWaitTimeAfterRevealAllInSeconds);
            if (!AreAllCardsRevealed())
                continue;
            CloseView();
            yield break;
        }
    }

    private IEnumerator CloseViewImpl()
    {
        fiber.Terminate();
        animatingCardsToMainView = false;
        if (homeOf is not null && animatingCardsToMainViewFiber.IsTerminated)
        {
            animatingCardsToMainView = true;
            animatingCardsToMainViewFiber.Start(AnimateCardsToMainView(homeOf));
        }
        while (animatingCardsToMainView)
            yield return null;
        Close(0);
    }

    /// <summary>One card after another, never two at once, each from where it lies to its panel.</summary>
    private IEnumerator AnimateCardsToMainView(Func<GachaViewCardData, Transform?> target)
    {
        ToggleBackFillQuad(false);
        ToggleLabels(false);
        dim.SetActive(false);
        rays.SetActive(false);
        foreach (var card in cardsTemplates)
        {
            if (card.Card is { } face)
            {
                face.ToggleDefaultParticlesPivot(false);
                face.ToggleRevealParticlesPivot(false);
            }
            var placed = card.SceneObject.Transform;
            if (
                target(card.Data) is not { } home
                || card.SceneObject.Get<GachaRevealViewCardAnimation>() is not { } flight
            )
            {
                card.SceneObject.SetActive(false);
                continue;
            }
            var arrived = false;
            var from = placed.Position;
            cardsAnimationFiber.Start(flight.Animate(from, home.Position, 0, from.Z, () => { }, () => arrived = true));
            while (!arrived)
                yield return null;
            card.SceneObject.SetActive(false);
        }
        animatingCardsToMainView = false;
    }
}
