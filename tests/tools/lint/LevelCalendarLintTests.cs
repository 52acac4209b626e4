using Orvelind.Tools.LevelCalendar;
using Orvelind.Tools.Tests.Content;

namespace Orvelind.Tools.Tests.Lint;

/// <summary>
/// The default schedule's calendars: a period with its bundle, at most 31 days, a date and a gift on each, and a special
/// prize that the game has.
/// </summary>
public sealed class LevelCalendarLintTests : IDisposable
{
    private const string Schedule = LevelCalendarMetaDataPass.Schedule;

    /// <summary>
    /// These are the names that the schedules are matched against: the bundle is 'LevelCalendar'
    /// followed by the period, and Tabby is a pet through its row in the database.
    /// </summary>
    private readonly ContentRig content = new ContentRig()
        .With("events/listed/LevelCalendarValentines.assetbundle/LevelCalendarValentines/Board.yaml", "size: [4, 4]")
        .With("Pets/Tabby.yaml", "size: [4, 4]")
        .With("Pets/PetDatabase.yaml", "--- !PetDatabase\npetDefinitions: [{PetType: Tabby, Template: Pets/Tabby}]");

    public void Dispose() => content.Dispose();

    [Fact]
    public void ACalendarOfDatedDaysWithGiftsPasses() =>
        Assert.Empty(
            content
                .With("../" + Schedule, Instance("Valentines", Days(14, """{"Type": "Coin", "Amount": 10}""")))
                .Findings()
        );

    [Fact]
    public void AnUnknownPeriodADayPastTheThirtyFirstAndAnEmptyGiftAreReportedAtTheirLines()
    {
        var days =
            Days(31, """{"Type": "Coin", "Amount": 10}""")
            + ",\n"
            + """      {"DayOffset": 31, "dayRewards": {"specialItemId": "", "Rewards": []}}""";
        var findings = content.With("../" + Schedule, Instance("Valentine", days)).Findings();

        Assert.Equal(
            [
                $"{Schedule}:2: unknown calendar bundle 'LevelCalendarValentine'; did you mean 'LevelCalendarValentines'?",
                $"{Schedule}:36: a calendar has at most 31 days; this is day 32",
                $"{Schedule}:36: a day without rewards opens with nothing to give",
            ],
            findings
        );
    }

    [Fact]
    public void ASpecialPrizeThatNoPetOrOutfitIsIsReportedAtItsLine()
    {
        var days =
            Days(2, """{"Type": "Coin", "Amount": 10}""")
            + ",\n"
            + """      {"DayOffset": 2, "dayRewards": {"specialItemId": "Tabby", "Rewards": []}},"""
            + "\n"
            + """      {"DayOffset": 3, "dayRewards": {"specialItemId": "Tabbby", "Rewards": []}}""";
        var findings = content.With("../" + Schedule, Instance("Valentines", days)).Findings();

        Assert.Equal([$"{Schedule}:8: unknown pet or outfit 'Tabbby'; did you mean 'Tabby'?"], findings);
    }

    /// <summary>
    /// Puts one day on a line, with offsets from 0 to count - 1 and no comma after the last, so a
    /// caller that appends days adds the comma itself.
    /// </summary>
    private static string Days(int count, string reward) =>
        string.Join(
            ",\n",
            Enumerable
                .Range(0, count)
                .Select(day =>
                    $$$"""      {"DayOffset": {{{day}}}, "dayRewards": {"specialItemId": "", "Rewards": [{{{reward}}}]}}"""
                )
        );

    /// <summary>
    /// The three dollar signs make three braces an insertion, which leaves the JSON's own double
    /// braces as text. Adding or removing a line before the days shifts the line numbers that the
    /// tests expect.
    /// </summary>
    private static string Instance(string period, string days) =>
        $$$"""
            {"features": [{"id": "cal", "type": "level-calendar", "startAt": 0, "endAt": 0, "meta": {
              "Id": "{{{period}}}",
              "LevelRequired": 1,
              "Days": [
            {{{days}}}
              ]}}]}
            """;
}
