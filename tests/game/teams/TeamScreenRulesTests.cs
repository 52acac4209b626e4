using CorvaneModules.MainLevels;
using CorvaneModules.Teams;
using CorvaneModules.TeamsForRureze;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class TeamScreenRulesTests : FreshStaticState
{
    [Fact]
    public void RequiredLevelsLieOnTheStepsNeverAboveThePlayerAndNeverBelowTheMinimum()
    {
        // With the offset of -1 the steps lie at 49, 99, 149 and 199. Progress 180 allows 149 at
        // most, so the next step stays there instead of going to 199.
        var selector = Selector(step: 50, minimum: 74, progress: 180);
        var start = selector.GetClosestStepToUserLevel();
        Assert.Equal(149, start);
        Assert.Equal(149, selector.GetNextStep(start));
        var down = selector.GetPreviousStep(start);
        Assert.Equal(99, down);
        // The step below 99 would be 49, which is under the minimum, so the minimum of 74 is used
        // although it lies on no step.
        Assert.Equal(74, selector.GetPreviousStep(down));
        Assert.Equal(74, selector.GetPreviousStep(74));
        // Going up from the minimum returns to the regular steps: 99, not 74 plus 50.
        Assert.Equal(99, selector.GetNextStep(74));

        // The game's own steps: a player on level 26 may ask for level 20 at most, and for 15 at least.
        var ours = Selector(step: 10, minimum: 14, progress: 25);
        // The values are one below the levels the player sees: steps at 9, 19 and 29, with 29
        // above the progress of 25 and 9 below the minimum of 14.
        Assert.Equal(19, ours.GetClosestStepToUserLevel());
        Assert.Equal(19, ours.GetNextStep(19));
        Assert.Equal(14, ours.GetPreviousStep(19));
    }

    /// <summary>
    /// The list index counts from zero and the place from one, so index 100 is place 101, past the
    /// highest shown, and gets dashes.
    /// </summary>
    [Theory]
    [InlineData(0, "1", "gold")]
    [InlineData(1, "2", "silver")]
    [InlineData(2, "3", "bronze")]
    [InlineData(3, "4", "none")]
    [InlineData(100, "--", "none")]
    public void RanksShowTheirPlaceUpToTheHighestShownWithMedalsForTheFirstThree(
        int listIndex,
        string label,
        string badge
    )
    {
        var rank = new SceneObject("Rank").Add<RankWidget>();
        var shown = new Dictionary<string, SceneObject>();
        foreach (var name in new[] { "gold", "silver", "bronze", "none" })
            shown[name] = new SceneObject(name);
        (rank.goldBadgePivot, rank.silverBadgePivot, rank.bronzeBadgePivot, rank.noBadgePivot) = (
            shown["gold"],
            shown["silver"],
            shown["bronze"],
            shown["none"]
        );
        // The badges are read from the real widget and the label from this fake, which ignores the
        // badge call. That is why the same index is shown on both.
        var text = new FakeRankWidget();

        RankLabels.Show(rank, listIndex, highestDisplayedRanking: 100);
        RankLabels.Show(text, listIndex, highestDisplayedRanking: 100);

        // Exactly one of the four badge objects may be active, so showing one has to switch the
        // others off.
        Assert.Equal([badge], shown.Where(pair => pair.Value.ActiveSelf).Select(pair => pair.Key));
        Assert.Equal(label, text.Label);
    }

    [Theory]
    [InlineData(true, "other", true)]
    [InlineData(true, "me", false)]
    [InlineData(false, "other", false)]
    public void OnlyTheOwnerRemovesAndNotThemself(bool owner, string memberId, bool removable)
    {
        // Both conditions must hold: the player owns the team, and the member's id differs from
        // the player's own.
        var account = Fake<ITeamUserAccount>.Of(new() { ["MyProfileId"] = _ => "me", ["IsTeamOwner"] = _ => owner });
        var member = Fake<ITeamUser>.Of(new() { ["Id"] = _ => memberId });
        Assert.Equal(removable, new RemoveMemberEvaluator(account).CanRemoveMember(member));
    }

    [Fact]
    public void CompletedTutorialsKeepTheirOrderAcrossAStartAndClearTogether()
    {
        var slot = new MemorySlot("JOIN");
        var state = new CorvaneModules.TeamTutorials.TutorialsState(slot);
        Assert.True(state.HasTutorialBeenCompleted("JOIN"));
        // Names are compared with regard to case.
        Assert.False(state.HasTutorialBeenCompleted("join"));
        state.SetTutorialCompleted("RANKING");
        Assert.Equal("JOIN,RANKING", slot.Value);
        // A second state over the same slot sees the new entry, so completion was saved at once
        // and not just kept in memory.
        Assert.True(new CorvaneModules.TeamTutorials.TutorialsState(slot).HasTutorialBeenCompleted("RANKING"));
        state.ClearCompletedTutorials();
        Assert.Equal("", slot.Value);
        Assert.False(new CorvaneModules.TeamTutorials.TutorialsState(new MemorySlot("")).HasTutorialBeenCompleted(""));
    }

    /// <summary>
    /// Keeps the stored text in a public field, so a test can check the saved form and reuse the
    /// slot for another state, as after a restart.
    /// </summary>
    private sealed class MemorySlot(string value) : CorvaneModules.CorvanePrefs.ILocalStorageString
    {
        public string Value = value;

        public void Save(string data) => Value = data;

        public string Load() => Value;

        public bool Exists() => Value.Length > 0;

        public void Delete() => Value = "";
    }

    /// <summary>
    /// The offset of -1 puts each step one below a multiple of the step size.
    /// </summary>
    private static LevelSelector Selector(int step, int minimum, int progress) =>
        new(
            Fake<ITeamEditDetails>.Of(
                new()
                {
                    ["RequiredLevelStepSize"] = _ => step,
                    ["MinRequiredLevel"] = _ => minimum,
                    ["RequiredLevelIncrementsOffset"] = _ => -1,
                }
            ),
            Fake<IMainProgressionModel>.Of(new() { ["Progress"] = _ => progress })
        );

    private sealed class FakeRankWidget : IRankWidget
    {
        public string Label = "";

        public void SetRankLabel(string text) => Label = text;

        public void ShowCorrectBadgeForRank(int rank) { }
    }
}
