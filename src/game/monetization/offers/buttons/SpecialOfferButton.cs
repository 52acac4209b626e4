using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.SpecialOffers;

public interface ISpecialOfferButton
{
    void SetTexture(Texture? texture);

    void SetTimeLeft(string timeLeft);
}

/// <summary>An offer's map button: its picture and its time left.</summary>
[Authored]
public sealed class SpecialOfferButton : ButtonAreaButton, ISpecialOfferButton
{
    private UITextureQuad textureQuad = null!;

    private UILabel timer = null!;

    /// <summary>The template's own face stays in view until the offer's picture is there.</summary>
    public void SetTexture(Texture? texture)
    {
        textureQuad.SetTexture(texture);
        textureQuad.SceneObject.SetActive(texture is not null);
    }

    public void SetTimeLeft(string timeLeft) => timer.text = timeLeft;
}
