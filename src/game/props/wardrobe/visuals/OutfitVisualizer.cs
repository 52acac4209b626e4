using CorvaneModules.ComponentLifecycle;
using CorvaneModules.GameCore.StreamingAssets;

namespace Moravel.Wardrobes;

/// <summary>
/// Names a character, a kind of look and optionally an outfit; its controller loads that look and hands it to whatever
/// shows it. Without an outfit it shows what the character wears now.
/// </summary>
[Authored]
public sealed class OutfitVisualizer : Component
{
    public string wardrobeId = "";

    public string visualType = "";

    public string outfitId = "";

    public SceneObject? loadingPivot;

    [NotAuthored]
    private EngineObject? visuals;

    /// <summary>Raised by whoever changed the ids; the controller reloads on it.</summary>
    public event Action Changed = delegate { };

    public event Action<EngineObject?> VisualsChanged = delegate { };

    public EngineObject? Visuals
    {
        get => visuals;
        set
        {
            if (ReferenceEquals(visuals, value))
                return;
            visuals = value;
            VisualsChanged(value);
        }
    }

    /// <summary>The outfit whose look was last found.</summary>
    public Outfit? VisualOutfit { get; set; }

    public void InvokeChanged() => Changed();

    public void SetLoading(bool isLoading) => loadingPivot?.SetActive(isLoading);
}

/// <summary>Gives every enabled visualizer a controller instance, and drops it when the visualizer is disabled.</summary>
public sealed class OutfitVisualizerController(IWardrobeGetter getter, IWardrobeModelReader reader)
    : ComponentLifecycleHandler<OutfitVisualizer>(InitializationTiming.EnableDisable)
{
    private readonly Dictionary<OutfitVisualizer, OutfitVisualizerControllerInstance> instances = [];

    protected override void InitializeComponent(OutfitVisualizer component)
    {
        if (instances.ContainsKey(component))
            return;
        var instance = new OutfitVisualizerControllerInstance(getter, reader, component);
        instances[component] = instance;
        instance.Setup();
    }

    protected override void TeardownComponent(OutfitVisualizer component)
    {
        if (instances.Remove(component, out var instance))
            instance.TearDown();
    }
}

/// <summary>Keeps one visualizer showing the look it names.</summary>
public sealed class OutfitVisualizerControllerInstance(
    IWardrobeGetter getter,
    IWardrobeModelReader reader,
    OutfitVisualizer visualizer
)
{
    private IStreamingAsset? asset;

    public void Setup()
    {
        visualizer.Changed += Refresh;
        reader.OutfitChanged += OnOutfitChanged;
        Refresh();
    }

    public void TearDown()
    {
        SetAsset(null);
        visualizer.Changed -= Refresh;
        reader.OutfitChanged -= OnOutfitChanged;
    }

    private void OnOutfitChanged(Wardrobe wardrobe)
    {
        if (wardrobe.Id == visualizer.wardrobeId && string.IsNullOrEmpty(visualizer.outfitId))
            Refresh();
    }

    private void Refresh()
    {
        var wardrobe = getter.GetWardrobe(visualizer.wardrobeId);
        var outfit =
            wardrobe == null ? null
            : string.IsNullOrEmpty(visualizer.outfitId)
                ? reader.GetOutfit(wardrobe) ?? (wardrobe.Outfits.Count > 0 ? wardrobe.Outfits[0] : null)
            : getter.GetOutfit(wardrobe, visualizer.outfitId);
        var visual = outfit?.FindVisual(visualizer.visualType);
        visualizer.VisualOutfit = visual == null ? null : outfit;
        SetAsset(visual?.Asset);
    }

    private void SetAsset(IStreamingAsset? next)
    {
        if (ReferenceEquals(next, asset))
            return;
        if (asset != null)
        {
            asset.AssetChanged -= Publish;
            asset.Unload();
            visualizer.Visuals = null;
        }
        asset = next;
        if (asset == null)
        {
            // Nothing to wait for: a spinner left up by a load still under way would never go.
            visualizer.SetLoading(false);
            visualizer.Visuals = null;
            return;
        }
        visualizer.SetLoading(true);
        asset.AssetChanged += Publish;
        asset.Load();
    }

    private void Publish()
    {
        if (asset?.Asset is not { } loaded)
            return;
        visualizer.SetLoading(false);
        visualizer.Visuals = loaded;
    }
}
