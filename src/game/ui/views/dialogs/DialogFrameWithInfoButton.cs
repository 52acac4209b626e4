namespace CorvaneModules.BriskUi;

/// <summary>A dialog frame that also has a button for an explanation.</summary>
[Authored]
public sealed class DialogFrameWithInfoButton : DialogFrame
{
    private UIButton infoButton = null!;

    [InstantiatorBase.SerializeProperty]
    public InstantiatorBase.MethodReference InfoReceiver
    {
        get => infoButton.Receiver;
        set => infoButton.Receiver = value;
    }
}
