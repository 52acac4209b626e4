/*
 * Gives the lint one faulty section at a time and checks the line and text of what it reports. The
 * constructor's rig holds the button areas that every case shares, and each case adds its own file
 * to it.
 */
using Orvelind.Tools.Tests.Content;

namespace Orvelind.Tools.Tests.Lint;

/// <summary>The passes that hold a configuration section to its views find the section in any folder and report at
/// the line of the value.</summary>
public sealed class SectionLintTests : IDisposable
{
    /// <summary>
    /// These two are the pre-game boosters that the hot streak's case is judged by; 'BoosterSwap'
    /// is refused there because it is not in this list.
    /// </summary>
    private readonly ContentRig content = new ContentRig().With(
        "gameui/ButtonAreaCategoryConfig.config.yaml",
        "buttonsPerAreaCategory:\n  - {category: PreGameBoosters, buttons: [BoosterRocket, BoosterBomb]}"
    );

    public void Dispose() => content.Dispose();

    [Theory]
    [InlineData(
        "story/StoryConfig.config.yaml",
        "Rewards:\n  - {Chapter: 1, Chapter Progression: 1, Items: [{Type: Coin, Amount: 5}]}\n"
            + "DefaultRewards:\n  - {Rule: Odd, Chapter Progression: 0, Items: [{Type: Coin, Amount: 5}]}",
        "4: a chapter reward at progress 0 is never given; give it a later point"
    )]
    [InlineData(
        "events/progression/hot_streak/HotStreakConfig.config.yaml",
        "Tiers:\n  - {RequiredWins: 2, Bonuses: [{Type: BoosterRocket, Amount: 1}]}\n"
            + "  - {RequiredWins: 4, Bonuses: [{Type: BoosterSwap, Amount: 1}]}\n"
            + "  - {RequiredWins: 4, Bonuses: [{Type: BoosterBomb, Amount: 1}]}",
        "3: 'BoosterSwap' is no pre-game booster; a level start can place only those",
        "4: each tier needs more wins than the one before it"
    )]
    [InlineData(
        "events/progression/beginners_luck/BeginnersLuck.config.yaml",
        "MedalsRequiredPerTier: [3, 1, 7]\n"
            + "Rewards:\n  - {ProgressionTier: 0, Items: [{Type: Coin, Amount: 5}]}\n"
            + "  - {ProgressionTier: 1, Items: [{Type: Coin, Amount: 5}]}\n"
            + "  - {ProgressionTier: 2, Items: [{Type: Coin, Amount: 5}]}\n"
            + "ConsolationPrize:\n  - {ProgressionTier: 0, Items: [{Type: Coin, Amount: 5}]}\n"
            + "  - {ProgressionTier: 1, Items: []}\n"
            + "  - {ProgressionTier: 2, Items: [{Type: Coin, Amount: 5}]}",
        "1: a tier needs at least 2 medals: a hard level's two would pass over it",
        "8: the ConsolationPrize entry of tier 1 gives nothing; give it at least one item"
    )]
    public void ASectionsValueThatItsViewsCannotShowIsReportedAtItsLine(
        string file,
        string yaml,
        params string[] expected
    ) =>
        Assert.Equal([.. expected.Select(finding => $"content/{file}:{finding}")], content.With(file, yaml).Findings());
}
