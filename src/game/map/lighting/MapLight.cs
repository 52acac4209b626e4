/*
 * Builds the light's quad and gives it its texture, colour, layer and size. Initialized creates
 * the quad, and the additive flag selects which of the two light layers the whole object is on.
 */
using Orvelind.Engine.Graphics;

namespace Moravel.Map;

/// <summary>A pool of light: a quad that only the light passes draw.</summary>
[Authored]
public sealed class MapLight : MapComponent
{
    public Texture lightTexture = null!;

    public float radius;

    public Color color = Color.White;

    private bool isAdditiveLight;

    [NotAuthored]
    private MeshRenderer? lightQuad;

    public bool IsAdditiveLight
    {
        get => isAdditiveLight;
        set
        {
            isAdditiveLight = value;
            RefreshLayer();
        }
    }

    public void CreateQuad()
    {
        // Calling this again replaces the old quad instead of stacking a second one.
        lightQuad?.SceneObject.DestroyNow();
        lightQuad = MapQuadRenderer.CreateInstance(
            Transform,
            Mesh.Quad(Rect.FromCenter(default, Vector2.One), Rect.Unit),
            QuillmereSetup.Get.lightMaterial
        );
        RefreshLayer();
        Refresh();
    }

    /// <summary>
    /// Must be called after changing lightTexture or color once the quad exists; radius is applied
    /// at every late update.
    /// </summary>
    public void Refresh()
    {
        lightQuad?.Values.Set("_MainTex", lightTexture);
        lightQuad?.Values.Set("_Color", color);
    }

    protected override void Initialized() => CreateQuad();

    protected override void OnStart() => RefreshLayer();

    protected override void OnLateUpdate() => lightQuad?.Transform.LocalScale = new(radius);

    private void RefreshLayer() =>
        SceneObject.SetLayerRecursively(isAdditiveLight ? MapLayers.LightingAdditive : MapLayers.Lighting);
}
