/*
 * Switches sets of scene objects on and off to match a gold nugget component. Creation applies
 * both states once; afterwards each change event refreshes only its own part, either whether the
 * piece has a nugget or whether it wants one.
 */
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Shows whether a piece holds a nugget or waits for one.</summary>
[Authored]
public sealed class VisualGoldNugget : VisualComponent<GoldNugget>
{
    private SceneObject[] disabledAtCreation = [];

    private SceneObject[] enabledWhenShown = [];

    private SceneObject[] enabledWhenHidden = [];

    private SceneObject[] enabledWhenWanted = [];

    private SceneObject[] nuggetVariation = [];

    private float angleVariation = 0;

    [NotAuthored]
    private GoldNugget component = null!;

    protected override void OnCreated(GoldNugget nugget)
    {
        component = nugget;
        nugget.OnWantsNuggetChanged += ComponentOnOnWantsNuggetChanged;
        nugget.OnHasNuggetChanged += ComponentOnHasNuggetChanged;
        // This comes before the updates so that an object listed both here and in another set can
        // still be switched on by them.
        disabledAtCreation.SetActive(false);
        UpdateNugget();
        UpdateWantsNugget();
    }

    protected override void OnDestroyed()
    {
        component.OnWantsNuggetChanged -= ComponentOnOnWantsNuggetChanged;
        component.OnHasNuggetChanged -= ComponentOnHasNuggetChanged;
    }

    // Both follow the rules at once, not at the logic time of the change.
    private void ComponentOnOnWantsNuggetChanged() => UpdateWantsNugget();

    private void ComponentOnHasNuggetChanged() => UpdateNugget();

    private void UpdateNugget()
    {
        // Each refresh picks a variation and a tilt anew, whether or not the nugget is there. The
        // check is needed because PickAny cannot choose from an empty array.
        if (nuggetVariation.Length > 0)
        {
            nuggetVariation.SetActive(false);
            var chosen = nuggetVariation.PickAny();
            chosen.SetActive(true);
            chosen.Transform.LocalRotation = Rotations.AroundZ(SharedRandom.Range(-angleVariation, angleVariation));
        }
        enabledWhenShown.SetActive(component.HasNugget());
        enabledWhenHidden.SetActive(!component.HasNugget());
    }

    private void UpdateWantsNugget() => enabledWhenWanted.SetActive(component.WantsNugget);
}
