namespace Orvelind.Tools.Preview;

/// <summary>Shows a live copy of any template.</summary>
public sealed class TemplatePreviewer : IPreviewer
{
    public int Priority => -1;

    public bool TryShow(string name, PreviewStage stage)
    {
        if (stage.Load<SceneObject>(name) is not { } template)
            return false;
        Template.Copy(template).SetActive(true);
        return true;
    }
}
