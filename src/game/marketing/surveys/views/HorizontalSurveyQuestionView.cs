namespace CorvaneModules.Surveys;

/// <summary>A question whose answers stand in one row, with a divider under every row but the last.</summary>
[Authored]
public sealed class HorizontalSurveyQuestionView : SurveyQuestionView
{
    public SceneObject lineDivider = null!;

    public override void DoLayout()
    {
        base.DoLayout();
        var siblings = Transform.Parent?.Children.Where(child => child.SceneObject.ActiveSelf).ToList() ?? [];
        lineDivider.SetActive(siblings.Count > 0 && siblings[^1] != Transform);
    }
}
