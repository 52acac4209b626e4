/*
 * Draws an outfit's picture and swaps between a loading and a default look, each optional. Setting
 * the texture does not end the loading look; the caller does that with HideLoadingGraphics.
 */
using CorvaneModules.BriskUi;

namespace Moravel.Wardrobes;

/// <summary>An outfit's picture, with a loading look until it has come.</summary>
[Authored]
public sealed class OutfitTextureWidget : Component
{
    public UITextureQuad outfitTextureQuad = null!;

    public SceneObject? defaultPivot;

    public SceneObject? loadingPivot;

    public void SetOutfitTexture(Orvelind.Engine.Graphics.Texture? texture) => outfitTextureQuad.SetTexture(texture);

    public void ShowLoadingGraphics()
    {
        loadingPivot?.SetActive(true);
        defaultPivot?.SetActive(false);
    }

    public void HideLoadingGraphics()
    {
        loadingPivot?.SetActive(false);
        defaultPivot?.SetActive(true);
    }
}
