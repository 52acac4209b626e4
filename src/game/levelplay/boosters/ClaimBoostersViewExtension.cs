using CorvaneModules.BriskUi;
using CorvaneModules.Skeletal;
using CorvaneModules.TeamBoostersForRureze;
using Orvelind.Engine.Animation;

/// <summary>
/// The present of a booster help's claim: it sways while closed, bursts open on Claim, and lets the boosters out a set
/// time into the opening, while the lid still flies.
/// </summary>
[Authored]
public sealed class ClaimBoostersViewExtension : Component, ClaimBoostersView.IExtension
{
    public UIInstantiator spineInstantiator = null!;

    /// <summary>Seconds from the start of the opening to the boosters coming out.</summary>
    public float presentOpeningTime = 0.6f;

    [NotAuthored]
    private IClaimBoostersView? view;

    private SkeletonPlayer Present
    {
        get
        {
            if (spineInstantiator.GetInstance() is null)
                spineInstantiator.CreateInstance();
            return spineInstantiator.GetInstance<SkeletonPlayer>()
                ?? throw new InvalidDataException($"{SceneObject.Name} has no present");
        }
    }

    public void Initialize(IClaimBoostersView view)
    {
        this.view = view;
        var present = Present;
        present.Skeleton.SetSkin("Regular");
        present.PlayAnimation(0, "Claim", loop: true);
        present.Advance(0);
    }

    public IEnumerator AnimateClaim(List<ItemAmount> boosters) => FiberHelper.RunParallel(Open(), LetOut());

    private IEnumerator Open()
    {
        var present = Present;
        var opening = present.PlayAnimation(0, "opening", loop: false);
        yield return FiberHelper.Wait(opening.EndTime > 0 ? opening.EndTime : opening.Animation.Duration);
        if (present.IsAlive())
            present.PlayAnimation(0, "open cycle", loop: true);
    }

    private IEnumerator LetOut()
    {
        yield return FiberHelper.Wait(presentOpeningTime);
        view?.NotifyReadyToGiveBoosters();
    }
}
