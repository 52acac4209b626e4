namespace Code.GameUI.PlayButton;

/// <summary>
/// Whether the level's number on the map's play button shows. It alone switches the number on or off: the button's
/// animations hide it for a bonus level, and each badge that stands in its place covers it while shown, so that a
/// badge put away never brings the number back over another one still standing there.
/// </summary>
public sealed class PlayLevelButtonNumber : Component
{
    private readonly HashSet<object> coveredBy = [];
    private bool hiddenForLevel;

    public bool IsShown => !hiddenForLevel && coveredBy.Count == 0;

    /// <summary>The next level has no number to show, as a bonus level.</summary>
    public void SetHiddenForLevel(bool hidden)
    {
        hiddenForLevel = hidden;
        Apply();
    }

    /// <summary>Covers the number while <paramref name="covered"/>, on behalf of <paramref name="cover"/>.</summary>
    public void SetCovered(object cover, bool covered)
    {
        if (covered)
            coveredBy.Add(cover);
        else
            coveredBy.Remove(cover);
        Apply();
    }

    /// <summary>The owner of the number on that object, made there if the template has none.</summary>
    public static PlayLevelButtonNumber Of(SceneObject number) => number.GetOrAdd<PlayLevelButtonNumber>();

    private void Apply()
    {
        if (SceneObject.IsAlive())
            SceneObject.SetActive(IsShown);
    }
}
