using Corvane.GameCore.ButtonArea;
using CorvaneModules.FeatureManager;

namespace CorvaneModules.GameCore;

/// <summary>
/// An event's info button in the button areas: shown, with its face (its <typeparamref name="TFace"/>), only while an
/// instance runs, when a tap opens the info view. An instance that starts or ends while the button is on screen
/// fills and shows it or empties and hides it there and then: hidden, it takes no room in a column that closes ranks,
/// where an empty face would leave a gap at the top of the garden's buttons.
/// </summary>
public abstract class FeatureInfoButton<TFace>
    where TFace : FeatureActiveInstantiator
{
    private readonly Fiber fiber = new();
    private readonly IFeatureActivation activation;
    private ButtonAreaButton? liveButton;

    protected FeatureInfoButton(
        IButtonAreaModel buttonAreaModel,
        ButtonAreaButton template,
        IFeatureActivation activation,
        Func<IEnumerator> openInfo
    )
    {
        this.activation = activation;
        buttonAreaModel.RegisterButton(
            template,
            button =>
            {
                liveButton = button;
                // The face of a new copy is filled as it is made; only whether it shows is left to decide.
                Refresh();
            },
            button => liveButton = liveButton == button ? null : liveButton,
            () =>
            {
                // A button left over from an instance that ended opens nothing.
                if (activation.HasActiveFeature())
                    fiber.Start(openInfo());
            }
        );
        activation.FeatureActivated += _ => Refresh();
        activation.FeatureDeactivated += _ => Refresh();
    }

    private void Refresh()
    {
        if (liveButton?.GetInChildren<TFace>(includeInactive: true) is not { } face)
            return;
        var active = activation.HasActiveFeature();
        liveButton.SceneObject.SetActive(active);
        if (active && face.GetInstance() is null)
            face.CreateInstance();
        else if (!active)
            face.DestroyInstance();
    }
}
