using System.Globalization;

namespace Moravel.Map;

[Authored]
public sealed class MapAreaIDAssignment
{
    public string AreaName = "";

    public string MapID = "";
}

[Authored]
public sealed class MapIDChapterSettings
{
    public int ChapterNumber;

    public string StoryLineId = "";

    public string MapID = "";
}

/// <summary>Which maps there are, and on which one each area lies and each chapter plays.</summary>
[Authored]
public sealed class MapsSetup : Asset
{
    public const string DefaultMapID = "Main";

    private List<MapAreaIDAssignment> mapAreaAssignments = [];

    private List<MapIDChapterSettings> chapterAssignments = [];

    [Authored]
    public string[] AdditionalMapIDs { get; set; } = [];

    public List<string> AllMapIDs => [DefaultMapID, .. AdditionalMapIDs];

    public string GetMapID(string mapAreaID) =>
        OrDefault(mapAreaAssignments.Find(area => area.AreaName == mapAreaID)?.MapID);

    public string GetDefaultChapterMapID(string storyLine, int chapter) =>
        OrDefault(
            chapterAssignments.Find(entry => entry.ChapterNumber == chapter && entry.StoryLineId == storyLine)?.MapID
        );

    /// <summary>Puts an area on a map; a map id that is neither the main one nor listed is ignored.</summary>
    public void SetAreaMapID(string mapAreaName, string mapID)
    {
        if (!AllMapIDs.Contains(mapID))
            return;
        if (mapAreaAssignments.Find(area => area.AreaName == mapAreaName) is { } assignment)
            assignment.MapID = mapID;
        else
            mapAreaAssignments.Add(new() { AreaName = mapAreaName, MapID = mapID });
        mapAreaAssignments.Sort(
            (a, b) => string.Compare(a.AreaName, b.AreaName, CultureInfo.InvariantCulture, CompareOptions.None)
        );
    }

    public void SetDefaultChapterMapID(string storyLine, int chapter, string mapID)
    {
        if (
            chapterAssignments.Find(entry => entry.ChapterNumber == chapter && entry.StoryLineId == storyLine) is
            { } found
        )
            found.MapID = mapID;
        else
            chapterAssignments.Add(
                new()
                {
                    ChapterNumber = chapter,
                    StoryLineId = storyLine,
                    MapID = mapID,
                }
            );
    }

    /// <summary>Authoring tools mark the asset changed here; a running game keeps it in memory only.</summary>
    public void SetDirty() { }

    private static string OrDefault(string? mapID) => string.IsNullOrEmpty(mapID) ? DefaultMapID : mapID;
}
