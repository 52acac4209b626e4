/*
 * Drives a flower skeleton and its petal skeletons. InitializePetals finds the formation for the
 * number of colours, dresses those petals and fills colorToPetal, which PlayRemovalOfPetal needs
 * to find the petal of a colour. Removal and collection are coroutines on the single animFiber,
 * stepped by OnUpdate, so starting one replaces the other. The idle animation is played directly
 * on the flower, outside that fiber.
 */
using CorvaneModules.Skeletal;
using Orvelind.Engine.Animation;
using ColorType = Match3.Logic.Colorable.ColorType;

namespace Match3.Visuals;

/// <summary>Plays the multi-colour flower: its body, and a petal for each colour it still wants, which flies off when
/// that colour is taken.</summary>
[Authored]
public sealed class MultiColorFlowerAnimationController : Component
{
    private const int PetalSlots = 6;

    /// <summary>Where the petal animation holds the petal folded in, ready to open.</summary>
    private const float ClosedPetalTime = 0.8f;

    /// <summary>Where the folded petal begins to open out again.</summary>
    private const float OpeningPetalTime = 1.1333333f;

    /// <summary>
    /// An extract event 1 s into the animation is reached after about 0.5 s at this speed. The
    /// fallback for a missing event still counts unscaled frame time.
    /// </summary>
    private const float LastPetalSpeed = 2;

    [NotAuthored]
    private readonly Fiber animFiber = new(FiberBucket.Manual);

    /// <summary>
    /// Rebuilt by InitializePetals; a removed petal keeps its entry until then.
    /// </summary>
    [NotAuthored]
    private readonly Dictionary<ColorType, SkeletonPlayer> colorToPetal = [];

    private SkeletonPlayer flowerSpine = null!;

    /// <summary>
    /// The index is the slot number that a formation's slotsToUse refers to, and an entry may be
    /// null.
    /// </summary>
    private List<SkeletonPlayer?> petals = [];

    private List<PetalFormation> formations = [];

    /// <summary>
    /// Indexed by the integer value of a colour, or by slot number when all petals are shown for
    /// collection.
    /// </summary>
    private List<string> petalSkins = [];

    [Required]
    private string petalAnimation = "";

    [Required]
    private string flowerIdleAnimation = "";

    [Required]
    private string flowerHitAnimation = "";

    [Required]
    private string flowerCollectAnimation = "";

    [Required]
    private string petalAnimationExtractEvent = "";

    private SceneObject? spineRoot = null;

    protected override void OnUpdate()
    {
        if (!animFiber.IsTerminated)
            animFiber.Step();
    }

    public void InitializePetals(List<ColorType> colors)
    {
        // Stops a running removal first, so that it cannot go on animating or hide a petal that is
        // being set up anew.
        animFiber.Terminate();
        spineRoot?.SetActive(true);
        colorToPetal.Clear();
        var formation = FindFormation(colors.Count);
        for (var slot = 0; slot < PetalSlots && slot < petals.Count; slot++)
            petals[slot]?.SceneObject.SetActive(false);
        // Without a formation for this many colours the flower shows no petals; it still takes its hits.
        if (formation is null)
            return;
        // The formation's j-th slot takes the j-th colour: with slotsToUse [0, 2, 4], colors[1]
        // gets petals[2]. FindFormation matched the counts, so colors[j] is in range. A missing
        // petal leaves its colour out of colorToPetal.
        for (var j = 0; j < formation.slotsToUse.Count; j++)
        {
            if (petals.ElementAtOrDefault(formation.slotsToUse[j]) is not { } petal)
                continue;
            petal.SceneObject.SetActive(true);
            colorToPetal[colors[j]] = petal;
            SetSkin(petal, (int)colors[j]);
            petal.Tracks.ClearAll();
            petal.SetToAnimationTimeInstantly(0, petalAnimation, 0);
            // Cleared again so that the petal rests at time 0 rather than playing on from there.
            petal.Tracks.ClearAll();
        }
    }

    public PetalFormation? FindFormation(int numColors) =>
        formations.FirstOrDefault(formation => formation.slotsToUse.Count == numColors);

    public void PlayRemovalOfPetal(ColorType color, bool lastPetal)
    {
        // A colour without a petal, as when no formation fitted, still ends whatever the fiber was
        // playing.
        if (!colorToPetal.TryGetValue(color, out var petal))
        {
            animFiber.Terminate();
            return;
        }
        animFiber.Start(lastPetal ? RemoveLastPetal(petal) : RemovePetal(petal));
    }

