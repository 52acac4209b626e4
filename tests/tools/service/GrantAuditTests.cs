using System.Text.Json.Nodes;
using Orvelind.Tools.Service;

namespace Orvelind.Tools.Tests;

public sealed class GrantAuditTests
{
    private static readonly ServiceGrants Recorded = new(
        new Dictionary<string, int> { ["one-life-league"] = 1 },
        SupportClaims: 1,
        LevelHelpsClaimed: 0
    );

    /// <summary>A report sent again is the same grant, and the items of one reward at one moment are one grant; the
    /// same reward in the session after a kill, or a purchase's coins twice, is a grant given twice.</summary>
    [Fact]
    public void AGrantCountsOnceAcrossResentReportsButTwiceAfterAKill()
    {
        JsonObject[] once =
        [
            Coins("a", 100, "OneLifeLeagueReward"),
            Coins("a", 100, "OneLifeLeagueReward"),
            Items("a", 101, "OneLifeLeagueReward", "booster_hammer"),
            Coins("a", 200, "UserSupportGift"),
            Coins("a", 300, "ShopPurchase", transaction: "t1"),
            Items("a", 300, "ShopPurchase", "booster_hammer", transaction: "t1"),
        ];
        var clean = GrantAudit.Of(once, Recorded);
        Assert.Empty(clean.Doubles);
        Assert.Empty(clean.Losses);
        Assert.Contains("one-life-league rewards: 1 given, 1 presented by the service", clean.Counts);

        var twice = GrantAudit.Of(
            [
                .. once,
                Coins("b", 400, "OneLifeLeagueReward"),
                Coins("b", 401, "ShopPurchase", transaction: "t1"),
                Coins("b", 402, "levelHelpClaimed"),
            ],
            Recorded
        );
        Assert.Equal(
            [
                "2 x Coin for the purchase t1 (ShopPurchase)",
                "one-life-league rewards: 2 given, but the service presented 1",
                "team level helps: 1 given, but the service claimed 0",
            ],
            twice.Doubles
        );
    }

    /// <summary>
    /// A grant reported in the last moment of a session that a kill ended was never written, and the next start gives
    /// it again: once, not twice; a grant that its session lived on after and that came again is given twice.
    /// </summary>
    [Fact]
    public void AGrantCutOffByAKillAndGivenAgainCountsOnce()
    {
        JsonObject[] reports =
        [
            Coins("a", 300, "ShopPurchase", transaction: "t1"),
            Coins("b", 401, "ShopPurchase", transaction: "t1"),
            Coins("b", 410, "OneLifeLeagueReward"),
            Coins("c", 500, "ShopPurchase", transaction: "t2"),
            Coins("d", 600, "ShopPurchase", transaction: "t2"),
        ];
        var audit = GrantAudit.Of(
            reports,
            Recorded with
            {
                SupportClaims = 0,
            },
            new Dictionary<string, double>
            {
                ["a"] = 300,
                ["b"] = 410,
                ["c"] = 520,
                ["d"] = 700,
            }
        );
        Assert.Equal(["2 x Coin for the purchase t2 (ShopPurchase)"], audit.Doubles);
        // The league's reward came in the session's last moment: it may be the one the service presented.
        Assert.Empty(audit.Losses);
    }

    /// <summary>A reward that the service presented or a gift that it claimed, with no report of it reaching the
    /// inventory, is lost: the service answers it once.</summary>
    [Fact]
    public void AGrantThatTheServiceRecordedAndTheGameNeverGaveIsLost()
    {
        var audit = GrantAudit.Of([Coins("a", 100, "OneLifeLeagueReward")], Recorded with { LevelHelpsClaimed = 1 });
        Assert.Empty(audit.Doubles);
        Assert.Equal(
            [
                "support gifts: the service claimed 1, but only 0 reached the player",
                "team level helps: the service claimed 1, but only 0 reached the player",
            ],
            audit.Losses
        );
    }

    private static JsonObject Coins(string session, double at, string source, string? transaction = null) =>
        new()
        {
            ["eventName"] = "coinsReceived",
            ["eventTimestamp"] = at,
            ["sessionId"] = session,
            ["s_param7"] = source,
            ["s_param8"] = transaction,
        };

    private static JsonObject Items(
        string session,
        double at,
        string source,
        string item,
        string? transaction = null
    ) =>
        new()
        {
            ["eventName"] = "itemsReceived",
            ["eventTimestamp"] = at,
            ["sessionId"] = session,
            ["s_param5"] = item,
            ["s_param8"] = source,
            ["s_param9"] = transaction,
        };
}
