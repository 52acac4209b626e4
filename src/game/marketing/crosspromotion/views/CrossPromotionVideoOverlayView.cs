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
[Authored]
public sealed class CrossPromotionVideoOverlayView : UIView, ICrossPromotionVideoOverlayView
{
    public UILabel countDownLabel = null!;

    public UIElement frame = null!;

    /// <summary>The label's holder, which is shown and hidden; the label itself when it has none.</summary>
    public SceneObject? countDown;

    private SceneObject CountDown => countDown ?? countDownLabel.SceneObject;

    public UIElement GetFrame() => frame;

    public void SetTimeLabel(string text) => countDownLabel.text = text;

    public void ShowTimeLabel() => CountDown.SetActive(true);

    public void HideTimeLabel() => CountDown.SetActive(false);
}
