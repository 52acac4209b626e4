/*
 * Connects small parts of the wardrobe screen to controllers that live as long as their
 * components. The generic handler stores one controller for each component and pairs Create with
 * Teardown; the arrow's handler uses it, running Setup inside Create. The sprite and title
 * controllers follow the same view state, while the arrow's controller follows its arrow being
 * enabled.
 */
using CorvaneModules.ComponentLifecycle;
using CorvaneModules.Localization;
using CorvaneModules.Skeletal;

namespace Moravel.Wardrobes;

/// <summary>Gives every <typeparamref name="TComponent"/> beside a broadcaster one controller while it lives.</summary>
public abstract class ComponentLifecycleInstanceHandler<TComponent, TInstance>(
    ComponentLifecycleHandler<TComponent>.InitializationTiming timing =
        ComponentLifecycleHandler<TComponent>.InitializationTiming.Created
) : ComponentLifecycleHandler<TComponent>(timing)
    where TComponent : class
    where TInstance : class
{
    private readonly Dictionary<TComponent, TInstance> instances = [];

    public int Count => instances.Count;

    protected abstract TInstance Create(TComponent component);

    /// <summary>
    /// Does nothing by default; a subclass whose Create subscribes to events must override it to
    /// unsubscribe, as the arrow's handler does.
    /// </summary>
    protected virtual void Teardown(TInstance instance) { }

    /// <summary>
    /// Sealed, like its counterpart, so that subclasses cannot break the pairing. A component that
    /// is already known keeps its instance, and Create is not called again.
    /// </summary>
    protected sealed override void InitializeComponent(TComponent component)
    {
        if (!instances.ContainsKey(component))
            instances[component] = Create(component);
    }

    protected sealed override void TeardownComponent(TComponent component)
    {
        if (instances.Remove(component, out var instance))
            Teardown(instance);
    }
}

/// <summary>A sprite that takes the chosen character's colour.</summary>
public interface IWardrobeColorableSprite
{
    void SetColor(Color color);
    void RevertToDefaultColor();
}

/// <summary>Tints one sprite with the chosen character's colour, and puts its own colour back when the choice is cleared.</summary>
public sealed class WardrobeColorableSpriteController(IWardrobeColorableSprite sprite, IWardrobeViewState viewState)
{
    public void Setup()
    {
        viewState.CharacterSelected += OnSelected;
        // The sprite's own method is the handler; TearDown can remove it because delegates with
        // the same target and method are equal.
        viewState.CharacterDeselected += sprite.RevertToDefaultColor;
        // A choice made before Setup raised its event too early to be heard here, so it is applied
        // by hand.
        if (viewState.IsAnyCharacterSelected())
            OnSelected(viewState.GetSelectedCharacterWardrobe());
    }

    public void TearDown()
    {
        viewState.CharacterSelected -= OnSelected;
        viewState.CharacterDeselected -= sprite.RevertToDefaultColor;
    }

    private void OnSelected(Wardrobe wardrobe) => sprite.SetColor(wardrobe.Color);
}

/// <summary>Names the chosen character in the screen's title, with a shadow of its colour.</summary>
public sealed class WardrobeTitleWidgetController(WardrobeTitleWidget widget, IWardrobeViewState viewState)
{
    private Color defaultShadow;

    public void Setup()
    {
        // Must be read before OnSelected first runs, which overwrites the effect colour; read
        // later, it would bring back a character's shadow when the choice is cleared.
        defaultShadow = widget.label.effectColor;
        viewState.CharacterSelected += OnSelected;
        viewState.CharacterDeselected += OnDeselected;
        if (viewState.IsAnyCharacterSelected())
            OnSelected(viewState.GetSelectedCharacterWardrobe());
    }

    public void TearDown()
    {
        viewState.CharacterSelected -= OnSelected;
        viewState.CharacterDeselected -= OnDeselected;
    }

    private void OnSelected(Wardrobe wardrobe)
    {
        // The name is filled in after translation, so each language can place it freely: "Mia"
        // gives "Mia's outfits" in the untranslated text.
        widget.label.text = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            L.Get("{0}'s outfits"),
            wardrobe.Name
        );
        widget.label.effectColor = WardrobeTitleWidgetLifecycleHandler.Darken(
            wardrobe.Color,
            widget.labelShadowValueMultiplier
        );
        widget.label.MarkAsChanged();
    }

    private void OnDeselected()
    {
        widget.label.text = L.Get("Wardrobe");
        widget.label.effectColor = defaultShadow;
        widget.label.MarkAsChanged();
    }
}

/// <summary>Plays the arrow's spawn animation at creation and whenever the arrow is shown again.</summary>
public sealed class CharacterSelectArrowController(CharacterSelectArrow arrow)
{
    public void Setup()
    {
        arrow.WasEnabled += PlaySpawn;
        // The arrow may have been enabled before this controller subscribed, so the first spawn is
        // played directly.
        PlaySpawn();
    }

    public void TearDown() => arrow.WasEnabled -= PlaySpawn;

    private void PlaySpawn()
    {
        var skeleton = arrow.Skeleton;
        // Without a valid skeleton this showing is skipped; the next WasEnabled tries again.
        if (!skeleton.IsValid)
            return;
        skeleton.PlayAnimation(0, CharacterSelectArrow.SpawnAnimation, loop: false, forceUpdate: true);
        // Queued behind the spawn, which does not loop, so the idle loop takes over when the spawn
        // ends.
        skeleton.AddAnimationInQueue(0, CharacterSelectArrow.IdleAnimation, loop: true);
    }
}

/// <inheritdoc cref="CharacterSelectArrowController"/>
public sealed class CharacterSelectArrowLifecycleHandler
    : ComponentLifecycleInstanceHandler<CharacterSelectArrow, CharacterSelectArrowController>
{
    protected override CharacterSelectArrowController Create(CharacterSelectArrow component)
    {
        var controller = new CharacterSelectArrowController(component);
        controller.Setup();
        return controller;
    }

    protected override void Teardown(CharacterSelectArrowController instance) => instance.TearDown();
}
