/*
 * Builds a reveal card from bare scene objects, turns it frame by frame and checks the transform
 * its face ends with. The helpers assemble a card template and fill the components' non-public
 * fields by reflection, standing in for what a prefab would wire. The template has to be in place
 * before the card data is applied, because the test reads the resulting card and its front
 * straight afterwards.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Gacha;

namespace Orvelind.Game.Tests.Monetization.Gacha;

/// <summary>
/// A pulled card's turn: however the frames divide it, the face ends exactly as it was laid out, so that the parts of
/// the face that lie at one depth keep the order in which they were laid (the name over the frame's plate).
/// </summary>
public sealed class GachaRevealTurnTests : WidgetScene
{
    [Theory]
    [InlineData(1f / 60)]
    [InlineData(1f / 45)]
    [InlineData(0.0173f)]
    public void ATurnedCardEndsSquareExactlyAsItsFaceWasLaidOut(float frame)
    {
        var shown = new SceneObject("Reveal");
        var revealCard = shown.Add<GachaRevealViewCard>();
        Set(revealCard, "button", shown.Add<UIButton>());
        Set(revealCard, "buttonCollider", shown.Add<BoxCollider>());
        foreach (var field in new[] { "commonFrame", "rareFrame", "superRareFrame" })
        {
            // Each rarity's frame gets its own holder and card template, though the data below
            // asks only for a common card.
            var frameHolder = Element(128, 168, revealCard, field);
            var instantiator = frameHolder.SceneObject.Add<UIInstantiator>();
            instantiator.Template = CardTemplate();
            Set(revealCard, field, instantiator);
        }

        revealCard.UpdateViewElements(
            new GachaViewCardData
            {
                DisplayName = "Tulip",
                Rarity = CardRarityEnum.Common,
                AtlasImageName = "card_blossoms_tulip",
            }
        );
        var front = revealCard.Card!.CardFront;
        // Guards the final check: if the face already started square, ending square would prove
        // nothing about the turn.
        Assert.NotEqual(Quaternion.Identity, front.LocalRotation);
        revealCard.RevealCard();
        // Stops at the reveal or after 600 steps, which is 10 seconds at 1/60, so a turn that
        // never finishes fails the next assertion instead of hanging.
        for (var step = 0; step < 600 && !revealCard.IsRevealed; step++)
            SceneLoop.Step(frame);

        Assert.True(revealCard.IsRevealed);
        Assert.Equal(Quaternion.Identity, front.LocalRotation);
        // The template's own offset of 5 must survive the turn; a face snapped to the pivot's
        // centre would fail here.
        Assert.Equal(new Vector3(5, 0, 0), front.LocalPosition);
        Assert.True(front.SceneObject.ActiveInHierarchy);
        Assert.False(revealCard.Card.CardBack.SceneObject.ActiveInHierarchy);
    }

    private static SceneObject CardTemplate()
    {
        var root = SceneObject.CreateTemplate("Card");
        var card = root.Add<GachaCard>();
        var pivot = Child("Pivot", root.Transform);
        var front = Child("Front", pivot);
        // Off the pivot's centre, as a face that a layout shifted would be.
        front.LocalPosition = new Vector3(5, 0, 0);
        var back = Child("Back", pivot);
        Set(card, "cardFront", front);
        Set(card, "cardBack", back);
        Set(card, "rotationPivot", pivot);
        foreach (var field in new[] { "newLabel", "duplicateLabel", "rarityLabel" })
            Set(card, field, Child(field, front).SceneObject);
        foreach (var field in new[] { "defaultParticlesPivot", "shinePivot", "revealParticlesPivot" })
            Set(card, field, Child(field, front).SceneObject);
        Set(card, "cardName", Child("Name", front).SceneObject.Add<UILabel>());
        Set(card, "cardIcon", Child("Icon", front).SceneObject.Add<UISprite>());
        Set(card, "cardIconUnrevealed", Child("Silhouette", front).SceneObject.Add<UISprite>());
        return root;
    }

    private static Transform Child(string name, Transform parent)
    {
        var child = new SceneObject(name).Transform;
        // Keeps the child's local values, so positions in the template are relative to the parent.
        child.SetParent(parent, keepWorld: false);
        return child;
    }

    /// <summary>
    /// Looks up a non-public instance field by name; a renamed field gives null and throws here.
    /// Private fields declared on a base class are not found either.
    /// </summary>
    private static void Set(object target, string field, object value) =>
        target
            .GetType()
            .GetField(field, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(target, value);
}
