/*
 * Swaps two faces by Disabled and shows the spinner by Spinning, both in ReflectState, which
 * either setter calls. The two are independent: Spinning alone neither disables the button nor
 * brings up the loading face.
 */
namespace CorvaneModules.BriskUi;

/// <summary>A button that changes its face, and can show a spinner, while it is disabled for something slow.</summary>
[Authored]
public class ButtonWithSpinner : AnimatedButton
{
    public UILabel? primaryButtonLabel;

    public UILabel? loadingButtonLabel;

    public SceneObject? spinner;

    public SceneObject? primaryButton;

    public SceneObject? loadingButton;

    private bool isSpinning;

    [InstantiatorBase.SerializeProperty]
    public bool Spinning
    {
        get => isSpinning;
        set
        {
            isSpinning = value;
            ReflectState();
        }
    }

    [InstantiatorBase.SerializeProperty]
    public string PrimaryTitle
    {
        get => primaryButtonLabel?.text ?? "";
        set => primaryButtonLabel?.text = value;
    }

    [InstantiatorBase.SerializeProperty]
    public string LoadingTitle
    {
        get => loadingButtonLabel?.text ?? "";
        set => loadingButtonLabel?.text = value;
    }

    /// <summary>
    /// Brings the authored objects into line with the state even when no property was ever set; the
    /// spinner, for one, is hidden until Spinning is true.
    /// </summary>
    protected override void OnStart() => ReflectState();

    protected override void ReflectState()
    {
        base.ReflectState();
        primaryButton?.SetActive(!Disabled);
        loadingButton?.SetActive(Disabled);
        spinner?.SetActive(isSpinning);
    }
}
