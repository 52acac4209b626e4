/*
 * Shows the translated names of a character and one of its outfits on two optional labels. The
 * widget holds the ids and raises an event when one is set through its property; the handler pairs
 * it with a controller for its lifetime. That controller rewrites the labels on those events and
 * when the model reports a new outfit for the same character.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.ComponentLifecycle;
using CorvaneModules.Localization;

namespace Moravel.Wardrobes;

/// <summary>The names of a character and an outfit beside a display of it; no outfit means the one worn now.</summary>
[Authored]
public sealed class OutfitStatsWidget : Component
{
    public UILabel? wardrobeNameLabel;

    public UILabel? outfitNameLabel;

    /// <summary>
    /// Writing this field directly raises no event, so a change at run time must go through
    /// WardrobeId to reach the labels.
    /// </summary>
    public string wardrobeId = "";

    public string outfitId = "";

    public event Action WardrobeIdChanged = delegate { };
    public event Action OutfitIdChanged = delegate { };

    public string WardrobeId
    {
        get => wardrobeId;
        set
        {
            wardrobeId = value;
            WardrobeIdChanged();
        }
    }

    public string OutfitId
    {
        get => outfitId;
        set
        {
            outfitId = value;
            OutfitIdChanged();
        }
    }
}

/// <summary>Gives every stats widget a controller while it lives.</summary>
public sealed class OutfitStatsWidgetHandler(IWardrobeGetter getter, IWardrobeModel model)
    : ComponentLifecycleHandler<OutfitStatsWidget>
{
    private readonly Dictionary<OutfitStatsWidget, OutfitStatsWidgetController> controllers = [];

    protected override void InitializeComponent(OutfitStatsWidget component)
    {
        if (!controllers.ContainsKey(component))
            controllers[component] = new OutfitStatsWidgetController(getter, model, component);
    }

    protected override void TeardownComponent(OutfitStatsWidget component)
    {
        // Removes and fetches in one step, so a second teardown of the same widget does nothing.
        if (controllers.Remove(component, out var controller))
            controller.TearDown();
    }
}

/// <summary>Keeps a stats widget's names in step with its ids and with what the character wears.</summary>
public sealed class OutfitStatsWidgetController
{
    private readonly IWardrobeGetter getter;
    private readonly IWardrobeModel model;
    private readonly OutfitStatsWidget widget;

    public OutfitStatsWidgetController(IWardrobeGetter getter, IWardrobeModel model, OutfitStatsWidget widget)
    {
        (this.getter, this.model, this.widget) = (getter, model, widget);
        model.OutfitChanged += OnOutfitChanged;
        widget.OutfitIdChanged += Refresh;
        widget.WardrobeIdChanged += Refresh;
        // Fills the labels from the ids the widget already has, for which no event will come.
        Refresh();
    }

    /// <summary>
    /// Must undo each subscription of the constructor; otherwise the model would keep the
    /// controller reachable and have it write to a widget that is gone.
    /// </summary>
    public void TearDown()
    {
        model.OutfitChanged -= OnOutfitChanged;
        widget.OutfitIdChanged -= Refresh;
        widget.WardrobeIdChanged -= Refresh;
    }

    private void OnOutfitChanged(Wardrobe wardrobe)
    {
        if (wardrobe.Id == widget.WardrobeId)
            Refresh();
    }

    private void Refresh()
    {
        if (getter.GetWardrobe(widget.WardrobeId) is not { } wardrobe)
            return;
        var outfit = string.IsNullOrEmpty(widget.OutfitId)
            ? model.GetOutfit(wardrobe)
            : getter.GetOutfit(wardrobe, widget.OutfitId);
        // Labels keep their old text here. Setting WardrobeId and then OutfitId refreshes twice,
        // and the first pass may look up the old outfit id in the new wardrobe.
        if (outfit == null)
            return;
        if (widget.wardrobeNameLabel != null)
            widget.wardrobeNameLabel.text = L.Get(wardrobe.Name);
        if (widget.outfitNameLabel != null)
            widget.outfitNameLabel.text = L.Get(outfit.Name);
    }
}
