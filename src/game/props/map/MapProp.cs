/*
 * Switches a prop between looks by turning child objects on and off, and keeps no record of the
 * look showing. CurrentVariation compares the children with each variation, while UpdateVariations
 * goes through Apply, which switches them and gathers the parts that appeared or vanished.
 * WaitForBuildAnimation plays those gathered parts, so it belongs after one change and before the
 * next. The child transforms come from CollectChildren, whose list is shared by all props.
 * Pictures are not loaded here but requested through OnPreloadAtlases.
 */
using Moravel.Map;

namespace Moravel.Props;

/// <summary>
/// A thing in the garden that can show one of several looks. The look showing is read from which children are
/// active, and a look is applied by switching them.
/// </summary>
public sealed class MapProp : MapComponent
{
    // Shared by all props and reused by every query, so that tapping and switching allocate nothing.
    private static readonly List<Transform> getTransformsList = [];
    private static bool[] activeSnapshot = new bool[100];

    /// <summary>The name that <see cref="MapQuadRenderer"/> gives the objects it draws with.</summary>
    private const string RenderedObjectName = "_instance";

    [Authored]
    private List<MapPropVariation> variations = [];

    [Authored]
    private int defaultVariationID;

    [Authored]
    private bool animateRemoval = true;

    [Authored]
    private bool teardownAndBuildInParallel;

    private readonly List<IMapPropSelectionAnimatable> selectionAnimatables = [];
    private readonly List<IMapPropBuildAnimatable> buildAnimatables = [];
    private readonly List<IMapPropBuildAnimatable> teardownAnimatables = [];
    /// <summary>
    /// Ids already requested through PreloadVariationAtlases; PreloadPickableAtlases neither reads
    /// nor fills it, and so asks again on each call.
    /// </summary>
    private readonly HashSet<int> preloadedVariations = [];
    private bool isPlayingBuildAnimation;

    /// <summary>A pivot object of a variation, and whether the variation shows it.</summary>
    [Authored]
    public sealed class PivotState
    {
        public SceneObject? Pivot;

        public bool Enabled;
    }

    /// <summary>Raised after a variation is applied, and again when its build animation has ended.</summary>
    public event Action<MapProp> VariationChanged = delegate { };

    public event Action<MapProp> ChooseFlowStarted = delegate { };

    /// <summary>Asks whoever owns the area's atlases to load a variation's pictures.</summary>
    public event Action<MapProp, MapPropVariation>? OnPreloadAtlases;

    public List<MapPropVariation> Variations => variations;

    public MapPropVariation? DefaultVariation
    {
        get => GetVariation(defaultVariationID);
        // Kept as an id, so null becomes -1, and an id that no variation has reads back as null.
        set => defaultVariationID = value?.id ?? -1;
    }

    public MapPropVariation? CurrentVariation
    {
        get
        {
            var children = CollectChildren();
            // The first match in list order wins when several looks fit the children; null means
            // that none does.
            return variations.Find(variation => variation.IsEnabled(children));
        }
        set => UpdateVariations(value);
    }

    public int CurrentVariationId => CurrentVariation?.id ?? -1;

    public MapPropVariation? FirstPickableVariation => variations.Find(variation => variation.IsPickable);

    public bool IsPlayingBuildAnimation => isPlayingBuildAnimation;

    public bool AnimateRemoval
    {
        get => animateRemoval;
        set => animateRemoval = value;
    }

    public bool TeardownAndBuildInParallel
    {
        get => teardownAndBuildInParallel;
        set => teardownAndBuildInParallel = value;
    }

    /// <summary>The parts that the last change showed, for those who animate it.</summary>
    public IReadOnlyList<IMapPropBuildAnimatable> BuildAnimatables => buildAnimatables;

    public IReadOnlyList<IMapPropBuildAnimatable> TeardownAnimatables => teardownAnimatables;

    public IReadOnlyList<IMapPropSelectionAnimatable> SelectionAnimatables => selectionAnimatables;

    public MapPropVariation? GetVariation(int id) => variations.Find(variation => variation.id == id);

    public bool ContainsVariationId(int id) => variations.Exists(variation => variation.id == id);

    public bool VariationIdPickable(int id) =>
        variations.Exists(variation => variation.id == id && variation.IsPickable);

    public bool ContainsTheme(MapTheme? theme) => variations.Exists(variation => variation.theme == theme);

