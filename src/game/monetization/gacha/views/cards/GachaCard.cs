/*
 * Switches the parts of one card on and off and holds no state beyond them. OnCreate hides the
 * labels, pictures and particles; the owner then names the card, picks the owned or the
 * silhouetted picture, and calls the OnReveal methods as the reveal goes on. The two OnDisplay
 * methods also put the frame into the matching look through SwitchLook. The front, the back and
 * the pivot are only handed out, for the owner to turn.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.Gacha;

/// <summary>
/// The picture of one card, on the reveal view's and the set view's card templates: a face and a back that the reveal
/// turns about a pivot, the new, duplicate and rarity labels, the name, the owned and the silhouetted picture, and the
/// frame parts whose sprite or material changes between the two looks. Its owners decide what shows; it only switches.
/// </summary>
[Authored]
public sealed class GachaCard : Component
{
    private Transform cardFront = null!;

    private Transform cardBack = null!;

    private Transform rotationPivot = null!;

    private SceneObject newLabel = null!;

    private SceneObject duplicateLabel = null!;

    private SceneObject rarityLabel = null!;

    private UILabel cardName = null!;

    private SceneObject defaultParticlesPivot = null!;

    private SceneObject shinePivot = null!;

    private SceneObject revealParticlesPivot = null!;

    private UISprite cardIcon = null!;

    private UISprite cardIconUnrevealed = null!;

    /// <summary>
    /// Given a new material index when the look changes. The list below gets a new sprite name
    /// instead; an element that is in both gets both.
    /// </summary>
    private List<UISprite> frameElementsForMaterialSwitchForVariedLook = [];

    private List<UISprite> frameElementsForSpriteSwitchForVariedLook = [];

    private string spriteToSwitchToForUnrevealedLook = "";

    private string spriteToSwitchToForRevealedLook = "";

    private int materialIndexToSwitchToForUnrevealedLook = 0;

    private int materialIndexToSwitchToForRevealedLook = 0;

    public Transform CardFront => cardFront;

    public Transform CardBack => cardBack;

    public Transform RotationPivot => rotationPivot;

    public SceneObject DuplicateLabel => duplicateLabel;

    /// <summary>
    /// Read back from the label, so before SetName it is whatever text the template carries.
    /// </summary>
    public string CardName => cardName.text;

    /// <summary>
    /// Hides whatever the template left showing, so that a part appears only when an owner asks for
    /// it. Anything switched on before this runs is switched off again.
    /// </summary>
    protected override void OnCreate()
    {
        ToggleDefaultParticlesPivot(false);
        ToggleShinePivot(false);
        ToggleRevealParticlesPivot(false);
        ToggleLabelNew(false);
        ToggleLabelDuplicate(false);
        ToggleLabelRarity(false);
        ToggleName(false);
        ToggleIconRevealed(false);
        ToggleIconUnrevealed(false);
    }

    public void SetName(string text) => cardName.text = text;

    public void ToggleDefaultParticlesPivot(bool value) => defaultParticlesPivot.SetActive(value);

    public void ToggleShinePivot(bool value) => shinePivot.SetActive(value);

    public void ToggleRevealParticlesPivot(bool value) => revealParticlesPivot.SetActive(value);

    public void ToggleLabelNew(bool value) => newLabel.SetActive(value);

    public void ToggleLabelDuplicate(bool value) => duplicateLabel.SetActive(value);

    public void ToggleLabelRarity(bool value) => rarityLabel.SetActive(value);

    public void ToggleName(bool value) => cardName.SceneObject.SetActive(value);

    public void ToggleIconRevealed(bool value) => cardIcon.SceneObject.SetActive(value);

    public void ToggleIconUnrevealed(bool value) => cardIconUnrevealed.SceneObject.SetActive(value);

    public void OnRevealToEnableParticles() => ToggleRevealParticlesPivot(true);

    /// <summary>
    /// Shows the owned picture without choosing its sprite or touching the frame; those come from
    /// OnDisplayIconRevealed.
    /// </summary>
    public void OnRevealToEnableIconAndLabels()
    {
        ToggleLabelRarity(true);
        ToggleName(true);
        ToggleIconRevealed(true);
    }

    public void OnRevealAndCardSeenBefore() => ToggleLabelDuplicate(true);

    public void OnRevealAndCardNotSeenBefore() => ToggleLabelNew(true);

    public void OnSeenForFirstTimeInSetView() => ToggleShinePivot(true);

    /// <summary>
    /// Leaves the silhouetted picture as it is: an owner that turns a silhouetted card into an
    /// owned one must also call ToggleIconUnrevealed(false), or both pictures stay on.
    /// </summary>
    public void OnDisplayIconRevealed(string spriteName)
    {
        ToggleIconRevealed(true);
        cardIcon.SpriteName = spriteName;
        ToggleFrameElementsRevealed();
    }

    /// <summary>
    /// The mirror of OnDisplayIconRevealed, with its own sprite object; it does not hide the owned
    /// picture either.
    /// </summary>
    public void OnDisplayIconUnrevealed(string spriteName)
    {
        ToggleIconUnrevealed(true);
        cardIconUnrevealed.SpriteName = spriteName;
        ToggleFrameElementsUnrevealed();
    }

    public void ToggleFrameElementsRevealed() =>
        SwitchLook(materialIndexToSwitchToForRevealedLook, spriteToSwitchToForRevealedLook);

    public void ToggleFrameElementsUnrevealed() =>
        SwitchLook(materialIndexToSwitchToForUnrevealedLook, spriteToSwitchToForUnrevealedLook);

    /// <summary>
    /// Each listed element gets the same index or the same sprite name, so frame parts that need
    /// different values cannot share a list. An empty list leaves that side of the look unchanged.
    /// </summary>
    private void SwitchLook(int materialIndex, string sprite)
    {
        foreach (var element in frameElementsForMaterialSwitchForVariedLook)
            element.materialIndex = materialIndex;
        foreach (var element in frameElementsForSpriteSwitchForVariedLook)
            element.SpriteName = sprite;
    }
}
