using CorvaneModules.BriskUi;

namespace CorvaneModules.MenuTutorial;

/// <summary>Decides when a menu tutorial may start, and may prepare each of its steps.</summary>
public interface IMenuTutorialCondition
{
    bool IsTutorialActive { get; }

    /// <summary>Before the step's view has settled and its highlight is placed.</summary>
    IEnumerator ViewWillAppear(ITutorialContext context);

    /// <summary>Once the highlight is placed, before the buttons are locked.</summary>
    IEnumerator ViewDidAppear(ITutorialContext context);

    void Stopped();
}

/// <summary>What a condition knows of the step that it prepares.</summary>
public interface ITutorialContext
{
    int StepIndex { get; }
    IUIView View { get; }
    MaskOverlay MaskOverlay { get; }

    /// <summary>The button that ends the step, in place of the one under the highlight.</summary>
    void SetButton(UIButton button);
}

/// <inheritdoc cref="ITutorialContext"/>
public sealed class TutorialContext(int stepIndex, IUIView view, MaskOverlay maskOverlay) : ITutorialContext
{
    public int StepIndex { get; } = stepIndex;
    public IUIView View { get; } = view;
    public MaskOverlay MaskOverlay { get; } = maskOverlay;
    public UIButton? CustomButton { get; private set; }

    public void SetButton(UIButton button) => CustomButton = button;
}
