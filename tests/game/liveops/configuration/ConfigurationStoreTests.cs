/*
 * Checks the stored configuration by building a real ConfigurationSystem over mounted content and
 * feeding it JSON through its update controller. A second build plays the restart: it gets only
 * what the first persisted, so its section and version show what reached storage. Download acts on
 * the system made in the constructor, while Start gives a new one at each call. The content has to
 * be mounted before the first build, as the default comes from it.
 */
using CorvaneModules.JSON;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.SystemInformation;
using Orvelind.Testing;
using Orvelind.Tools.Content;
using Section = CorvaneModules.RequestDiagnostics.Configuration;

namespace Orvelind.Game.Tests;

public sealed class ConfigurationStoreTests : FreshStaticState
{
    /// <summary>
    /// Parses as a table, but its section holds an array where a number belongs, so it fails only
    /// when the section is read. Version 99 would show up if it were taken.
    /// </summary>
    private const string Broken =
        """{"Version":99,"CorvaneRequestDiagnosticsConfig":{"EnabledForEveryNthDevice":[]}}""";

    private readonly ConfigurationSystem system;

    public ConfigurationStoreTests()
    {
        BuiltContent.Mount();
        system = Start();
    }

    [Fact]
    public void ADownloadTakesEffectAtOnceAndSurvivesARestart()
    {
        var getter = system.ConfigurationGetterFactory.GetConfiguration<Section>();
        // Fetched before the download to show that a section already handed out keeps its 20,
        // while a new Get returns 3.
        var before = getter.Get();
        List<int> announced = [];
        system.ConfigurationRepository.ConfigurationUpdated += () =>
            announced.Add(system.ConfigurationRepository.GetVersion());

        Download("""{"Version":50,"CorvaneRequestDiagnosticsConfig":{"EnabledForEveryNthDevice":3}}""");

        Assert.Equal([50], announced);
        Assert.Equal((20, 3), (before.LogEventsForEveryNthDevice, getter.Get().LogEventsForEveryNthDevice));
        Assert.Equal(3, SectionOf(Start()).LogEventsForEveryNthDevice);
    }

    [Fact]
    public void AnUnreadableDownloadKeepsTheLastGoodOne()
    {
        Download("""{"Version":50}""");
        Download(Broken);

        Assert.Equal(50, system.ConfigurationRepository.GetVersion());
        Assert.Equal(50, Start().ConfigurationRepository.GetVersion());
        // A download without the section gives 0, not the default's 20, so 0 shows that version 50
        // is still in use.
        Assert.Equal(0, SectionOf(system).LogEventsForEveryNthDevice);
    }

    [Theory]
    [InlineData("ConfigurationPersistentConfiguration", "{\"Vers")]
    [InlineData("ConfigurationPersistentConfiguration", Broken)]
    [InlineData("ConfigurationLastStoredBundleVersion", """{"BundleVersion":-41}""")]
    public void ADamagedCopyOrAnotherBuildsGivesWayToTheDefault(string slot, string text)
    {
        Download("""{"Version":50}""");
        CorvanePlayerPrefs.SetSignedString(slot, text);

        // The stored download would give 0 here, so 20 can come only from the default.
        Assert.Equal(20, SectionOf(Start()).LogEventsForEveryNthDevice);
    }

    private static ConfigurationSystem Start() => new ConfigurationSystemBuilder(new SystemInfo()).Build();

    private static Section SectionOf(ConfigurationSystem store) => store.ConfigurationManager.GetConfig<Section>();

    private void Download(string json) =>
        system.ConfigurationUpdateController.UpdateRepository(JsonText.ParseTable(json)!);
}
