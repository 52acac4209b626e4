using System.Text.RegularExpressions;
using Orvelind.Tools.Content;
using Orvelind.Tools.Driver;
using Orvelind.Tools.Events;

namespace Orvelind.Tools.Tests;

/// <summary>
/// Every themed event's zone is played by the story player: the heading of its task list and the title of its view for
/// too few stars, as the event's own content writes them, are answered, and the list is answered before the rest's
/// offers, one of which shares its words with the quick shop's offer that the list shows. Taken for that offer, the
/// list was closed as soon as it opened, and the player went round between it and the zone's tasks button. A new day's
/// notice is closed by a button under the object that its template makes, which is named after the template.
/// </summary>
[Trait("Reads", "Rows")]
public sealed partial class ThemedZoneAnswersTests
{
    [Fact]
    public void EachThemedZonesListAndStarsViewIsAnsweredBeforeTheRestsOffers()
    {
        var served = Path.Combine(ContentOptions.Repository.Source, "events/themedstory/served");
        var lists = Directory.GetFiles(served, "ThemedBrowseTasksView.yaml", SearchOption.AllDirectories);
        Assert.NotEmpty(lists);
        var all = PlayStoryVerb.AnswersOf(FeatureKind.All);
        var answers = all.Select(answer => answer.Sign).ToList();
        var firstOffer = answers.FindIndex(sign => sign.Equals("Special Offer", StringComparison.OrdinalIgnoreCase));
        Assert.True(firstOffer >= 0);
        foreach (var list in lists)
        {
            string TitleOf(string view) =>
                Title()
                    .Match(File.ReadAllText(Path.Combine(Path.GetDirectoryName(list)!, view + ".yaml")))
                    .Groups[1]
                    .Value;
            var heading = Heading().Match(File.ReadAllText(list)).Groups[1].Value;
            var moreStars = TitleOf("ThemedNotEnoughStarsView");
            var newDay = TitleOf("ThemedNewChapterAvailable");
            var listAnswer = answers.IndexOf(heading);
            Assert.True(listAnswer >= 0, $"{list}: the list '{heading}' is not answered");
            Assert.True(listAnswer < firstOffer, $"{list}: the rest's special offer is answered before '{heading}'");
            Assert.True(
                listAnswer < answers.IndexOf("Tasks"),
                $"{list}: the tasks button is answered before '{heading}'"
            );
            Assert.Contains(moreStars, answers);
            Assert.Contains(
                all,
                answer => answer.Sign == newDay && answer.Button is "ThemedNewChapterAvailable/Content/Frame/Close"
            );
        }
    }

    [GeneratedRegex(@"^~Heading: \{label: (.+)\}$", RegexOptions.Multiline)]
    private static partial Regex Heading();

    [GeneratedRegex(@"^\$title: (.+)$", RegexOptions.Multiline)]
    private static partial Regex Title();
}
