using System.Diagnostics;
using CorvaneModules.Gacha;
using CorvaneModules.Random;

namespace Orvelind.Tools.Bench;

/// <summary>
/// Cards drawn a second by the lucky tree's weighted pick over the orchard's four sets of nine, a slot weighing its
/// rarities 70, 25 and 5 (best of five rounds).
/// </summary>
public sealed class GachaDrawRateBenchmark : IBenchmark
{
    private const int DrawsPerRound = 200_000;
    private const int Rounds = 5;

    public string Name => "gacha_draws_per_s";

    public double Measure()
    {
        // The game's own level: below it the draw writes every candidate to the log, which only a developer asks for.
        CorvaneModules.CorvaneLogger.Log.LogLevel = CorvaneModules.CorvaneLogging.Level.Info;
        var data = new Instance(Orchard());
        var resolver = new GachaCardDropRateResolver(data, new NoiseRNG(0), new GachaSystemLogger());
        var slot = new CardDropRates
        {
            WeightCommon = 70,
            WeightRare = 25,
            WeightSuperRare = 5,
        };
        for (var i = 0; i < 10_000; i++)
            resolver.GetCard(slot);
        // The best round is the one that the compiler's warm-up and other processes disturbed least.
        var best = Enumerable.Range(0, Rounds).Min(_ => Round(resolver, slot));
        return DrawsPerRound / best.TotalSeconds;
    }

    private static TimeSpan Round(GachaCardDropRateResolver resolver, CardDropRates slot)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < DrawsPerRound; i++)
            resolver.GetCard(slot);
        return Stopwatch.GetElapsedTime(start);
    }

    private static GachaSystemMetaData Orchard()
    {
        var metaData = new GachaSystemMetaData();
        for (var set = 1; set <= 4; set++)
            metaData.SetList.Sets.Add(
                new()
                {
                    Name = $"set{set}",
                    Cards =
                    [
                        .. Enumerable
                            .Range(1, 9)
                            .Select(card => new Card
                            {
                                Id = $"s{set}c{card}",
                                DisplayId = $"Card {set}.{card}",
                                Rarity = card switch
                                {
                                    <= 5 => CardRarityEnum.Common,
                                    <= 8 => CardRarityEnum.Rare,
                                    _ => CardRarityEnum.SuperRare,
                                },
                            }),
                    ],
                }
            );
        return metaData;
    }

    /// <summary>A running instance of that metadata, and nothing else.</summary>
    private sealed class Instance(GachaSystemMetaData metaData) : IGachaSystemFeatureDataProvider
    {
        public GachaSystemMetaData? MetaData => metaData;

        public bool IsActive => true;

        public string FeatureType => GachaSystemFeatureHandler.Type;

        public bool IsFunctional => true;

        public int ServerTime => 0;

        public bool GuaranteeUniqueCardPerCoinGachaPull { get; set; }

        public string FeatureInstanceId => "bench";

        public GachaSystemInstanceCustomData? GetInstanceCustomData() => new();

        public GachaSystemTypeCustomData? GetTypeCustomData() => new();

        public bool AreAllSetsComplete() => false;
    }
}
