namespace CorvaneModules.BriskUi;

/// <summary>An instantiator that holds its template.</summary>
public class Instantiator : InstantiatorBase
{
    [Authored]
    public SceneObject? Template { get; set; }

    public override SceneObject? GetTemplate() => Template;
}
