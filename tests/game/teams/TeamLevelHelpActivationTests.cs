using CorvaneModules.CorvanePrefs;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.TeamLevelHelps;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

/// <summary>
/// Level help runs while enabled, or, scheduled, only while its instance does, whose time left it then gives; the
/// request tutorial shows once and only while level help runs.
/// </summary>
public sealed class TeamLevelHelpActivationTests
{
    [Theory]
    [InlineData(false, false, true, false, -1)]
    [InlineData(false, true, true, false, -1)]
    [InlineData(true, false, false, true, -1)]
    [InlineData(true, true, false, false, -1)]
    [InlineData(true, true, true, true, 120)]
    public void ItRunsWhileEnabledOrWhileItsScheduledInstanceRuns(
        bool enabled,
        bool scheduled,
        bool instanceRuns,
        bool active,
        int secondsLeft
    )
    {
        var feature = new FeatureActivation { Running = instanceRuns, SecondsLeft = 120 };
        var activation = Activation(enabled, scheduled, feature);

        Assert.Equal(enabled, activation.IsEnabled());
        Assert.Equal(active, activation.IsActive());
        Assert.Equal(secondsLeft, activation.GetSecondsUntilDeactivation());
    }

    [Theory]
    [InlineData(false, true, true, 1, 0)]
    [InlineData(false, false, true, 0, 0)]
    [InlineData(true, false, true, 0, 1)]
    [InlineData(true, false, false, 0, 0)]
    public void HandlingEndsAnInstanceNoLongerWantedAndStartsOneTheScheduleOffers(
        bool scheduled,
        bool instanceRuns,
        bool offered,
        int deactivated,
        int activated
    )
    {
        var feature = new FeatureActivation { Running = instanceRuns, Offered = offered };
        Activation(enabled: true, scheduled, feature).HandleFeatureActivation();

        Assert.Equal((deactivated, activated), (feature.Deactivated, feature.Activated));
    }

    [Fact]
    public void TheRequestTutorialShowsOnceAndOnlyWhileLevelHelpRuns()
    {
        var slot = new Slot();
        var shown = 0;
        var views = Fake<IRequestLevelHelpTutorialViewControllerFactory>.Of(
            new()
            {
                ["CreateRequestLevelHelpTutorialViewController"] = _ =>
                    Fake<IRequestLevelHelpTutorialViewController>.Of(
                        new() { ["ShowView"] = _ => Shown(() => shown++) }
                    ),
            }
        );
        // This instance does not run, so the schedule flag alone decides below: scheduled means
        // inactive, unscheduled means active.
        var feature = new FeatureActivation();
        var inactive = new RequestLevelHelpTutorialTrigger(slot, Activation(true, true, feature), views);
        inactive.Setup();
        Run(inactive.ShowIfValid());
        Assert.Equal((0, false), (shown, slot.Exists()));

        var active = new RequestLevelHelpTutorialTrigger(slot, Activation(true, false, feature), views);
        active.Setup();
        Run(active.ShowIfValid());
        Run(active.ShowIfValid());
        // A new trigger has no memory of its own, so the "1" in the shared slot has to keep the
        // view closed.
        var later = new RequestLevelHelpTutorialTrigger(slot, Activation(true, false, feature), views);
        later.Setup();
        Run(later.ShowIfValid());
        Assert.Equal((1, "1"), (shown, slot.Load()));
    }

    private static TeamLevelHelpActivation Activation(bool enabled, bool scheduled, FeatureActivation feature) =>
        new(
            Fake<IConfigGetter<TeamLevelHelpsConfig>>.Of(
                new()
                {
                    ["Get"] = _ => new TeamLevelHelpsConfig { Enabled = enabled, RunAsScheduledFeature = scheduled },
                }
            ),
            Fake<IConfigurationManager>.Of(new()),
            feature
        );

    /// <summary>
    /// Counts when the routine is stepped, not when it is made, so a view that is created but not
    /// run leaves the count at 0.
    /// </summary>
    private static IEnumerator Shown(Action show)
    {
        show();
        yield break;
    }

    /// <summary>
    /// Steps by hand until the routine ends, at most 100 times, so that one that never ends cannot
    /// hang the test.
    /// </summary>
    private static void Run(IEnumerator routine)
    {
        var fiber = new Fiber(FiberBucket.Manual);
        fiber.Start(routine);
        for (var i = 0; i < 100 && fiber.Step(); i++) { }
    }

    private sealed class FeatureActivation : ITeamLevelHelpFeatureActivation
    {
        public bool Running { get; set; }

        public bool Offered { get; set; }

        public int SecondsLeft { get; set; }

        public int Activated { get; private set; }

        public int Deactivated { get; private set; }

        public string FeatureID => Running ? "lh" : "";

        public event Action<CorvaneModules.FeatureManager.DataClasses.ActivatedFeatureInstanceData> FeatureActivated =
            _ => { };

        public event Action<CorvaneModules.FeatureManager.DataClasses.ActivatedFeatureInstanceData> FeatureDeactivated =
            _ => { };

        /// <summary>
        /// Switches Running as well as the count, so that a question asked later in the same
        /// handling sees the new state.
        /// </summary>
        public void ActivateFeature() => (Activated, Running) = (Activated + 1, true);

        public void ActivateLocalFeature() => throw new InvalidOperationException("Never started on the device alone");

        public void DeactivateFeature() => (Deactivated, Running) = (Deactivated + 1, false);

        public bool ShouldActivateFeature() => !Running && Offered;

        public bool ShouldActivateLocalFeature(int unlockedLevelIndex) => false;

        public bool ShouldDeactivateFeature() => false;

        public bool HasActiveFeature() => Running;

        public int GetSecondsLeft() => Running ? SecondsLeft : -1;

        public bool FeatureEnabled() => true;
    }

    private sealed class Slot : ILocalStorageString
    {
        /// <summary>
        /// Null means nothing is stored, so a saved empty text would still exist here.
        /// </summary>
        private string? value;

        public bool Exists() => value is not null;

        public string Load() => value ?? "";

        public void Save(string text) => value = text;

        public void Delete() => value = null;
    }
}
