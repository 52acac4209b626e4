using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.Placements;
using CorvaneModules.SeasonPass;
using CorvaneModules.UserAccounts;
using Orvelind.Game.Tests.Props;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Monetization.SeasonPass;

/// <summary>What the garden's rest shows of the season pass from one season to the next.</summary>
public sealed class SeasonPassPlacementTests : FreshStaticState
{
    public SeasonPassPlacementTests() => new CorvaneModules.Localization.LocalizationSystemBuilder(new(' ')).Build();

    [Fact]
    public void AnEndingSeasonShowsNothingMoreButTheNextSeasonShowsItsMainView()
    {
        var instance = "spring";
        Action? aboutToDeactivate = null;
        var activation = Fake<ISeasonPassActivation>.Of(
            new()
            {
                ["FeatureEnabled"] = _ => true,
                ["HasActiveFeature"] = _ => true,
                ["get_FeatureID"] = _ => instance,
                ["add_AboutToDeactivateFeature"] = args =>
                {
                    aboutToDeactivate = (Action)args![0]!;
                    return null;
                },
            }
        );
        var shown = new List<string>();
        var mainView = Fake<ISeasonPassMainViewController>.Of(
            new()
            {
                ["ShowView"] = _ =>
                {
                    shown.Add(instance);
                    return Enumerable.Empty<object>().GetEnumerator();
                },
            }
        );
        var runnable = new SeasonPassMainViewPlacementRunnable(
            activation,
            Fake<ISeasonPassMainViewShowCondition>.Of(new() { ["get_CanShowMainView"] = _ => true }),
            Fake<ISeasonPassReminderViewConditionsResolver>.Of(
                new() { ["ResolveReminderViewConditions"] = _ => Enumerable.Empty<object>().GetEnumerator() }
            ),
            Fake<ISeasonPassViewControllersFactory>.Of(new() { ["CreateMainViewController"] = _ => mainView }),
            Fake<ISeasonPassIntroViewShowCondition>.Of([]),
            Fake<ISpinnerViewController>.Of([]),
            Fake<IAccount>.Of(new() { ["HasValidProfile"] = _ => true })
        );

        Run(runnable);
        aboutToDeactivate!();
        Run(runnable);
        instance = "summer";
        Run(runnable);

        Assert.Equal(["spring", "summer"], shown);
    }

    [Theory]
    [InlineData(90061, "1 day")]
    [InlineData(200000, "2 days")]
    [InlineData(3661, "01:01:01")]
    [InlineData(0, "Ended")]
    public void TheIntroductionCountsTheSeasonDown(int secondsLeft, string text) =>
        Assert.Equal(text, SeasonPassIntroView.Text(secondsLeft));

    [Fact]
    public void TheIntroductionIsSeenOnceASeason()
    {
        var custom = new SeasonPassInstanceCustomData();
        var condition = new SeasonPassIntroViewShowCondition(
            Fake<ISeasonPassActivation>.Of(
                new() { ["HasActiveFeature"] = _ => true, ["GetInstanceCustomData"] = _ => custom }
            )
        );
        Assert.True(condition.CanShowIntroViewThisSeason());
        condition.MarkIntroViewAsShownThisSeason();
        Assert.False(condition.CanShowIntroViewThisSeason());
        Assert.True(custom.HasSeenIntroView);
    }

    private static void Run(IPlacementRunnableCanBreak runnable)
    {
        var steps = runnable.Run(Fake<IPlacementViewMediator>.Of([]), new EnumeratorResult<bool>());
        for (var step = 0; step < 100 && steps.MoveNext(); step++)
            if (steps.Current is IEnumerator inner)
                while (inner.MoveNext()) { }
    }
}
