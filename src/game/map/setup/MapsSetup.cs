namespace Moravel.Map;

public sealed class MapAreaIDAssignment
{
    public string AreaName = "";
    public string MapID = "";
}

public sealed class MapIDChapterSettings
{
    public int ChapterNumber;
    public string StoryLineId = "";
    public string MapID = "";
}

/// <summary>Which maps there are, and on which one each area lies and each chapter plays.</summary>
public sealed class MapsSetup : Asset
{
    public const string DefaultMapID = "Main";

    [Authored]
    private List<MapAreaIDAssignment> mapAreaAssignments = [];

    [Authored]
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

    private static string OrDefault(string? mapID) => string.IsNullOrEmpty(mapID) ? DefaultMapID : mapID;
}
