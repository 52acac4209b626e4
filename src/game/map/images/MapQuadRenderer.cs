using Orvelind.Engine.Graphics;

namespace Moravel.Map;

/// <summary>A component that has something to show through the quad renderer on its object.</summary>
public interface IMapRenderable
{
    SceneObject? RenderObject(MapQuadRenderer renderer);
}

/// <summary>Keeps the objects that the renderables beside it show, and makes them anew when one of them changes.</summary>
public sealed class MapQuadRenderer : MapComponent
{
    private readonly List<SceneObject> renderedObjects = [];
    private bool renderDirty;

    public override MapComponentInitializationOrder IntializationOrder => MapComponentInitializationOrder.Last;

    /// <summary>A picture centred on a new child of <paramref name="parent"/>; null without a texture.</summary>
    public static SceneObject? CreateQuad(
        Transform parent,
        Vector2 quadSize,
        Texture? texture,
        bool flipU = false,
        Color? tintColor = null,
        Material? material = null
    )
    {
        if (texture == null)
            return null;
        var setup = QuillmereSetup.Get;
        var mesh = Mesh.Quad(Rect.FromCenter(default, quadSize), flipU ? new Rect(1f, 0f, -1f, 1f) : Rect.Unit);
        var quad = CreateInstance(
            parent,
            mesh,
            material ?? (tintColor == null ? setup.propMaterial : setup.propTintedMaterial)
        );
        quad.Values.Set("_MainTex", texture);
        if (tintColor is { } tint)
            quad.Values.Set("_Color", tint);
        return quad.SceneObject;
    }

    /// <summary>A new child of <paramref name="parent"/>, on its layer, that draws a mesh.</summary>
    public static MeshRenderer CreateInstance(Transform parent, Mesh mesh, Material material)
    {
        var renderer = new SceneObject("_instance", parent) { Layer = parent.SceneObject.Layer }.Add<MeshRenderer>();
        (renderer.Mesh, renderer.Material) = (mesh, material);
        return renderer;
    }

    public void Render()
    {
        renderDirty = !SceneObject.ActiveInHierarchy;
        if (renderDirty)
            return;
        DeleteAllRenderedObjects();
        foreach (var renderable in GetAll<IMapRenderable>())
            if (renderable.RenderObject(this) is { } rendered)
            {
                renderedObjects.Add(rendered);
                rendered.SetLayerRecursively(SceneObject.Layer);
            }
        // At once, or a picture that is remade late in a frame would be drawn unsorted in it.
        GetInParent<MapZSorter>()?.UpdateZOrder();
    }

    /// <summary>Whether an object is one that this renderer made, and so no part of what was authored.</summary>
    public bool HasRendered(SceneObject candidate) => renderedObjects.Contains(candidate);

    public void DeleteAllRenderedObjects()
    {
        renderedObjects.ForEach(rendered => rendered.DestroyNow());
        renderedObjects.Clear();
    }

    protected override void Initialized() => Render();

    protected override void OnEnable()
    {
        if (renderDirty)
            Render();
    }
}
