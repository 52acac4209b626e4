namespace CorvaneModules.TeamsForRureze;

/// <summary>Makes a row stand out, such as the player's own among the members.</summary>
public sealed class EmphasizableWidget : Component
{
    [Authored]
    public List<SceneObject> emphasizedObjects = [];

    [Authored]
    public List<SceneObject> deEmphasizedObjects = [];

    public void Emphasize() => Show(true);

    public void DeEmphasize() => Show(false);

    private void Show(bool emphasized)
    {
        foreach (var shown in emphasizedObjects)
            shown.SetActive(emphasized);
        foreach (var shown in deEmphasizedObjects)
            shown.SetActive(!emphasized);
    }
}
