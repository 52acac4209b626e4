using CorvaneModules.BriskUi;

namespace Moravel.Props;

/// <summary>Shows the hold's spinner at the finger, over the map.</summary>
[Authored]
public sealed class ActivateChoosePropIndicatorView : ExtensibleView<IActivateChoosePropIndicatorViewExtension>
{
    /// <summary>How far above the finger the spinner stands, in viewport units, so that the finger does not hide it.</summary>
    public float choosePropIndicatorYCorrection;

    public float ChoosePropIndicatorYCorrection => choosePropIndicatorYCorrection;

    public bool IndicatorVisible
    {
        set => Extension?.ToggleIndicator(value);
    }

    public float IndicatorProgress
    {
        set => Extension?.SetIndicatorProgress(value);
    }

    public float SpinnerDuration => Extension?.SpinnerDuration ?? 1f;

    public void ShowIndicator(Vector3 worldPosition)
    {
        IndicatorVisible = true;
        Extension?.PositionIndicator(worldPosition with { Z = 0f });
    }

    protected override void ViewLoad(object?[] parameters)
    {
        Extension?.Initialize();
        IndicatorVisible = false;
    }
}
