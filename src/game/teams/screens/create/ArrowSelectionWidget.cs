using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamsForRureze;

/// <summary>
/// A value between a left and a right arrow, such as open or closed, or the required level. The form that makes it
/// tells each arrow whom to call, so that one template serves the creation tab and the edit view.
/// </summary>
[Authored]
public sealed class ArrowSelectionWidget : Component
{
    public UILabel label = null!;

    public UIButton leftArrow = null!;

    public UIButton rightArrow = null!;

    [InstantiatorBase.SerializeProperty]
    public InstantiatorBase.MethodReference LeftReceiver
    {
        get => leftArrow.Receiver;
        set => leftArrow.Receiver = value;
    }

    [InstantiatorBase.SerializeProperty]
    public InstantiatorBase.MethodReference RightReceiver
    {
        get => rightArrow.Receiver;
        set => rightArrow.Receiver = value;
    }

    public void SetLabel(string text) => label.text = text;
}
