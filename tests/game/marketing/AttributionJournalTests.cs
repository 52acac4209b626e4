using System.Text.Json.Nodes;
using CorvaneModules.Analytics;
using CorvaneModules.InAppPurchase;
using CorvaneModules.InAppPurchase.Analytics;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.Singular;
using CorvaneModules.SystemInformation;
using Orvelind.Platform.Attribution;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Marketing;

/// <summary>
/// The second attribution service's local form journals what the game tells it once started, a property given before
/// the start with the start, and a purchase without the store's proof of payment; the console's record is what the
/// next start reads.
/// </summary>
public sealed class AttributionJournalTests : FreshStaticState
{
    /// <summary>
    /// The test framework creates a new instance per test, so journals and records of different
    /// tests do not mix.
    /// </summary>
    private readonly ScratchFolder folder = new();

    [Fact]
    public void TheSecondServiceJournalsOnlyAfterItsStartAndKeepsTheReceiptOut()
    {
        var local = new LocalAttribution(folder.Path);
        var singular = new LocalSingular(local);
        singular.Event("too_early");
        singular.CorvaneInAppPurchase("pack", "Pack", "EUR", 1.99, "t1", "receipt-text", "");
        // Properties set before the start are held back and written with it. The second call may
        // not override, so "device" survives and "other" is dropped.
        singular.SetGlobalProperty("analytics_user_id", "device", overrideExisting: true);
        singular.SetGlobalProperty("analytics_user_id", "other", overrideExisting: false);
        singular.Initialize("key", "secret");
        singular.Event("level_completed", "value", 7);
        singular.CorvaneInAppPurchase("pack", "Pack", "EUR", 1.99, "t2", "receipt-text", "signature");

        var lines = File.ReadLines(local.JournalPath).Select(line => JsonNode.Parse(line)!).ToList();
        // Neither "too_early" nor purchase t1 appears, since both came before the start; they are
        // dropped, not queued. For t2 the journal holds the receipt's length, 12 characters for
        // "receipt-text", and a flag that a signature was present, but neither text.
        Assert.Equal(
            ["property device", "start analytics_user_id", "event level_completed 7", "purchase t2 12 True"],
            lines.Select(line =>
                (string)line["kind"]! switch
                {
                    "property" => $"property {line["value"]}",
                    "start" => $"start {line["properties"]}",
                    "event" => $"event {line["name"]} {line["value"]}",
                    var kind => $"{kind} {line["transaction"]} {line["receiptLength"]} {line["signed"]}",
                }
            )
        );
        // The string passed as the second argument of Initialize must stay out of the journal too.
        Assert.DoesNotContain("secret", File.ReadAllText(local.JournalPath));
        Assert.DoesNotContain("receipt-text", File.ReadAllText(local.JournalPath));
    }

    /// <summary>The store's report of a purchase is the purchase call at the service, never a plain event that
    /// would carry the receipt and its signature into the journal.</summary>
    [Fact]
    public void AStorePurchaseReachesTheSecondServiceAsAPurchase()
    {
        var singular = new LocalSingular(new LocalAttribution(folder.Path));
        singular.Initialize("key", "secret");
        var external = new ExternalAnalytics();
        // The listener has to be registered before the reporter logs the purchase, since it is the
        // link that carries the report to the service.
        external.RegisterListener(new SingularExternalAnalyticsListener(singular));
        var products = new Products();
        products.UpdateFromConfig(
            new()
            {
                InAppProducts =
                [
                    new()
                    {
                        Identifier = "pack",
                        Title = "Pack",
                        Price = 1.99,
                    },
                ],
            }
        );
        var reporter = new AnalyticsReporter(
            "development",
            new RecordedAnalytics(),
            products,
            external,
            new SystemInfo(),
            new CurrencyCodeAndPrice()
        );

        // The identifier is read back from the product list, so the report names a product that
        // the reporter can look up there.
        var pack = products.GetConfigDefinedProducts()[0].Identifier;
        reporter.LogUnvalidatedPurchase(new(pack, "session", new StoreTransaction(), PurchaseStatus.Succeeded));

        var journal = File.ReadAllText(new LocalAttribution(folder.Path).JournalPath);
        // Exactly one line may mention the transaction; a second one would mean the purchase was
        // also journalled as a plain event.
        var line = Assert.Single(journal.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.Contains("t1"));
        Assert.Equal("purchase", (string?)JsonNode.Parse(line)!["kind"]);
        Assert.DoesNotContain("receipt-text", journal);
        Assert.DoesNotContain("store-signature", journal);
    }

    private sealed class StoreTransaction : ITransactionData
    {
        public string Id => "t1";
        public string Receipt => "receipt-text";
        public string Signature => "store-signature";
        public string OrderId => "order";
        public string Info => "";
    }

    [Fact]
    public void TheRecordIsOrganicUntilTheConsoleNamesAChannel()
    {
        // Without a written record, ReadRecord still returns valid JSON with an organic network,
        // so readers need no special case for a first start.
        var local = new LocalAttribution(folder.Path);
        Assert.Equal("Organic", (string?)JsonNode.Parse(local.ReadRecord())!["network"]);
        local.WriteRecord("Meadowcast", "spring_garden");
        var record = JsonNode.Parse(new LocalAttribution(folder.Path).ReadRecord())!;
        Assert.Equal(("Meadowcast", "spring_garden"), ((string?)record["network"], (string?)record["campaign"]));
    }

    /// <summary>
    /// The folder is deleted after the test, when nothing reads the journal any more.
    /// </summary>
    protected override void CleanUp() => folder.Dispose();
}
