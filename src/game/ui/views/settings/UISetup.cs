/*
 * Holds sound definitions and animation curves in a single shared asset, without logic of its own;
 * sounds start as new definitions and curves as Curve.Empty until authored values replace them.
 */
using Orvelind.Engine.Animation;

namespace CorvaneModules.BriskUi;

/// <summary>The sounds and motions that all buttons share.</summary>
[SingletonAssetPath("UISetup")]
[Authored]
public sealed class UISetup : SingletonAsset<UISetup>
{
    public SoundDefinition soundButtonConfirm = new();

    public SoundDefinition soundButtonNormal = new();

    public SoundDefinition soundButtonDismiss = new();

    public SoundDefinition purchaseSuccessful = new();

    public SoundDefinition itemPutIntoInventory = new();

    public Curve buttonWobblyScaleIn = Curve.Empty;

    public Curve buttonWobblyPress = Curve.Empty;

    public Curve buttonPressScale = Curve.Empty;
}
