using System.Runtime.InteropServices;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.BriskUi;

/// <summary>What a widget has to rebuild.</summary>
[Flags]
public enum UIChangeFlags
{
    None = 0,
    Verts = 1,
    Colors = 2,
    All = 255,
}

/// <summary>A drawn piece of the interface: owns a mesh the size of its element, and rebuilds it after any change.</summary>
[CallbackOrder(UIElement.LayoutOrder + 1)]
public abstract class UIWidget : Component
{
    public const float DEFAULT_SCALE_Z = 0.987f;
    private const int MaxDeferredRounds = 9999;

    public static readonly Vector3 DEFAULT_VECTOR3_ONE = new(1, 1, DEFAULT_SCALE_Z);

    private static readonly MeshData reusableMeshData = new();
    private static readonly List<Material?> reusableMaterialList = [];
    private static readonly HashSet<UIWidget> dirtyWidgetsDeferred = [];
    private static readonly List<UIWidget> dirtyWidgetsDeferredIterator = [];

    // The widgets whose fill waits for the end of the outermost hold, in the order they were made or enabled.
    private static readonly List<UIWidget> heldFills = [];
    private static int holds;

    [Authored]
    private Color color = Color.White;

    [Authored]
    private UIPivot pivot = UIPivot.Center;

    private UIChangeFlags changeFlags = UIChangeFlags.All;
    private int prevAmountOfMaterials;
    private Mesh? mesh;
    private MeshRenderer? cachedRendererComponent;

    /// <summary>Lets modifiers rewrite the geometry after every fill. The buffer is shared: do not keep it.</summary>
    public event Action<MeshData>? OnPostFill;

    public Color Color
    {
        get => color;
        set
        {
            if (color == value)
                return;
            color = value;
            changeFlags |= UIChangeFlags.Colors;
        }
    }

    public float Alpha
    {
        get => color.A;
        set => Color = color.WithAlpha(value);
    }

    public UIPivot Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    public Vector2 Size
    {
        get => Element?.Size ?? Vector2.One;
        set
        {
            if (Element is not { } element)
                return;
            element.Size = value;
            KeepDepthScale();
            MarkAsChanged();
        }
    }

    public UIElement? Element => Get<UIElement>();

    /// <summary>Added on first use, so that content need not name it.</summary>
    public MeshRenderer renderer => cachedRendererComponent ??= Get<MeshRenderer>() ?? SceneObject.Add<MeshRenderer>();

    public Texture? MainTexture => GetMaterial()?.MainTexture;

    public bool IsMarkedForChange => changeFlags != UIChangeFlags.None;

    /// <summary>Whether more than the colour is waiting to be rebuilt.</summary>
    public bool NeedsFill => (changeFlags & ~UIChangeFlags.Colors) != 0;

    public virtual bool RendererInspectorsHidden => true;

    /// <summary>Where the pivot lies, as a fraction of the size.</summary>
    public virtual Vector2 PivotOffset => new(-pivot.GetAlignment().Share(), pivot.GetVAlignment().Share());

    public abstract Material? GetMaterial();

    public virtual bool GetMaterials(int index, out Material? m)
    {
        m = index == 0 ? GetMaterial() : null;
        return index == 0;
    }

    /// <summary>Writes the geometry into an empty buffer.</summary>
    public abstract void OnFill(MeshData meshData);

    /// <summary>Resizes the widget to the shape of its content.</summary>
    public virtual void CorrectAspect(AspectCorrection correction) { }

    public void CorrectAspect() => CorrectAspect(AspectCorrection.Fit);

    public virtual void MarkAsChanged() => changeFlags = UIChangeFlags.All;

    public void MarkMaterialsDirty() => prevAmountOfMaterials = 0;

    /// <summary>For changes that arrive while other widgets are rebuilding; they are still drawn this frame.</summary>
    public static void MarkAsChangedDeferred(UIWidget widget) => dirtyWidgetsDeferred.Add(widget);

    public static void RemoveFromMarkAsChangedDeferred(UIWidget widget) => dirtyWidgetsDeferred.Remove(widget);

    /// <summary>
    /// Holds back the fill of each widget that may wait, made or enabled until the hold ends, and then fills each that
    /// is still alive once. For a view that is made and then given its texts in one go: each of its labels filled its
    /// template's text as it was made, and again with the text that it was given. Holds nest; the outermost fills.
    /// </summary>
    public static FillHold HoldFills()
    {
        holds++;
        return new FillHold();
    }

