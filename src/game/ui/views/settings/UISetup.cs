using Orvelind.Engine.Animation;

namespace CorvaneModules.BriskUi;

/// <summary>The sounds and motions that all buttons share.</summary>
[SingletonAssetPath("UISetup")]
public sealed class UISetup : SingletonAsset<UISetup>
{
    [Authored]
    public SoundDefinition soundButtonConfirm = new();

    [Authored]
    public SoundDefinition soundButtonNormal = new();

    [Authored]
    public SoundDefinition soundButtonDismiss = new();

    [Authored]
    public SoundDefinition purchaseSuccessful = new();

    [Authored]
    public SoundDefinition itemPutIntoInventory = new();

    [Authored]
    public Curve buttonWobblyScaleIn = Curve.Empty;

    [Authored]
    public Curve buttonWobblyPress = Curve.Empty;

    [Authored]
    public Curve buttonPressScale = Curve.Empty;
}
