namespace CorvaneModules.BriskUi;

/// <summary>Keeps its object inactive, so that the children can serve as templates for code to copy.</summary>
public sealed class EmbeddedTemplates : Component
{
    protected override void OnCreate() => SceneObject.SetActive(false);

    protected override void OnEnable() => SceneObject.SetActive(false);

    protected override void OnStart() => SceneObject.SetActive(false);
}