    /// <summary>The end of a <see cref="HoldFills"/>.</summary>
    public readonly struct FillHold : IDisposable
    {
        public void Dispose()
        {
            if (--holds > 0)
                return;
            // Everything that the fills will need is started first, for other threads to make while the first fill.
            for (var i = 0; i < heldFills.Count; i++)
                if (heldFills[i].IsAlive())
                    heldFills[i].PrepareHeldFill();
            // A fill may make or enable another widget, which is then filled at once.
            for (var i = 0; i < heldFills.Count; i++)
            {
                heldFills[i].IsFillHeld = false;
                if (heldFills[i].IsAlive())
                    heldFills[i].TryUpdateGeometry();
            }
            heldFills.Clear();
        }
    }

    public void TryUpdateGeometry()
    {
        if (!IsMarkedForChange)
            return;
        if (UpdateGeometry())
            changeFlags = UIChangeFlags.None;
    }

    /// <summary>Rebuilds now instead of at the end of the frame; false when there was nothing to do.</summary>
    public bool UpdateGeometry()
    {
        if (mesh == null || !IsMarkedForChange)
            return false;

        reusableMeshData.Clear();
        // Recolouring in place would wipe out what the modifiers have done, so a modified widget is filled again.
        if (!NeedsFill && OnPostFill == null && UpdateGeometryColorsOnly(mesh, reusableMeshData.colors))
            return true;

        OnFill(reusableMeshData);
        OnPostFill?.Invoke(reusableMeshData);
        changeFlags = UIChangeFlags.None;
        reusableMeshData.ApplyToMesh(mesh, new Vector3(Size * new Vector2(-0.5f, 0.5f), 0));
        if (!reusableMeshData.IsEmpty() && reusableMeshData.numSubmeshes != prevAmountOfMaterials)
            HandOverMaterials(reusableMeshData.numSubmeshes);
        return true;
    }

    /// <summary>Gives the mesh its new colours without a fill, or answers false when this widget cannot.</summary>
    public virtual bool UpdateGeometryColorsOnly(Mesh m, List<Color> buffer) => false;

    /// <summary>Answers the message that an element without a size sends.</summary>
    public void UIElementNeedDefaultSize() => Size = renderer.Bounds.Size.XY();

    /// <summary>Runs once, before the first rebuild.</summary>
    protected virtual void Initialize() { }

    /// <summary>Whether this widget's fill may wait for the end of a <see cref="HoldFills"/>: nothing reads its mesh before.</summary>
    protected virtual bool MayHoldFill => false;

    /// <summary>Whether this widget's fill waits for the end of a <see cref="HoldFills"/>.</summary>
    protected bool IsFillHeld { get; private set; }

    /// <summary>
    /// Called when the fill starts to wait for the end of a hold, and again as the hold ends, before any held widget
    /// is filled: what the fill needs may be started then, on other threads.
    /// </summary>
    protected virtual void PrepareHeldFill() { }

    /// <summary>Rebuilds now, or at the end of the hold that is on.</summary>
    protected void UpdateGeometryUnlessHeld()
    {
        if (holds > 0 && MayHoldFill)
        {
            if (!IsFillHeld)
            {
                IsFillHeld = true;
                heldFills.Add(this);
                PrepareHeldFill();
            }
            return;
        }
        UpdateGeometry();
    }

    /// <summary>Stores a value and, if it is new, marks the widget as changed.</summary>
    protected bool Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        MarkAsChanged();
        return true;
    }

    protected override void OnCreate()
    {
        renderer.Mesh = mesh = new Mesh();
        if (Element != null)
            KeepDepthScale();
        Initialize();
        MarkAsChanged();
        UpdateGeometryUnlessHeld();
    }

    protected override void OnLateUpdate()
    {
        TryUpdateGeometry();
        for (var round = 0; round < MaxDeferredRounds && dirtyWidgetsDeferred.Count > 0; round++)
        {
            dirtyWidgetsDeferredIterator.AddRange(dirtyWidgetsDeferred);
            dirtyWidgetsDeferred.Clear();
            foreach (var widget in dirtyWidgetsDeferredIterator)
            {
                widget.MarkAsChanged();
                widget.TryUpdateGeometry();
            }
            dirtyWidgetsDeferredIterator.Clear();
        }
    }

    protected override void OnDestroy()
    {
        RemoveFromMarkAsChangedDeferred(this);
        mesh?.DestroyNow();
        mesh = null;
    }

    private void KeepDepthScale()
    {
        if (Transform.LocalScale.Z != DEFAULT_SCALE_Z)
            Transform.LocalScale = Transform.LocalScale.WithZ(DEFAULT_SCALE_Z);
    }

    private void HandOverMaterials(int submeshCount)
    {
        reusableMaterialList.Clear();
        while (reusableMaterialList.Count < submeshCount && GetMaterials(reusableMaterialList.Count, out var material))
            reusableMaterialList.Add(material);
        prevAmountOfMaterials = reusableMaterialList.Count;
        renderer.SetMaterials(CollectionsMarshal.AsSpan(reusableMaterialList));
    }
}
