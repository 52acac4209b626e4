/*
 * Animates the gift screen through coroutines that the caller steps. SetupVisualGifts has to come
 * before the gift animations, because it fills the gift list and the padding that they read.
 * AnimateGiftsAppear shows the first gift, then leaves the others and the tap label to a separate
 * fiber that nothing here waits for. AnimateGiftsDisappear may therefore start while that fiber
 * still runs, and the two share the opened flag to keep the label hidden.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.DefaultRewardFlows;
using Orvelind.Engine.Animation;
using IVisualGift = CorvaneModules.DefaultRewardFlows.IVisualGift;

namespace Code.Story;

/// <summary>
/// The story's gift view: the gifts stand in a column, the title dissolves in, the column slides into place, and the
/// tap label sits under the last gift shown.
/// </summary>
public sealed class GiftRewardsViewExtension : Component, IGiftRewardsViewExtension
{
    private const float DissolveWidth = 200;
    private const float LayoutSeconds = 0.6f;
    private const float AppearedPadding = 100;
    private const float TapLabelGap = 50;

    [Authored]
    private UIDissolveModifier title = null!;

    [Authored]
    private SceneObject tapToOpenText = null!;

    [Authored]
    private SceneObject buttonContainer = null!;

    [Authored]
    private UIFlowLayout horizontalLayout = null!;

    [Authored]
    private UIVerticalLayout verticalLayout = null!;

    [Authored]
    private Curve dissolveCurve = Curve.Linear(0, 0, 1, 1);

    [Authored]
    private Curve moveGiftsCurve = Curve.EaseInOut(0, 0, 1, 1);

    private readonly List<IVisualGift> visualGifts = [];
    private readonly List<UISprite> dividerSprites = [];
    private Vector2 initialLayoutPadding;

    // Set once a gift is being opened, so that a late tap label does not come back over it.
    private bool opened;

    public IReadOnlyList<IVisualGift> VisualGifts => visualGifts;
    public Vector2 InitialLayoutPadding => initialLayoutPadding;

    public void SetupVisualGifts(List<IVisualGift> gifts, GiftRewardTier tier)
    {
        var sum = Vector2.Zero;
        for (var i = 0; i < gifts.Count; i++)
        {
            // The container, not the gift, becomes the column's child and takes the gift's size. A
            // gift without a UIElement counts as zero in size and in the sum.
            var container = new SceneObject(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            var element = container.Add<UIElement>();
            container.Transform.SetParent(verticalLayout.Transform, keepWorld: false);
            container.SetLayerRecursively(SceneObject.Layer);
            var giftObject = gifts[i].GetSceneObject();
            giftObject.Transform.SetParent(container.Transform, keepWorld: false);
            giftObject.Transform.LocalPosition = Vector3.Zero;
            var size = giftObject.Get<UIElement>()?.Size ?? Vector2.Zero;
            element.SetNewSize(size, markForLayout: true);
            sum += size;
            gifts[i].Init(tier);
        }
        // X holds minus the average gift height, which AnimateGiftsDisappear later uses as the
        // column's final spacing: gifts 300 and 500 high give -800 / 2 = -400. The check avoids a
        // division by zero.
        if (gifts.Count > 0)
            initialLayoutPadding = new(-sum.Y / gifts.Count, 0);
        visualGifts.AddRange(gifts);
    }

    public IEnumerator InitializeVisualGift(string rewardText)
    {
        (title.Progress, title.DissolveWidth) = (2, DissolveWidth);
        tapToOpenText.SetActive(false);
        yield return FiberHelper.Wait(0.1f);
        yield return FiberAnimation.Animate(
            0.25f,
            dissolveCurve,
            t =>
            {
                // Progress falls from 1 to 0 and the dissolve width shrinks with it: at t = 0.25
                // they are 0.75 and 0.75 * 200 = 150.
                title.Progress = 1 - t;
                title.DissolveWidth = title.Progress * DissolveWidth;
            },
            shouldClampDeltaTime: false
        );
    }

    public IEnumerator AnimateGiftsAppear()
    {
        // Without gifts the coroutine ends here, before the fiber that would show the label is
        // started.
        if (visualGifts.Count == 0)
            yield break;
        yield return visualGifts[0].Appear();
        yield return FiberHelper.Wait(0.3f);
        // Read once before the animation, because the callback overwrites the padding; blending
        // from the live value would compound at each step.
        var from = horizontalLayout.padding.X;
        yield return FiberAnimation.Animate(
            LayoutSeconds,
            moveGiftsCurve,
            t =>
            {
                horizontalLayout.padding = horizontalLayout.padding with { X = from + (AppearedPadding - from) * t };
                horizontalLayout.Layout();
            },
            shouldClampDeltaTime: false
        );
        // The other gifts and the label come on their own, while the flow goes on to wait for the tap.
        _ = new Fiber(FiberHelper.RunParallel([.. visualGifts.Skip(1).Select(gift => gift.Appear()), ShowTapLater()]));
    }

    public void ShowTapButton()
    {
        if (visualGifts.Count == 0)
            return;
        // Gifts may still be appearing, so the label goes under the last one whose object is
        // active, or under the first if none is. The count check above keeps that fallback within
        // range.
        var gift = visualGifts.LastOrDefault(gift => gift.GetSceneObject().ActiveSelf) ?? visualGifts[0];
        var giftObject = gift.GetSceneObject();
        var height = giftObject.Get<UIElement>()?.Size.Y ?? 0;
        tapToOpenText.Transform.SetParent(giftObject.Transform, keepWorld: false);
        // Half the gift's height below its origin, plus the gap: a height of 300 gives -150 - 50 =
        // -200.
        tapToOpenText.Transform.LocalPosition = new(0, -height * 0.5f - TapLabelGap, 0);
        tapToOpenText.SetActive(true);
    }

    public void HideTapButton() => tapToOpenText.SetActive(false);

    public void HideButtons()
    {
        HideTapButton();
        buttonContainer.SetActive(false);
    }

    public IEnumerator AnimateGiftsDisappear(IVisualGift? giftToExclude)
    {
        opened = true;
        HideTapButton();
        // Gifts leave one after another, each finishing before the next starts. With null as the
        // exclusion, all of them leave.
        foreach (var gift in visualGifts.Where(gift => gift != giftToExclude))
            yield return gift.Disappear();
        foreach (var divider in dividerSprites)
        {
            // Fades from the divider's own alpha rather than from 1, so a divider at 0.8 is at 0.4
            // halfway and does not jump at the start.
            var from = divider.Color.A;
            yield return FiberAnimation.Animate(0.4f, t => divider.Color = divider.Color with { A = from * (1 - t) });
        }
        // Closes the column up by moving its spacing to the negative average height: from 20 to
        // -400, it passes -190 halfway.
        var spacing = verticalLayout.spacing;
        yield return FiberAnimation.Animate(
            LayoutSeconds,
            moveGiftsCurve,
            t =>
            {
                verticalLayout.spacing = spacing + (initialLayoutPadding.X - spacing) * t;
                verticalLayout.Layout();
            },
            shouldClampDeltaTime: false
        );
    }

    /// <summary>
    /// Nothing is animated: the container is switched on in the first step and the coroutine ends.
    /// As an iterator it has no effect until it is stepped, and the same holds for
    /// AnimateRewardsOut.
    /// </summary>
    public IEnumerator AnimateRewardsIn()
    {
        buttonContainer.SetActive(true);
        yield break;
    }

    public IEnumerator AnimateRewardsOut()
    {
        HideButtons();
        yield break;
    }

    /// <summary>
    /// The wait runs beside the other gifts' appearance, so ShowTapButton picks its gift from those
    /// active when the wait ends, not when it begins.
    /// </summary>
    private IEnumerator ShowTapLater()
    {
        yield return FiberHelper.Wait(0.4f);
        if (!opened)
            ShowTapButton();
    }
}
