/*
 * Fills a tray with one button per selectable look and reports picks, confirm and cancel through
 * the callbacks given to Initialize. Initialize must run before Refresh, which needs the props
 * model stored there. Refresh rebuilds the buttons, places them in the fixed row or the scroll
 * panel, and marks the prop's current look. A tap goes through SelectVariation, which tells the
 * owner first and then moves the mark.
 */
using CorvaneModules.BriskUi;

namespace Moravel.Props;

/// <summary>A button for each look that the player may give a prop, with confirm and, outside the story, cancel.</summary>
public sealed class ChoosePropView : UIView
{
    [Authored]
    public ChoosePropVariationButton buttonTemplate = null!;

    [Authored]
    public UIElement fixedContainer = null!;

    /// <summary>Takes over from the fixed row when there are more looks than it holds.</summary>
    [Authored]
    public UIListPanelBase? scrollContainer;

    [Authored]
    public SceneObject confirmButton = null!;

    [Authored]
    public SceneObject cancelButton = null!;

    [Authored]
    public int maxItemsInFixedContainer = 5;

    private readonly List<ChoosePropVariationButton> buttons = [];
    private Action<MapPropVariation>? selectionChanged;
    private Action? confirm;
    private Action? cancel;
    private IPropsModel? propsModel;
    /// <summary>
    /// Set by each Refresh before a button is made, since CreateButton and ScrollToSelection choose
    /// their path by it.
    /// </summary>
    private bool usingScrollContainer;

    /// <summary>The buttons only answer taps once the flow's start hooks have run.</summary>
    public bool ManualSelectionEnabled { get; set; }

    public IReadOnlyList<ChoosePropVariationButton> Buttons => buttons;

    public void Initialize(
        Action<MapPropVariation> selectionChanged,
        Action confirm,
        Action cancel,
        bool cancelButtonVisible,
        IPropsModel propsModel
    )
    {
        (this.selectionChanged, this.confirm, this.cancel, this.propsModel) = (
            selectionChanged,
            confirm,
            cancel,
            propsModel
        );
        cancelButton.SetActive(cancelButtonVisible);
        SetConfirmButtonActive(false);
        // The template only serves as the source of copies, so it is hidden and its button
        // disabled; CreateButton turns both back on for each copy.
        buttonTemplate.button.Enabled = false;
        buttonTemplate.SceneObject.SetActive(false);
    }

    public void Refresh(MapProp prop, ChoosePropSettings settings, Func<MapPropVariation, bool>? variationPredicate)
    {
        foreach (var button in buttons)
            button.SceneObject.Destroy();
        buttons.Clear();
        var variations = SortedVariations(prop, settings, variationPredicate);
        // With the default limit of 5, five looks stay in the fixed row and a sixth sends them all
        // to the scroll panel. Without a panel the row takes any number.
        usingScrollContainer = scrollContainer != null && variations.Count > maxItemsInFixedContainer;
        fixedContainer.SceneObject.SetActive(!usingScrollContainer);
        scrollContainer?.SceneObject.SetActive(usingScrollContainer);
        if (usingScrollContainer)
            scrollContainer!.BeginAdding();
        foreach (var variation in variations)
            CreateButton(variation, settings);
        // CreateButton leaves its button unselected, so a prop without a current look shows no
        // mark.
        if (prop.CurrentVariation is { } current)
            RefreshSelection(current);
        if (usingScrollContainer)
        {
            // Scrolling comes last because it looks for the marked button and reads its position,
            // so the marks must be set and the panel filled by then.
            scrollContainer!.EndAdding();
            ScrollToSelection();
        }
        else
            fixedContainer.Get<UILayout>()?.Layout();
    }

    /// <summary>
    /// Does not look at ManualSelectionEnabled, which gates taps only, so code can pick a look
    /// while taps are still ignored.
    /// </summary>
    public void SelectVariation(MapPropVariation variation)
    {
        selectionChanged?.Invoke(variation);
        RefreshSelection(variation);
    }