    public bool ContainsAllThemes(IEnumerable<MapTheme?> themes) => themes.All(ContainsTheme);

    public MapPropVariation? GetFirstPropVariationMatchingTheme(MapTheme? theme) =>
        variations.Find(variation => variation.theme == theme);

    /// <summary>What the player may pick: main-theme looks, unlocked ones, and those the predicate adds.</summary>
    public List<MapPropVariation> GetAllSelectableVariations(
        IPropsModel propsModel,
        Func<MapPropVariation, bool>? predicate
    )
    {
        var id = Get<MapObjectID>()?.Id ?? "";
        // IsPickable is required of every look: the predicate can only add pickable ones that are
        // still locked, and a null predicate adds none.
        return variations.FindAll(variation =>
            variation.IsPickable
            && (
                variation.IsMainTheme
                || propsModel.IsVariationUnlocked(id, variation.id)
                || predicate?.Invoke(variation) == true
            )
        );
    }

    public IEnumerable<SceneObject> IterateVariationPivots()
    {
        foreach (var variation in variations)
        foreach (var pivot in variation.IteratePivots())
            yield return pivot;
    }

    public IEnumerable<T> IterateVariationPivotComponents<T>()
        where T : class
    {
        // One pivot can serve several variations, and pivots can lie inside each other, so
        // components are told apart by reference and each is yielded once.
        var seen = new HashSet<T>(ReferenceEqualityComparer.Instance);
        foreach (var pivot in IterateVariationPivots())
        foreach (var component in pivot.GetAllInChildren<T>(includeInactive: true))
            if (seen.Add(component))
                yield return component;
    }

    public bool SetCurrentVariation(int id)
    {
        // True means that the id exists, even when its look was already showing; an unknown id
        // changes nothing.
        if (GetVariation(id) is not { } variation)
            return false;
        UpdateVariations(variation);
        return true;
    }

    public bool UpdateToDefault()
    {
        // Without a default no child is switched: the null only clears the gathered parts and
        // raises VariationChanged, if some look was showing, and the result is false.
        var variation = DefaultVariation;
        UpdateVariations(variation);
        return variation != null;
    }

    public void UpdateVariations(MapPropVariation? variation)
    {
        // Asking for the look already showing raises no event and leaves the gathered parts of the
        // last change in place.
        if (ReferenceEquals(variation, CurrentVariation))
            return;
        ClearAnimatables();
        if (variation != null)
            Apply(variation);
        VariationChanged(this);
    }

    public bool PreloadVariationAtlases(int id) => PreloadVariationAtlases(GetVariation(id));

    public bool PreloadVariationAtlases(MapPropVariation? variation)
    {
        if (variation == null || preloadedVariations.Contains(variation.id))
            return false;
        // An id is remembered only if someone was listening, so a request made before anyone
        // subscribes can be repeated later. The result is true either way.
        if (OnPreloadAtlases != null)
        {
            OnPreloadAtlases(this, variation);
            preloadedVariations.Add(variation.id);
        }
        return true;
    }

    public void PreloadPickableAtlases()
    {
        if (OnPreloadAtlases == null)
            return;
        foreach (var variation in variations.Where(variation => variation.IsPickable))
            OnPreloadAtlases(this, variation);
    }

    public void OnChooseFlowStarted()
    {
        PreloadPickableAtlases();
        ChooseFlowStarted(this);
    }

    public IEnumerator PlaySelectionAnimation()
    {
        yield return FiberHelper.RunParallel(
            selectionAnimatables.Select(part => part.PlaySelectionAnimation()).ToList()
        );
    }

    /// <summary>Plays the last change: what went away tears down, what came builds up.</summary>
    public IEnumerator WaitForBuildAnimation()
    {
        isPlayingBuildAnimation = true;
        // Cleared on exit, so that an animation cut short does not leave the flag set.
        yield return new Fiber.OnExit(() => isPlayingBuildAnimation = false);
        // Copied into a list now, so that a change of look that clears the gathered parts does not
        // disturb the animation already playing.
        var builds = buildAnimatables.Select(part => part.Build(false)).ToList();
        var teardowns = new List<IEnumerator>();
        if (animateRemoval)
        {
            teardowns.AddRange(teardownAnimatables.Select(part => part.Build(true)));
            teardownAnimatables.ForEach(part => part.BuildInitialize(true));
        }
        // Every building part is initialized before anything plays, including those that must wait
        // for the teardowns to finish.
        buildAnimatables.ForEach(part => part.BuildInitialize(false));
        // The parallel setting counts only when removal is animated: teardowns of 1 second and
        // builds of 2 take about 2 seconds together, but 3 in turn.
        if (animateRemoval && teardownAndBuildInParallel)
            yield return FiberHelper.RunParallel([.. teardowns, .. builds]);
        else
        {
            if (animateRemoval)
                yield return FiberHelper.RunParallel(teardowns);
            yield return FiberHelper.RunParallel(builds);
        }
        VariationChanged(this);
        yield return null;
    }

