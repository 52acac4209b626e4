/*
 * Draws one look as a clickable tile. ChoosePropView copies it from a template, calls Refresh to
 * fill in the icon and badge, then flips Selected as the choice moves.
 */
using CorvaneModules.BriskUi;
using Orvelind.Engine.Graphics;

namespace Moravel.Props;

/// <summary>One look in the choose-prop view: its icon, a theme badge and a mark while it is chosen.</summary>
[Authored]
public sealed class ChoosePropVariationButton : Component
{
    public UITextureQuad iconQuad = null!;

    public SceneObject selectedPivot = null!;

    public SceneObject deselectedPivot = null!;

    public UIButton button = null!;

    public Texture? alphaTexture;

    public Shader? alphaSplitShader;

    public UISprite? themedIcon;

    public MapPropVariation? Variation { get; set; }

    public bool Selected
    {
        // The chosen state is kept nowhere but in this pivot's own active flag.
        get => selectedPivot.ActiveSelf;
        set
        {
            selectedPivot.SetActive(value);
            deselectedPivot.SetActive(!value);
        }
    }

    public void Refresh(Texture? icon, string? themedIconSpriteName)
    {
        iconQuad.SetTexture(icon);
        // Needs both the alpha texture and the shader; lacking either, the quad keeps its own
        // material.
        if (alphaTexture != null && alphaSplitShader != null && iconQuad.Material is { } material)
        {
            material.Shader = alphaSplitShader;
            material.Values.Set("_MainTex", icon);
            material.Values.Set("_AlphaTex", alphaTexture);
        }
        if (themedIcon == null)
            return;
        // A null or empty name hides the badge.
        themedIcon.SceneObject.SetActive(!string.IsNullOrEmpty(themedIconSpriteName));
        if (!string.IsNullOrEmpty(themedIconSpriteName))
            themedIcon.SpriteName = themedIconSpriteName;
    }
}
