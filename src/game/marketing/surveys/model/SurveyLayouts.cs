namespace CorvaneModules.Surveys;

/// <summary>The page layouts the dashboard offers, as "Horizontal | Vertical | Grid | Grid With Text".</summary>
public static class SurveyLayouts
{
    public const string HORIZONTAL = "Horizontal";
    public const string VERTICAL = "Vertical";
    public const string GRID = "Grid";
    public const string GRID_WITH_TEXT = "Grid With Text";
}