    /// <summary>Takes over the children and variations of a copy of this prop in another area.</summary>
    public void Merge(MapProp other)
    {
        // The children are copied first, because SetParent changes the collection being walked.
        foreach (var child in other.Transform.Children.ToList())
            child.SetParent(Transform);
        // Appended at the end, so that lookups, which take the first match, prefer this prop's own
        // variations. The other prop is left without looks, by which MapPropController.Dress knows
        // to ask the registered prop instead.
        variations.AddRange(other.variations);
        other.variations.Clear();
    }

    /// <summary>A new variation, with id -1, that shows the children as they are now.</summary>
    public MapPropVariation CreateSnapshot()
    {
        var variation = new MapPropVariation();
        variation.StorePivotStates(CollectChildren());
        return variation;
    }

    /// <summary>
    /// One above the highest id, with 0 as the floor: ids 1 and 4 give 5, and an empty list gives
    /// 1. Gaps are not filled.
    /// </summary>
    public int CalculateNewVariationId() => variations.Select(variation => variation.id).Append(0).Max() + 1;

    public List<PivotState> GetAllPivots(MapPropVariation variation) => variation.pivotStates;

    protected override void Initialized() => UpdateVariations(DefaultVariation);

    private void ClearAnimatables()
    {
        buildAnimatables.Clear();
        teardownAnimatables.Clear();
        selectionAnimatables.Clear();
    }

    private void Apply(MapPropVariation variation)
    {
        var children = CollectChildren();
        // The shared snapshot only grows, so entries past children.Count may be left over from
        // another prop and must not be read.
        if (activeSnapshot.Length < children.Count)
            activeSnapshot = new bool[children.Count];
        // ActiveInHierarchy also tells of a child that comes or goes with its parent, not just of
        // one switched itself. The loop after the switching pairs entries by index, so the shared
        // child list must not be refilled in between.
        for (var i = 0; i < children.Count; i++)
            activeSnapshot[i] = children[i].SceneObject.ActiveInHierarchy;
        variation.ApplyPivotStates(children, Show, Hide);
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (child.ActiveInHierarchy == activeSnapshot[i])
                continue;
            if (child.ActiveInHierarchy)
            {
                buildAnimatables.AddRange(child.GetAll<IMapPropBuildAnimatable>());
                selectionAnimatables.AddRange(child.GetAll<IMapPropSelectionAnimatable>());
            }
            else if (child.Get<IMapPropBuildAnimatable>() is { } teardown)
                teardownAnimatables.Add(teardown);
        }
        // The prop's own components join on every applied change, since the loop above sees only
        // what lies below the prop; they are not added to the teardowns.
        selectionAnimatables.AddRange(GetAll<IMapPropSelectionAnimatable>());
        buildAnimatables.AddRange(GetAll<IMapPropBuildAnimatable>());

        static void Show(SceneObject child) => child.SetActive(true);
        static void Hide(SceneObject child) => child.SetActive(false);
    }

    /// <summary>The transforms below this prop, depth first, leaving out those that belong to a nested prop.</summary>
    private List<Transform> CollectChildren()
    {
        // Refills the one shared list, so a result holds only until the next call on any prop and
        // must not be kept.
        getTransformsList.Clear();
        Collect(Transform);
        return getTransformsList;

        void Collect(Transform parent)
        {
            foreach (var child in parent.Children)
            {
                // Skipping a nested prop skips its whole subtree, which leaves its children to its
                // own variations.
                if (child.SceneObject.Get<MapProp>() is { } nested && nested != this)
                    continue;
                // The quads that pictures draw with, and a coverage's cloud, are made at run time and belong to no look.
                if (
                    child.Name == RenderedObjectName
                    || parent.SceneObject.Get<MapQuadRenderer>()?.HasRendered(child.SceneObject) == true
                )
                    continue;
                getTransformsList.Add(child);
                Collect(child);
            }
        }
    }
}