    public void RefreshSelection(MapPropVariation variation)
    {
        // Matches by id, not by reference; an id that no button carries clears all the marks.
        foreach (var button in buttons)
            button.Selected = button.Variation?.id == variation.id;
    }

    public void ScrollToSelection()
    {
        if (!usingScrollContainer || buttons.Find(button => button.Selected) is not { } selected)
            return;
        // The content moves against the button's offset: a button at (300, -40) gives a scroll of
        // (-300, 40).
        var local = selected.Transform.LocalPosition;
        scrollContainer!.SetScroll(new Vector2(-local.X, -local.Y));
    }

    public void SetConfirmButtonActive(bool active) => confirmButton.SetActive(active);

    /// <summary>Whether the view stands in its place, its entrance over.</summary>
    public bool IsSettled =>
        !IsClosing && UIViewManager.Instance.GetViewLayerWithView(this) is { IsAnimating: false, ViewCamera: not null };

    /// <summary>
    /// How much of the screen's height, from its foot, the tray and what stands out of it (the title, the confirm
    /// button) cover, as the view's camera shows them: the garden above that share stays in sight.
    /// </summary>
    public float CoveredShareOfHeight()
    {
        if (ViewCamera is not { } camera)
            return 0f;
        var top = 0f;
        foreach (var element in GetAllInChildren<UIElement>())
        {
            // The view's own root spans the screen and draws nothing.
            if (element.SceneObject == SceneObject || !element.SizeIsValid)
                continue;
            // The point half the element's height above its origin serves as its top edge: 100
            // units up for a height of 200. The highest such edge wins.
            var edge = element.Transform.TransformPoint(new Vector3(0f, element.Size.Y / 2f, 0f));
            top = MathF.Max(top, camera.WorldToViewport(edge).Y);
        }
        // An edge above the screen, say at 1.2, counts as 1; with no valid element the share stays
        // 0.
        return Math.Clamp(top, 0f, 1f);
    }

    /// <summary>
    /// Looks the button up by the id of its look, and gives null when there is none.
    /// </summary>
    public ChoosePropVariationButton? FindButtonFromTheme(int variationId) =>
        buttons.Find(button => button.Variation?.id == variationId);

    public void ConfirmClicked(UIEvent input) => confirm?.Invoke();

    public void CancelClicked(UIEvent input) => cancel?.Invoke();

    private List<MapPropVariation> SortedVariations(
        MapProp prop,
        ChoosePropSettings settings,
        Func<MapPropVariation, bool>? predicate
    )
    {
        var selectable = prop.GetAllSelectableVariations(propsModel!, predicate);
        // Only looks outside the main theme are sorted; main-theme ones keep the order the model
        // gave. An unlisted theme has index -1, so against a theme at index 0 the comparison is -1
        // and the unlisted one goes first.
        var themed = selectable.Where(variation => !variation.IsMainTheme).ToList();
        themed.Sort((a, b) => settings.ThemeSortComparison(a.theme, b.theme));
        return [.. selectable.Where(variation => variation.IsMainTheme), .. themed];
    }

    private void CreateButton(MapPropVariation variation, ChoosePropSettings settings)
    {
        // A null parent stands for scroll mode: the copy starts under the panel and is handed to
        // its content at the end.
        var parent = usingScrollContainer ? null : fixedContainer.Transform;
        var button = Template.Copy(buttonTemplate, parent ?? scrollContainer!.Transform);
        button.SceneObject.SetActive(true);
        button.Variation = variation;
        buttons.Add(button);
        button.button.Enabled = true;
        // The flag is read at each tap, so buttons built while it was off start to answer once it
        // is set.
        button.button.Clicked += _ =>
        {
            if (ManualSelectionEnabled)
                SelectVariation(variation);
        };
        button.Refresh(variation.texture, settings.GetThemeIconFromTheme(variation.theme)?.SpriteName);
        button.Selected = false;
        // The button is already in the list, so names count from "1".
        button.SceneObject.Name = buttons.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (usingScrollContainer && button.Get<UIElement>() is { } element)
            scrollContainer!.AddToContent(element);
    }
}
