using Corvane.GameCore.ButtonArea;

namespace CorvaneModules.EndgameTournament;

/// <summary>Puts the tournament's button in the garden's left column for as long as an instance is active, also
/// once its time is up, so that a player who joined can still see its end; a tap goes through the entry points.</summary>
public sealed class EndgameTournamentMapButtonController(
    IButtonAreaModel buttonAreaModel,
    IAssetModel assets,
    IEndgameTournamentActivation activation,
    IEndgameTournamentEntryPoints entryPoints,
    ButtonAreaCategory buttonAreaCategory
)
{
    private const float CheckInterval = 0.25f;

    private readonly Fiber watch = new();
    private SceneObject? templates;
    private EndgameTournamentMapButton? registered;

    /// <summary>Starts watching the tournament's instances; the builder calls it once the boot has registered the
    /// feature handlers, which is before the first map entry.</summary>
    public void Start() => watch.Start(Watch());

    private IEnumerator Watch()
    {
        while (true)
        {
            var wanted = activation.HasActiveFeature();
            if (wanted && registered is null)
                Show();
            else if (!wanted)
                Hide();
            yield return new Fiber.Wait(CheckInterval);
        }
    }

    private void Show()
    {
        // The template waits, active itself, under an inactive holder, so that its copies come out active.
        if (templates is null || !templates.IsAlive())
        {
            templates = new SceneObject("EndgameTournamentButtonTemplates");
            templates.SetActive(false);
            templates.KeepAcrossScenes();
        }
        var template = assets.GetEndgameTournamentMapButton();
        registered = Template.Copy(template);
        // Named as the template, as the button area names its copies after it: tutorials find it by that name.
        registered.SceneObject.Name = template.SceneObject.Name;
        registered.Transform.SetParent(templates.Transform, keepWorld: false);
        buttonAreaModel.RegisterButton(
            buttonAreaCategory,
            registered,
            made => (made as EndgameTournamentMapButton)?.Initialize(activation.GetMetaData()),
            null,
            entryPoints.LaunchFromMapButton
        );
    }

    private void Hide()
    {
        if (registered is not { } button)
            return;
        buttonAreaModel.UnregisterButton(button);
        button.SceneObject.Destroy();
        registered = null;
    }
}
