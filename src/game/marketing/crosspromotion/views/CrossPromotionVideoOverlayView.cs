using CorvaneModules.BriskUi;

namespace CorvaneModules.CrossPromotion.RewardedVideo.Views;

/// <summary>The frame around a playing video, with its count-down.</summary>
public interface ICrossPromotionVideoOverlayView : IUIView
{
    UIElement GetFrame();

    void SetTimeLabel(string text);

    void ShowTimeLabel();

    void HideTimeLabel();
}

/// <inheritdoc cref="ICrossPromotionVideoOverlayView"/>
public sealed class CrossPromotionVideoOverlayView : UIView, ICrossPromotionVideoOverlayView
{
    [Authored, Required]
    public UILabel countDownLabel = null!;

    [Authored, Required]
    public UIElement frame = null!;

    /// <summary>The label's holder, which is shown and hidden; the label itself when it has none.</summary>
    [Authored]
    public SceneObject? countDown;

    private SceneObject CountDown => countDown ?? countDownLabel.SceneObject;

    public UIElement GetFrame() => frame;

    public void SetTimeLabel(string text) => countDownLabel.text = text;

    public void ShowTimeLabel() => CountDown.SetActive(true);

    public void HideTimeLabel() => CountDown.SetActive(false);
}
