using System.Text.Json.Nodes;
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
    private readonly ScratchFolder folder = new();

    [Fact]
    public void TheSecondServiceJournalsOnlyAfterItsStartAndKeepsTheReceiptOut()
    {
        var local = new LocalAttribution(folder.Path);
        var singular = new LocalSingular(local);
        singular.Event("too_early");
        singular.CorvaneInAppPurchase("pack", "Pack", "EUR", 1.99, "t1", "receipt-text", "");
        singular.SetGlobalProperty("analytics_user_id", "device", overrideExisting: true);
        singular.SetGlobalProperty("analytics_user_id", "other", overrideExisting: false);
        singular.Initialize("key", "secret");
        singular.Event("level_completed", "value", 7);
        singular.CorvaneInAppPurchase("pack", "Pack", "EUR", 1.99, "t2", "receipt-text", "signature");

        var lines = File.ReadLines(local.JournalPath).Select(line => JsonNode.Parse(line)!).ToList();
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
        Assert.DoesNotContain("secret", File.ReadAllText(local.JournalPath));
        Assert.DoesNotContain("receipt-text", File.ReadAllText(local.JournalPath));
    }

    [Fact]
    public void TheRecordIsOrganicUntilTheConsoleNamesAChannel()
    {
        var local = new LocalAttribution(folder.Path);
        Assert.Equal("Organic", (string?)JsonNode.Parse(local.ReadRecord())!["network"]);
        local.WriteRecord("Meadowcast", "spring_garden");
        var record = JsonNode.Parse(new LocalAttribution(folder.Path).ReadRecord())!;
        Assert.Equal(("Meadowcast", "spring_garden"), ((string?)record["network"], (string?)record["campaign"]));
    }

    protected override void CleanUp() => folder.Dispose();
}
