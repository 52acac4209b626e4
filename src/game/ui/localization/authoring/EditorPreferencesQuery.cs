namespace CorvaneModules.Localization;

/// <summary>An author's preferences.</summary>
public interface IEditorPreferencesQuery
{
    int GetInt(string key, int defaultValue);
    void SetInt(string name, int value);
}

/// <summary>The authoring preferences as the game sees them: always the defaults, and nothing is kept.</summary>
public sealed class EditorPreferencesQuery : IEditorPreferencesQuery
{
    public int GetInt(string key, int defaultValue) => defaultValue;

    public void SetInt(string name, int value) { }
}
