using CorvaneModules.BriskUi;
using Orvelind.Engine.Graphics;

namespace Moravel.Props;

/// <summary>One look in the choose-prop view: its icon, a theme badge and a mark while it is chosen.</summary>
public sealed class ChoosePropVariationButton : Component
{
    [Authored, Required]
    public UITextureQuad iconQuad = null!;

    [Authored, Required]
    public SceneObject selectedPivot = null!;

    [Authored, Required]
    public SceneObject deselectedPivot = null!;

    [Authored, Required]
    public UIButton button = null!;

    [Authored]
    public Texture? alphaTexture;

    [Authored]
    public Shader? alphaSplitShader;

    [Authored]
    public UISprite? themedIcon;

    public MapPropVariation? Variation { get; set; }

    public bool Selected
    {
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
        if (alphaTexture != null && alphaSplitShader != null && iconQuad.Material is { } material)
        {
            material.Shader = alphaSplitShader;
            material.Values.Set("_MainTex", icon);
            material.Values.Set("_AlphaTex", alphaTexture);
        }
        if (themedIcon == null)
            return;
        themedIcon.SceneObject.SetActive(!string.IsNullOrEmpty(themedIconSpriteName));
        if (!string.IsNullOrEmpty(themedIconSpriteName))
            themedIcon.SpriteName = themedIconSpriteName;
    }
}