    public void PlayCollect() => animFiber.Start(FiberHelper.RunParallel(FoldOut(), PlayFlowerCollect()));

    public void PlayIdle() => flowerSpine.PlayAnimation(0, flowerIdleAnimation, loop: true);

    public void StopAnimations() => animFiber.Terminate();

    /// <summary>
    /// Gives each petal the skin of its slot number, not of a wanted colour, and folds it. The
    /// objects are not activated here; on the collect path OpenPetal does that.
    /// </summary>
    public void SetAllPetalsVisibleAndClosed()
    {
        for (var slot = 0; slot < PetalSlots; slot++)
        {
            if (petals.ElementAtOrDefault(slot) is not { } petal)
                continue;
            SetSkin(petal, slot);
            petal.SetToAnimationTimeInstantly(0, petalAnimation, ClosedPetalTime);
            petal.Tracks.ClearAll();
        }
    }

    private IEnumerator RemovePetal(SkeletonPlayer petal)
    {
        // Registered before anything plays, so that leaving the coroutine hides the petal and
        // takes the flower from its hit animation back to idle.
        yield return new Fiber.OnExit(() =>
        {
            petal.SceneObject.SetActive(false);
            PlayIdle();
        });
        flowerSpine.PlayAnimation(0, flowerHitAnimation, loop: false);
        yield return PlayUntilEventOrEnd(petal, petalAnimation, petalAnimationExtractEvent, 1);
    }

    private IEnumerator RemoveLastPetal(SkeletonPlayer petal)
    {
        // Unlike RemovePetal, this plays neither hit nor idle on the flower's body.
        yield return new Fiber.OnExit(() =>
        {
            petal.Tracks.ClearAll();
            petal.SceneObject.SetActive(false);
        });
        yield return PlayUntilEventOrEnd(petal, petalAnimation, petalAnimationExtractEvent, LastPetalSpeed);
    }

    /// <summary>Plays until the event, or to the end of the animation if the event never comes.</summary>
    private static IEnumerator PlayUntilEventOrEnd(
        SkeletonPlayer spine,
        string animation,
        string eventName,
        float timeScale
    )
    {
        var entry = spine.PlayAnimation(0, animation, loop: false, forceUpdate: true);
        entry.TimeScale = timeScale;
        var finished = false;
        // The |= keeps the flag set once the event has come, even if events of other names follow.
        TrackEventHandler listener = (_, _, raised) => finished |= raised.Name == eventName;
        entry.EventRaised += listener;
        yield return new Fiber.OnExit(() => entry.EventRaised -= listener);
        // Frame time rather than the track's, as the flower's own clock counts it.
        for (var time = entry.Time; !finished && time < entry.EndTime; time += Time.Delta)
            yield return null;
    }

    private IEnumerator FoldOut()
    {
        SetAllPetalsVisibleAndClosed();
        var opening = new List<IEnumerator>();
        for (var slot = 0; slot < PetalSlots; slot++)
            if (petals.ElementAtOrDefault(slot) is { } petal)
                opening.Add(OpenPetal(petal));
        yield return FiberHelper.RunParallel(opening);
    }

    private IEnumerator OpenPetal(SkeletonPlayer petal)
    {
        petal.SceneObject.SetActive(true);
        petal.Tracks.ClearAll();
        // The track is not cleared afterwards, unlike in the folding step, so it plays on from
        // this time to its end while the loop waits.
        var entry = petal.SetToAnimationTimeInstantly(0, petalAnimation, OpeningPetalTime);
        while (entry.Time < entry.EndTime)
            yield return null;
    }

    private IEnumerator PlayFlowerCollect()
    {
        flowerSpine.Tracks.ClearAll();
        // Must not loop, since the wait below ends only when track 0 is empty.
        flowerSpine.PlayAnimation(0, flowerCollectAnimation, loop: false);
        while (flowerSpine.Tracks.Current(0) is not null)
            yield return null;
    }

    private void SetSkin(SkeletonPlayer petal, int colorIndex)
    {
        // An index beyond the list or an empty name leaves the petal's present skin.
        if (petalSkins.ElementAtOrDefault(colorIndex) is { Length: > 0 } skin)
            petal.Skeleton.SetSkin(skin);
    }
}
