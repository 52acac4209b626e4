namespace Moravel.Map;

/// <summary>Which chapters and areas are packed with the game rather than downloaded.</summary>
[Authored]
public sealed class StreamingSettings
{
    public int NumChaptersToIncludeInBuilds = 1;

    public List<string> LocalAreas = [];

    public bool AllChaptersAreLocal;

    public bool IsChapterLocal(int chapter) => AllChaptersAreLocal || NumChaptersToIncludeInBuilds >= chapter;

    public bool IsAreaLocal(string areaName) => LocalAreas.Contains(areaName);
}
