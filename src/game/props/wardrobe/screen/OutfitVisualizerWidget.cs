namespace Moravel.Wardrobes;

public interface IOutfitVisualizerWidget
{
    void ShowSelectCharacter();
    void ShowOutfit(WardrobeOutfitPair pair);
}

/// <summary>The wardrobe screen's display: the highlighted outfit on its character, or a prompt to choose one.</summary>
[Authored]
public sealed class OutfitVisualizerWidget : Component, IOutfitVisualizerWidget
{
    public OutfitVisualizer outfitVisualizer = null!;

    public OutfitInstantiator? outfitInstantiator;

    public SceneObject selectCharacterPivot = null!;

    public SceneObject characterDisplayPivot = null!;

    /// <summary>Names the outfit on show, when the display has a place for it.</summary>
    public OutfitStatsWidget? outfitStats;

    /// <summary>The instantiator's own visualizer, when it shows another look of the outfit than the display's.</summary>
    private OutfitVisualizer? ModelVisualizer =>
        outfitInstantiator?.visualizer is { } own && own != outfitVisualizer ? own : null;

    public void ShowSelectCharacter()
    {
        selectCharacterPivot.SetActive(true);
        characterDisplayPivot.SetActive(false);
        outfitVisualizer.wardrobeId = "";
        outfitVisualizer.outfitId = "";
        outfitVisualizer.InvokeChanged();
        if (ModelVisualizer is { } model)
        {
            (model.wardrobeId, model.outfitId) = ("", "");
            model.InvokeChanged();
        }
        outfitInstantiator?.DestroyInstance();
    }

    public void ShowOutfit(WardrobeOutfitPair pair)
    {
        selectCharacterPivot.SetActive(false);
        characterDisplayPivot.SetActive(true);
        outfitVisualizer.wardrobeId = pair.Wardrobe.Id;
        outfitVisualizer.outfitId = pair.Outfit.Id;
        outfitVisualizer.InvokeChanged();
        if (ModelVisualizer is { } model)
        {
            (model.wardrobeId, model.outfitId) = (pair.Wardrobe.Id, pair.Outfit.Id);
            model.InvokeChanged();
        }
        if (outfitStats != null)
        {
            outfitStats.WardrobeId = pair.Wardrobe.Id;
            outfitStats.OutfitId = pair.Outfit.Id;
        }
    }
}

/// <summary>Points the display at the highlighted outfit, also a locked one, so the player can see it before buying.</summary>
public sealed class OutfitVisualizerWidgetController(
    IOutfitVisualizerWidget widget,
    IWardrobeModel model,
    IWardrobeViewState viewState
)
{
    public void Setup()
    {
        widget.ShowSelectCharacter();
        viewState.CharacterSelected += OnCharacterSelected;
        viewState.CharacterDeselected += widget.ShowSelectCharacter;
        viewState.OutfitHighlighted += widget.ShowOutfit;
    }

    public void TearDown()
    {
        viewState.CharacterSelected -= OnCharacterSelected;
        viewState.CharacterDeselected -= widget.ShowSelectCharacter;
        viewState.OutfitHighlighted -= widget.ShowOutfit;
    }

    private void OnCharacterSelected(Wardrobe wardrobe)
    {
        if (model.GetOutfit(wardrobe) is { } worn)
            widget.ShowOutfit(new WardrobeOutfitPair(wardrobe, worn));
    }
}

/// <summary>Retitles and recolours the screen's title as characters are chosen.</summary>
public sealed class WardrobeTitleWidgetLifecycleHandler(IWardrobeViewState viewState)
    : ComponentLifecycleInstanceHandler<WardrobeTitleWidget, WardrobeTitleWidgetController>
{
    protected override WardrobeTitleWidgetController Create(WardrobeTitleWidget component)
    {
        var controller = new WardrobeTitleWidgetController(component, viewState);
        controller.Setup();
        return controller;
    }

    protected override void Teardown(WardrobeTitleWidgetController instance) => instance.TearDown();

    /// <summary>The colour with its value scaled, in hue, saturation and value, at full opacity.</summary>
    public static Color Darken(Color color, float valueMultiplier)
    {
        var max = MathF.Max(color.R, MathF.Max(color.G, color.B));
        if (max <= 0)
            return new Color(0, 0, 0);
        // Scaling every channel by the same factor keeps hue and saturation and scales the value.
        var factor = Math.Clamp(valueMultiplier, 0f, 1f / max);
        return new Color(color.R * factor, color.G * factor, color.B * factor);
    }
}

/// <summary>Tints the screen's colourable sprites with the chosen character's colour.</summary>
public sealed class ColorableSpriteLifecycleHandler(IWardrobeViewState viewState)
    : ComponentLifecycleInstanceHandler<WardrobeColorableSprite, WardrobeColorableSpriteController>
{
    protected override WardrobeColorableSpriteController Create(WardrobeColorableSprite component)
    {
        var controller = new WardrobeColorableSpriteController(component, viewState);
        controller.Setup();
        return controller;
    }

    protected override void Teardown(WardrobeColorableSpriteController instance) => instance.TearDown();
}
