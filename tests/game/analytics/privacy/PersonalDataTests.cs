/*
 * Checks when the player's personal data is reported to analytics and how the code that detects a
 * change is built. The constructor wires a system to a fake account, recorded analytics and life
 * cycle events; the tests then complete the boot, change values and call Announce. The code is an
 * MD5 over the joined values and the data version, and it is stored so that a later start can
 * compare against it.
 */
using CorvaneModules.Foundation;
using CorvaneModules.Privacy;
using CorvaneModules.RuntimeTools;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class PersonalDataTests : FreshStaticState
{
    private readonly RecordedAnalytics analytics = new();
    private readonly ApplicationLifeCycleEvents lifeCycle = new();
    private readonly Properties properties = new() { DeviceId = "device-1" };

    public PersonalDataTests() => new PersonalDataSystemBuilder(properties, analytics, lifeCycle).Build();

    [Fact]
    public void TheDataIsReportedAtTheFirstBootAndThenOnlyWhenItChanges()
    {
        lifeCycle.BootWasCompleted();
        properties.Announce();
        // A null and an empty e-mail add the same nothing to the joined text, so this is no change
        // and the boot's report stays the only one.
        properties.Email = "";
        properties.Announce();
        Assert.Single(analytics.Events);

        properties.FirstName = "Wren";
        properties.Email = "wren@example.org";
        var stored = "";
        // Read while the event is being logged, so the length check below passes only if the new
        // code was stored by then. 32 is the length of an MD5 in hex.
        analytics.Logged = () => stored = CorvanePlayerPrefs.GetSignedString("personal-datapersonal-properties")!;
        properties.Announce();
        var report = Assert.IsType<PersonalDataEvent>(analytics.Events[^1]);
        Assert.Equal(
            ["Wren", "wren@example.org", "device-1"],
            [report.FirstName.ToString(), report.Email.ToString(), report.DeviceId.ToString()]
        );
        Assert.Equal(32, stored.Length);

        // A new start reads the stored code, so unchanged data is not reported again.
        var again = new RecordedAnalytics();
        var nextLifeCycle = new ApplicationLifeCycleEvents();
        new PersonalDataSystemBuilder(properties, again, nextLifeCycle).Build();
        nextLifeCycle.BootWasCompleted();
        Assert.Empty(again.Events);
    }

    [Fact]
    public void TheCodeJoinsTheValuesWithoutSeparatorsAndEndsWithTheDataVersion()
    {
        var encoder = new Encoder("v1");
        // Both splits join to abc, and with the version the hashed text is abcv1.
        var split = encoder.Encode(new Properties { ExternalId = "ab", Email = "c" });
        Assert.Equal(split, encoder.Encode(new Properties { ExternalId = "a", Email = "bc" }));
        Assert.Equal(Md5Utilities.CreateMd5("abcv1"), split);
        Assert.NotEqual(split, new Encoder("v2").Encode(new Properties { ExternalId = "ab", Email = "c" }));
    }

    /// <summary>The account's answers, in the order of the game's own class.</summary>
    private sealed class Properties : IPersonalProperties
    {
        /// <summary>
        /// Starts with an empty handler so that Announce works without subscribers. Setting a
        /// property raises nothing by itself.
        /// </summary>
        public event Action AnyValueUpdated = delegate { };

        public string? ExternalId { get; set; }
        public string? Email { get; set; }
        public string? ProfileName { get; set; }
        public string? FirstName { get; set; }
        public string? LastName { get; set; }
        public string? DisplayName { get; set; }
        public string? Country { get; set; }
        public string? AccountType { get; set; }
        public string? AdvertisingId { get; set; }
        public string? DeviceId { get; set; }
        public string? IdentifierForVendor { get; set; }

        public void Announce() => AnyValueUpdated();
    }
}
