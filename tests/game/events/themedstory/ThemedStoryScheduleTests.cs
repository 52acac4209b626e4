using CorvaneModules.ThemedStoryEvent;
using Moravel.Teaser;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests.ThemedStory;

/// <summary>
/// The festivals that the service schedules by default: each names a storyline the game offers, with its setup and its
/// story, so that none opens on a storyline the game has nothing for.
/// </summary>
public sealed class ThemedStoryScheduleTests
{
    private static string Root => ContentOptions.Repository.Root;

    [Fact]
    public void EveryScheduledFestivalAndTeaserNamesAStorylineTheGameHas()
    {
        var features = (ArrayList)
            (
                (Hashtable)
                    Corvane.JsonSerializer.Decode<Hashtable>(
                        File.ReadAllText(Path.Combine(Root, "src", "service", "defaults", "features.json"))
                    )!
            )["features"]!;
        var named = new List<(string Id, string Storyline)>();
        foreach (Hashtable feature in features)
        {
            var meta = feature["meta"] as Hashtable;
            var key = (string?)feature["type"] switch
            {
                ThemedStoryChristmas2019FeatureHandler.FEATURE_TYPE_ID => "StorylineId",
                TeaserFeatureHandler.FEATURE_TYPE_ID => "ThemedStoryId",
                _ => null,
            };
            if (key is not null && (key == "StorylineId" || meta?.ContainsKey(key) == true))
                named.Add(((string)feature["id"]!, meta?[key] as string ?? ""));
        }

        // Every storyline the game offers is scheduled, and nothing else is.
        Assert.Equal(
            ThemedStoryEventSystemBuilder.ThemedStorylineIds.Order(),
            named.Select(entry => entry.Storyline).Distinct().Order()
        );
        foreach (var (id, storyline) in named)
        {
            var setup = Path.Combine(
                Root,
                "content",
                "events",
                "themedstory",
                "ThemedStoryFeatureSetups",
                storyline + ".yaml"
            );
            Assert.True(File.Exists(setup), $"{id} names {storyline}, which has no setup");
            var story = Path.Combine(Root, "content", "story", "scripts", storyline);
            Assert.True(
                Directory.Exists(story) && Directory.EnumerateFiles(story, "*.story.yaml").Any(),
                $"{id} names {storyline}, which has no story"
            );
        }
    }
}
