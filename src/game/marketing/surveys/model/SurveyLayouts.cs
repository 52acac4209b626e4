namespace CorvaneModules.Surveys;

/// <summary>The page layouts the dashboard offers.</summary>
public static class SurveyLayouts
{
    public const string HORIZONTAL = "Horizontal";
    public const string VERTICAL = "Vertical";
    public const string GRID = "Grid";
    public const string GRID_WITH_TEXT = "Grid With Text";

    /// <summary>The layouts as the dashboard's schema lists them for a page.</summary>
    public const string SchemaEnumeration = "Horizontal | Vertical | Grid | Grid With Text";

    /// <summary>The names of <see cref="SchemaEnumeration"/>, for the schema's choice of a page's layout.</summary>
    public static IEnumerable<string> GetLayouts() =>
        SchemaEnumeration.Split(" | ", StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
