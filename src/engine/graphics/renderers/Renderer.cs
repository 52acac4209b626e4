namespace Orvelind.Engine.Graphics;

/// <summary>
/// Shows a mesh at its object, to every camera that sees the object's layer. All renderers share one drawing order:
/// sorting layer, sorting order, material queue, then far to near, then the order of the scene.
/// </summary>
public abstract class Renderer : Component
{
    private static readonly List<Renderer> EnabledRenderers = [];

    /// <summary>The materials of the submeshes after the first.</summary>
    [Authored]
    private List<Material?>? furtherMaterials;

    private Material? ownMaterial;
    private ShaderValues? values;
    private int listIndex = -1;
    private bool seenThisFrame;

    /// <summary>Raised after the frame's cameras, when one of them sees the renderer and none did the frame before.</summary>
    public event Action? BecameVisible;
    public event Action? BecameInvisible;

    [Authored]
    public int SortingLayer { get; set; }

    [Authored]
    public int SortingOrder { get; set; }

    /// <summary>The shared material of the first submesh; <see cref="Material.Default"/> is drawn while it is null.</summary>
    [Authored]
    public Material? Material { get; set; }

    /// <summary>A copy of the material that only this renderer uses, made and put in its place on first use.</summary>
    public Material OwnMaterial =>
        ownMaterial is not null && ownMaterial == Material
            ? ownMaterial
            : Material = ownMaterial = (Material ?? Material.Default).Copy();

    public int MaterialCount => 1 + (furtherMaterials?.Count ?? 0);

    /// <summary>Values that hold for this renderer only, over those of its materials.</summary>
    public ShaderValues Values => values ??= new();

    public bool IsVisible { get; private set; }

    /// <summary>The world box around what is drawn, as of this moment.</summary>
    public Bounds Bounds => (Geometry?.Bounds ?? default).Transformed(Placement);

    /// <summary>What is drawn; nothing while it is null or empty.</summary>
    public abstract Mesh? Geometry { get; }

    /// <summary>From the geometry's space to the world.</summary>
    public virtual Matrix4x4 Placement => Transform.LocalToWorld;

    internal static List<Renderer> All => EnabledRenderers;
    internal ShaderValues? ValuesIfAny => values is { IsEmpty: false } ? values : null;

    /// <summary>Multiplies the vertex colours.</summary>
    protected internal virtual Color Tint => Color.White;

    /// <summary>Takes the place of the material's main texture.</summary>
    protected internal virtual Texture? MainTexture => null;

    /// <summary>The material of a submesh; submeshes beyond the last material use that one.</summary>
    public virtual Material? GetMaterial(int submesh) =>
        submesh > 0 && furtherMaterials is { Count: > 0 } further
            ? further[Math.Min(submesh, further.Count) - 1]
            : Material;

    /// <summary>One shared material for each submesh.</summary>
    public void SetMaterials(params ReadOnlySpan<Material?> materials)
    {
        Material = materials.IsEmpty ? null : materials[0];
        furtherMaterials?.Clear();
        if (materials.Length > 1)
            (furtherMaterials ??= []).AddRange(materials[1..]);
    }

    /// <summary>The texture that the renderer brings itself, over its material's, such as a sprite's.</summary>
    public Texture? OwnTexture(int submesh = 0) => GetTexture(submesh);

    /// <summary>For renderers whose submeshes come from different textures.</summary>
    protected internal virtual Texture? GetTexture(int submesh) => MainTexture;

    internal void MarkSeen() => seenThisFrame = true;

    internal static void AnnounceVisibility()
    {
        // Backwards, because a listener may switch renderers off, which moves the last one into the gap.
        for (var i = EnabledRenderers.Count - 1; i >= 0; i = Math.Min(i, EnabledRenderers.Count) - 1)
            EnabledRenderers[i].SetVisible(EnabledRenderers[i].seenThisFrame);
        foreach (var renderer in EnabledRenderers)
            renderer.seenThisFrame = false;
    }

    protected override void OnEnable()
    {
        listIndex = EnabledRenderers.Count;
        EnabledRenderers.Add(this);
    }

    protected override void OnDisable()
    {
        if (listIndex < 0)
            return;
        var last = EnabledRenderers[listIndex] = EnabledRenderers[^1];
        last.listIndex = listIndex;
        EnabledRenderers.RemoveAt(EnabledRenderers.Count - 1);
        listIndex = -1;
        seenThisFrame = false;
        SetVisible(false);
    }

    private void SetVisible(bool visible)
    {
        if (visible == IsVisible)
            return;
        IsVisible = visible;
        Rendering.Raise(visible ? BecameVisible : BecameInvisible);
    }
}
