namespace Moravel.Map;

/// <summary>Which chapters and areas are packed with the game rather than downloaded.</summary>
public sealed class StreamingSettings
{
    [Authored]
    public int NumChaptersToIncludeInBuilds = 1;

    [Authored]
    public List<string> LocalAreas = [];

    [Authored]
    public bool AllChaptersAreLocal;

    public bool IsChapterLocal(int chapter) => AllChaptersAreLocal || NumChaptersToIncludeInBuilds >= chapter;

    public bool IsAreaLocal(string areaName) => LocalAreas.Contains(areaName);
}
