using CorvaneModules.BriskUi;
using CorvaneModules.ComponentLifecycle;
using Orvelind.Engine.Graphics;

namespace Moravel.Wardrobes;

/// <summary>The back of the wardrobe's display, which shows the chosen character's room.</summary>
[Authored]
public sealed class RoomWidget : Component
{
    public UITextureQuad roomTextureQuad = null!;
}

/// <summary>Gives every room widget a controller while it lives.</summary>
public sealed class RoomWidgetLifecycleHandler(IWardrobeViewState viewState) : ComponentLifecycleHandler<RoomWidget>
{
    private readonly Dictionary<RoomWidget, RoomWidgetController> controllers = [];

    protected override void InitializeComponent(RoomWidget component)
    {
        if (controllers.ContainsKey(component))
            return;
        var controller = new RoomWidgetController(component, viewState);
        controllers[component] = controller;
        controller.Setup();
    }

    protected override void TeardownComponent(RoomWidget component)
    {
        if (controllers.Remove(component, out var controller))
            controller.TearDown();
    }
}

/// <summary>Loads the chosen character's room onto the quad, and puts back what it showed when the choice is cleared.</summary>
/// <remarks>A quad authored hidden stays hidden until a room has come.</remarks>
public sealed class RoomWidgetController(RoomWidget widget, IWardrobeViewState viewState)
{
    private readonly StreamingAssetTexture loader = new();
    private Texture? defaultTexture;
    private bool shownByDefault;

    public void Setup()
    {
        var quad = widget.roomTextureQuad;
        (defaultTexture, shownByDefault) = (quad.Material?.MainTexture, quad.SceneObject.ActiveSelf);
        loader.Loaded += OnLoaded;
        viewState.CharacterSelected += OnSelected;
        viewState.CharacterDeselected += OnDeselected;
    }

    public void TearDown()
    {
        viewState.CharacterSelected -= OnSelected;
        viewState.CharacterDeselected -= OnDeselected;
        loader.Loaded -= OnLoaded;
        loader.Unload();
    }

    private void OnSelected(Wardrobe wardrobe) =>
        loader.LoadFromStreamingAsset(wardrobe.RoomTextureAsset.Source.IsValid ? wardrobe.RoomTextureAsset : null);

    private void OnLoaded()
    {
        if (!widget.IsAlive() || loader.GetTexture() is not { } room)
            return;
        widget.roomTextureQuad.SceneObject.SetActive(true);
        widget.roomTextureQuad.SetTexture(room);
    }

    private void OnDeselected()
    {
        if (!widget.IsAlive())
            return;
        widget.roomTextureQuad.SetTexture(defaultTexture);
        widget.roomTextureQuad.SceneObject.SetActive(shownByDefault);
    }
}
