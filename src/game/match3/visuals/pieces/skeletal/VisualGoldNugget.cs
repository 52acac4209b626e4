using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Shows whether a piece holds a nugget or waits for one.</summary>
public sealed class VisualGoldNugget : VisualComponent<GoldNugget>
{
    [Authored]
    private SceneObject[] disabledAtCreation = [];

    [Authored]
    private SceneObject[] enabledWhenShown = [];

    [Authored]
    private SceneObject[] enabledWhenHidden = [];

    [Authored]
    private SceneObject[] enabledWhenWanted = [];

    [Authored]
    private SceneObject[] nuggetVariation = [];

    [Authored]
    private float angleVariation = 0;

    private GoldNugget component = null!;

    protected override void OnCreated(GoldNugget nugget)
    {
        component = nugget;
        nugget.OnWantsNuggetChanged += ComponentOnOnWantsNuggetChanged;
        nugget.OnHasNuggetChanged += ComponentOnHasNuggetChanged;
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
