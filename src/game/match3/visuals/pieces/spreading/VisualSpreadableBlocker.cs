using CorvaneModules.BriskUi;
using CorvaneModules.Skeletal;
using Match3.Logic;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>
/// A blocker that grows over the piece in its cell: its skeleton plays the growth when it appears, and until the growth
/// is through it may show the icon of the piece that it grew over.
/// </summary>
public sealed class VisualSpreadableBlocker : VisualBaseSpine<Spreadable>
{
    [Authored]
    private float startTime = 0;

    [Authored, Required, SkeletonAnimationName]
    private string animationName = "";

    [Authored]
    private float editorAnimationTime = 0;

    /// <summary>Divides the rest of the growth into the time that the piece below stays shown.</summary>
    [Authored]
    private float animationScale = 1;

    [Authored]
    private UISprite? spriteBelow = null;

    [Authored]
    private bool isLevelEditor = false;

    private VisualCollectGoalImage? collectGoalImg;
    private float animDuration;
    private float activationTime;
    private bool isActivated;
    private bool isPieceBelowHidden;

    public bool IsActivated => isActivated;

    public bool IsPieceBelowShown => spriteBelow is { } below && below.SceneObject.ActiveSelf;

    public void PlaySpreadAnimation()
    {
        if (isLevelEditor)
            return;
        isActivated = true;
        activationTime = Time.Now;
        Run(Spread());
    }

    /// <summary>Shows the icon of the piece that a flower bed has just recoloured under the growth.</summary>
    public void SetPieceBelowSprite(Transform piece)
    {
        if (isPieceBelowHidden || spriteBelow is null || piece.SceneObject.Get<VisualCookie>() is not { } cookie)
            return;
        if (cookie.IconName is { } icon)
            spriteBelow.SpriteName = icon;
        ShowPieceBelow(true);
    }

    public void ShowPieceBelow(bool shown) => spriteBelow?.SceneObject.SetActive(shown);

    public void PlayStaticIdle()
    {
        spine.SceneObject.SetActive(true);
        spine.Tracks.ClearAll();
        spine.SetToAnimationTimeInstantly(0, animationName, editorAnimationTime);
    }

    protected override void OnCreated(Spreadable spreadable)
    {
        isActivated = isPieceBelowHidden = false;
        animDuration = 0;
        if (isLevelEditor)
        {
            PlayStaticIdle();
            return;
        }
        // The goal bar's picture of the kind stands grown at once.
        if (spreadable.Entity.HasComponent<CollectGoal>())
        {
            spine.SceneObject.SetActive(true);
            spine.Tracks.ClearAll();
            spine.SetToAnimationEndTimeInstantly(0, animationName);
            ShowPieceBelow(false);
            return;
        }
        collectGoalImg ??= SceneObject.Get<VisualCollectGoalImage>();
        collectGoalImg?.Reset();
        spine.SceneObject.SetActive(false);
        ShowPieceBelow(false);
    }

    protected override void OnDestroyed() { }

    protected override void OnUpdate()
    {
        if (!isActivated || isPieceBelowHidden || Time.Now - activationTime < animDuration)
            return;
        ShowPieceBelow(false);
        isPieceBelowHidden = true;
    }

    private IEnumerator Spread()
    {
        spine.SceneObject.SetActive(true);
        spine.Tracks.ClearAll();
        spine.SetToAnimationTimeInstantly(0, animationName, startTime);
        var entry = spine.PlayAnimation(0, animationName, loop: false);
        animDuration = (entry.EndTime - startTime) / (animationScale > 0 ? animationScale : 1);
        entry.Time = startTime;
        spine.Advance(0);
        yield return FiberHelper.Wait(animDuration);
        ShowPieceBelow(false);
    }
}
