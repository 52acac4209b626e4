namespace Orvelind.Tools.Bench;

/// <summary>
/// The time, in milliseconds, from the tap on the garden's offer button to the first frame that shows a four-tier
/// chain's view. The chain has opened once by itself before, so its pictures are cached; the slowest of several
/// reopenings.
/// </summary>
public sealed class OfferViewOpenBenchmark : IBenchmark
{
    private const int Rounds = 6;
    private const string Title = "Treasure Trail";
    private const string Button = "SpecialOfferButton(Clone)(Clone)";

    // The chain opens by itself once the player has reached its level, which loads its pictures.
    private const string ChainOnce = $"""
        {PlayedGame.NoDeviceEvents}
        service put offer-schedule.json tests/scenarios/fixtures/offers-four-tier-trail.json
        wait Skip
        tap Skip
        wait Play
        console GotoLevel 3
        wait {Title}
        wait 1
        tap Frame/Close
        gone {Title}
        rest-out
        wait {Button}
        """;

    public string Name => "offer_view_open_ms";

    public double Measure() =>
        PlayedGame.Measure(driver =>
        {
            PlayedGame.Run(driver, ChainOnce);
            return Openings.SlowestOf(driver, Name, Rounds, Button, Title, "Frame/Close");
        });
}
