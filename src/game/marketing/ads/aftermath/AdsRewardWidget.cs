using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.AftermathForRureze;

namespace CorvaneModules.GameCore.AdsForRureze;

/// <summary>
/// The box under the counted coins that offers "watch a video, double the coins", or shows the time until the next
/// video; once a video was watched its coins fly out of it into the counter.
/// </summary>
[Authored]
public sealed class AdsRewardWidget : FeaturedPlacementWidgetBase, IAdsRewardWidget
{
    private const float PopSeconds = 0.3f;

    private UIButton button = null!;

    private SceneObject buttonPivot = null!;

    private SceneObject timerPivot = null!;

    private UILabel timerLabel = null!;

    private Transform animatedPivot = null!;

    private CoinAnimator coinAnimator = null!;

    private SceneObject? emptyBox = null;

    [NotAuthored]
    private bool shown;

    public override void Initialize()
    {
        coinAnimator.Initialize();
        animatedPivot.LocalScale = Vector3.Zero;
        shown = false;
        emptyBox?.SetActive(false);
    }

    /// <summary>Whether the box shows anything: an empty one takes no time to come and go.</summary>
    private bool HasContent => buttonPivot.ActiveSelf || timerPivot.ActiveSelf || emptyBox?.ActiveSelf == true;

    public override IEnumerator AnimateIn()
    {
        if (shown || !HasContent)
            yield break;
        shown = true;
        for (var t = 0f; t < PopSeconds; t += Time.Delta)
        {
            // A little past full size, then back.
            var s = t / PopSeconds;
            animatedPivot.LocalScale = Vector3.One * (s < 0.7f ? s / 0.7f * 1.12f : 1.12f - (s - 0.7f) / 0.3f * 0.12f);
            yield return null;
        }
        animatedPivot.LocalScale = Vector3.One;
    }

    public override IEnumerator AnimateOut()
    {
        if (!shown || !HasContent)
        {
            shown = false;
            yield break;
        }
        shown = false;
        var from = animatedPivot.LocalScale.X;
        for (var t = 0f; t < PopSeconds; t += Time.Delta)
        {
            animatedPivot.LocalScale = Vector3.One * from * (1 - t / PopSeconds);
            yield return null;
        }
        animatedPivot.LocalScale = Vector3.Zero;
    }

    public void ActivateTimer()
    {
        buttonPivot.SetActive(false);
        timerPivot.SetActive(true);
    }

    public void SetTimerLabel(string text) => timerLabel.text = text;

    public void ActivateButton()
    {
        timerPivot.SetActive(false);
        buttonPivot.SetActive(true);
        button.Enabled = true;
    }

    public void DeactivateAll()
    {
        timerPivot.SetActive(false);
        buttonPivot.SetActive(false);
    }

    public void PlayEmptyBoxAnimation()
    {
        buttonPivot.SetActive(false);
        timerPivot.SetActive(false);
        emptyBox?.SetActive(true);
    }

    public void DisableButton() => button.Enabled = false;

    public CoinAnimator GetCoinAnimator() => coinAnimator;
}
