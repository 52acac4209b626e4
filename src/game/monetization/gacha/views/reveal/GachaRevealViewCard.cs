using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace CorvaneModules.Gacha;

/// <summary>
/// A pulled card on the reveal view: it lies face down, its face of the card's rarity turned half a turn away, until a
/// tap turns it over round its pivot. The flat card has no back face that the screen would leave out, so the face
/// shows only from the moment it turns towards the player, and the back goes at the same moment.
/// </summary>
public sealed class GachaRevealViewCard : Component
{
    [Authored]
    private UIButton button = null!;

    [Authored]
    private BoxCollider buttonCollider = null!;

    [Authored]
    private UIInstantiator commonFrame = null!;

    [Authored]
    private UIInstantiator rareFrame = null!;

    [Authored]
    private UIInstantiator superRareFrame = null!;

    [Authored]
    private float revealTime = 1;

    /// <summary>The turn's progress, 0 to 1, to its share of the half turn.</summary>
    [Authored]
    private Curve rotationCurve = Curve.Linear(0, 0, 1, 1);

    [Authored]
    private float percentageAtWhichParticlesAreEnabled = 0.5f;

    [Authored]
    private float percentageAtWhichIconAndNameAreEnabled = 0.5f;

    private readonly Fiber revealFiber = new();
    private Vector3 rotationAxis = Vector3.UnitY;
    private bool isRevealed;
    private bool areParticlesEnabled;
    private bool areNameAndIconEnabled;
    private bool cardBackDisabled;
    private GachaViewCardData gachaViewCardData = new();
    private GachaCard? card;
    private Transform? front;
    private Transform? back;
    private (Vector3 Position, Quaternion Rotation) frontAtRest;

    public event Action RevealSequenceInitiated = () => { };

    /// <summary>Once its turn has ended.</summary>
    public bool IsRevealed => isRevealed;

    public GachaViewCardData Data => gachaViewCardData;

    /// <summary>The face of the card's rarity; none for a card without one.</summary>
    public GachaCard? Card => card;

    public void UpdateViewElements(GachaViewCardData data)
    {
        gachaViewCardData = data;
        (isRevealed, areParticlesEnabled, areNameAndIconEnabled, cardBackDisabled) = (false, false, false, false);
        foreach (var frame in new[] { commonFrame, rareFrame, superRareFrame })
            frame.SceneObject.SetActive(false);
        UIInstantiator? chosen = data.Rarity switch
        {
            CardRarityEnum.SuperRare => superRareFrame,
            CardRarityEnum.Rare => rareFrame,
            CardRarityEnum.Common => commonFrame,
            _ => null,
        };
        if (chosen is null)
            return;
        chosen.SceneObject.SetActive(true);
        if (chosen.GetInstance() is null)
            chosen.CreateInstance();
        card = chosen.GetInstance<GachaCard>();
        if (card is null)
            return;
        (front, back) = (card.CardFront, card.CardBack);
        card.SetName(data.DisplayName);
        card.OnDisplayIconRevealed(data.AtlasImageName);
        card.ToggleName(false);
        card.ToggleIconRevealed(false);
        card.ToggleIconUnrevealed(false);
        // Face down: the face is turned away, and so out of sight, until the turn brings it round.
        frontAtRest = (front.LocalPosition, front.LocalRotation);
        Turn(front, 180, card.RotationPivot);
        front.SceneObject.SetActive(false);
        back.SceneObject.SetActive(true);
    }

    public void ButtonClicked(UIEvent e)
    {
        // One tap turns a card; later ones reach nothing.
        button.Enabled = false;
        buttonCollider.Enabled = false;
        RevealCard();
    }

    public void RevealCard()
    {
        if (!isRevealed && revealFiber.IsTerminated && card is not null)
            revealFiber.Start(Reveal());
    }

    public float FloatInterpolation(float from, float to, float t) => from + (to - from) * rotationCurve.Evaluate(t);

    protected override void OnDestroy() => revealFiber.Terminate();

    private IEnumerator Reveal()
    {
        RevealSequenceInitiated();
        var timer = 0f;
        var pivot = card!.RotationPivot;
        var previous = 0f;
        while (true)
        {
            yield return null;
            timer += Time.Delta;
            if (timer >= revealTime)
                break;
            var progress = Math.Clamp(timer / revealTime, 0, 1);
            var angle = FloatInterpolation(0, 180, progress);
            Turn(front!, angle - previous, pivot);
            if (back!.SceneObject.ActiveInHierarchy)
                Turn(back, angle - previous, pivot);
            previous = angle;
            if (!areParticlesEnabled && progress >= percentageAtWhichParticlesAreEnabled)
            {
                areParticlesEnabled = true;
                card.OnRevealToEnableParticles();
                HideBack();
            }
            if (!areNameAndIconEnabled && progress >= percentageAtWhichIconAndNameAreEnabled)
            {
                areNameAndIconEnabled = true;
                card.OnRevealToEnableIconAndLabels();
                if (gachaViewCardData.CardInInventory)
                    card.OnRevealAndCardSeenBefore();
                else
                    card.OnRevealAndCardNotSeenBefore();
                HideBack();
            }
        }
        // Square to the screen exactly as it was laid out, whatever the last frame's share of the turn was. Summed
        // steps leave the face a hair off square, and that hair puts some of its parts behind others that lie at the
        // same depth: the name would go under the frame's plate.
        (front!.LocalPosition, front.LocalRotation) = frontAtRest;
        HideBack();
        isRevealed = true;
    }

    /// <summary>The edge-on moment: the back leaves and the face, now turning towards the player, comes.</summary>
    private void HideBack()
    {
        front!.SceneObject.SetActive(true);
        if (cardBackDisabled)
            return;
        cardBackDisabled = true;
        back!.SceneObject.SetActive(false);
    }

    /// <summary>
    /// About the pivot, in the pivot's own space: the face and the back are its children, and the view's opening, which
    /// scales everything from nothing, would make a round trip through the world's coordinates meaningless.
    /// </summary>
    private void Turn(Transform turned, float degrees, Transform pivot)
    {
        var turn = Quaternion.CreateFromAxisAngle(rotationAxis, degrees * MathF.PI / 180);
        var around = turned.Parent == pivot ? Vector3.Zero : pivot.LocalPosition;
        turned.LocalPosition = around + Vector3.Transform(turned.LocalPosition - around, turn);
        turned.LocalRotation = Quaternion.Normalize(turn * turned.LocalRotation);
    }
}
