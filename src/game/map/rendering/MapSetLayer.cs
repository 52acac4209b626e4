namespace Moravel.Map;

/// <summary>Puts an object and everything below it on a fixed engine layer.</summary>
[Authored]
public sealed class MapSetLayer : Component
{
    public int Layer = -1;

    protected override void OnStart()
    {
        if (Layer > 0)
            SceneObject.SetLayerRecursively(Layer);
    }
}
