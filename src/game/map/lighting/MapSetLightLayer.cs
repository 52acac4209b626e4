namespace Moravel.Map;

public interface IUsesCustomLayer
{
    int GetLayer();
}

/// <summary>Makes whatever its object draws a light. Where additive lighting is off, an additive one is drawn as it is.</summary>
[Authored]
public sealed class MapSetLightLayer : MapComponent, IUsesCustomLayer
{
    private bool isAdditiveLight;

    public bool IsAdditiveLight
    {
        get => isAdditiveLight;
        set
        {
            isAdditiveLight = value;
            RefreshLayer();
        }
    }

    public int GetLayer() =>
        !isAdditiveLight ? MapLayers.Lighting
        : MapLighting.AdditiveLightingEnabled ? MapLayers.LightingAdditive
        : MapLayers.Default;

    public void RefreshLayer() => SceneObject.SetLayerRecursively(GetLayer());

    protected override void OnCreate()
    {
        RefreshLayer();
        MapLighting.OnAdditiveModeChanged += RefreshLayer;
    }

    protected override void OnStart() => RefreshLayer();

    protected override void OnDestroy() => MapLighting.OnAdditiveModeChanged -= RefreshLayer;
}
