using Corvane.GameCore.ButtonArea;
using CorvaneModules.FeatureManager;

namespace CorvaneModules.GameCore;

/// <summary>
/// An event's info button in the button areas: a tap opens the info view while an instance runs, and the button's
/// face (its <typeparamref name="TFace"/>) exists only then. An instance that starts or ends while the button is on
/// screen fills or empties the face there and then; a button hidden while no instance runs takes no room in a column
/// that closes ranks.
/// </summary>
public abstract class FeatureInfoButton<TFace>
    where TFace : FeatureActiveInstantiator
{
    private readonly Fiber fiber = new();
    private readonly IFeatureActivation activation;
    private readonly bool hiddenWhileInactive;
    private ButtonAreaButton? liveButton;

    protected FeatureInfoButton(
        IButtonAreaModel buttonAreaModel,
        ButtonAreaButton template,
        IFeatureActivation activation,
        Func<IEnumerator> openInfo,
        bool hiddenWhileInactive
    )
    {
        this.activation = activation;
        this.hiddenWhileInactive = hiddenWhileInactive;
        buttonAreaModel.RegisterButton(
            template,
            button =>
            {
                liveButton = button;
                // The face of a new copy is filled as it is made; only whether it shows is left to decide.
                if (hiddenWhileInactive)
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
        if (hiddenWhileInactive)
            liveButton.SceneObject.SetActive(active);
        if (active && face.GetInstance() is null)
            face.CreateInstance();
        else if (!active)
            face.DestroyInstance();
    }
}
