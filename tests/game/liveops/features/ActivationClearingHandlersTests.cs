/*
 * Runs one check over four feature handlers that share a rule: when an instance is dropped from
 * the dashboard, its activation time becomes -1 and the settings are saved once, before the call
 * returns. Each handler is wrapped as a function from settings to its removal method, so the loop
 * can give each one fresh settings and count its saves alone.
 */
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.Surveys;
using CorvaneModules.TeamLevelHelps;
using CorvaneModules.UserSettings;
using Moravel.Props;
using Orvelind.Game.Tests.Props;

namespace Orvelind.Game.Tests.LiveOps;

public sealed class ActivationClearingHandlersTests
{
    [Fact]
    public void ADroppedInstanceLosesItsActivationTimeAndIsWrittenAtOnce()
    {
        // Arguments passed as null take no part in a drop, so a handler that came to use one there
        // would break this test.
        List<(string Name, Func<IUserSettings, Action<ActivatedFeatureInstanceData>> Drop)> handlers =
        [
            ("bonus prop theme", settings => new BonusPropThemeFeatureHandler(settings).FeatureRemovedFromDashboard),
            ("team level help", settings => new TeamLevelHelpFeatureHandler(settings).FeatureRemovedFromDashboard),
            ("survey", settings => new SurveyFeatureHandler(settings, null!).FeatureRemovedFromDashboard),
            (
                "themed story",
                settings =>
                    new ThemedStoryChristmas2019FeatureHandler(settings, null!, null!, []).FeatureRemovedFromDashboard
            ),
        ];
        foreach (var (name, drop) in handlers)
        {
            var settings = new MemorySettings();
            var instance = new ActivatedFeatureInstanceData(
                new QuestProgress(),
                new() { ActivationServerTimeStamp = 1_700_000_000 }
            );

            drop(settings)(instance);

            // The name is the failure message, as otherwise a failed loop would not tell which
            // handler broke the rule.
            Assert.True(instance.FeatureInstanceActivationData!.ActivationServerTimeStamp == -1, name);
            Assert.True(settings.Saves == 1, name);
            // Its end stays as served: the activation's time alone ends it at the next check.
            Assert.True(instance.FeatureData.EndUnixTime != 1, name);
        }
    }
}
