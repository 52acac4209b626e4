using System.Text.RegularExpressions;
using Orvelind.Engine.Input;
using Orvelind.Tools.Driver;
using Orvelind.Tools.Events;

namespace Orvelind.Tools.Kills;

/// <summary>
/// A player out to buy and to claim: opens what the garden offers (the offers' buttons, the piggy bank, the season
/// pass, the gacha, the tournaments and leagues, the team), taps prices, the store's Buy and every claim, and plays a
/// level now and then to earn and to move on, so that the kills find every hand-over of the live half.
/// </summary>
public sealed partial class Errands(GameDriver driver, int seed, int life)
{
    /// <summary>The buttons that open what the garden offers: the kinds' and offer families' own, then the shop's,
    /// the lives' and the team's.</summary>
    private static readonly string[] Entrances =
    [
        .. FeatureKind.ErrandsOf(FeatureKind.All),
        "CoinButton(Clone)",
        "LivesButton(Clone)",
        "OpenTeamViewButton(Clone)/Button",
        // The same button once the player is in a team: the team's banner in place of the icon.
        "OpenTeamViewButton(Clone)/Banner",
        "Inbox",
        "OtherLivesRequestMessage(Clone)/Help",
        "OtherBoosterRequestMessage(Clone)/Help",
        "JoinTeamListEntry(Clone)/Join",
        "Content/Buttons/Request",
        "TasksButton(Clone)",
    ];

    /// <summary>What a buyer and claimer answers: the store's dialog, the claims, the rewards' and the gifts' buttons.</summary>
    private static readonly HashSet<string> Answers = new(StringComparer.Ordinal)
    {
        "Buy",
        "Buy Now",
        "Purchase",
        "Get the Pass",
        "Claim",
        "Claim all",
        "Collect",
        "Help",
        "Tap to open",
        "Tap to continue",
        // The gacha's reveal: a tap turns its cards, and another collects them.
        "Tap a card to turn it",
        "Tap to collect",
        "Enjoy your rewards!",
        "Great!",
        "Wonderful!",
        "Continue",
        "OK",
        "Ok",
        "Got it",
        "Got it!",
        "Save",
        "Join",
        "Request",
        // The request selector's choices: Request waits for one. A booster request is the one whose claim the player
        // sends and the service answers, so that the kills find the claim on its way; the lives that teammates send
        // for a lives request wait in the team's inbox, whose claim hands them out and uses their items.
        "Boosters",
        "Lives",
        // The team's present of the boosters claimed, which gives them as it opens.
        "Open",
    };

    /// <summary>The Claim of the player's own booster request, which the team's talk soon scrolls up out of the chat's window.</summary>
    private const string OwnBoosterClaim = "MyBoosterRequestMessage(Clone)/Claim";

    // How likely a start goes first to the team, for lives or for help with a level: the random errands came to a
    // request of lives about once in a hundred and fifty starts, and never to its claim, which wants the lives in and
    // some missing.
    private const double TeamErrandChance = 0.5;

    private const int MostFlicks = 30;
    private const float FlickLength = 300;
    private const float FlickSeconds = 0.1f;

    private readonly Random random = new(seed * 104_729 + life);

    public void Run(TimeSpan length)
    {
        var end = Time.Frame + (int)(length.TotalSeconds / GameDriver.FrameSeconds);
        // First, before the other errands open their views over the team's button.
        if (random.NextDouble() < TeamErrandChance)
            new TeamErrand(driver, random, life).Run();
        while (Time.Frame < end && !Application.QuitRequested)
        {
            var roll = random.NextDouble();
            // The team asks for a name before it lets a player in.
            // A view of the garden's rest may come over the field as it is tapped, and take the tap.
            if (ScreenReader.FindTappable("NameField/Input") is { } field)
            {
                driver.Tap(field.Point);
                if (driver.TryWait(() => TextEntry.Active is not null, 1))
                    InputQueue.Type($"Errand{random.Next(1000, 9999)}");
                driver.Step(10);
            }
            // Now and then the player comes back to the garden hours later, so that tournaments, leagues and rushes
            // end and the rest hands out their rewards, and the team's requests and the season's stages come round.
            if (roll < 0.03 && ScreenReader.FindTappable("PlayButton(Clone)") is not null)
            {
                driver.Clock.Advance(TimeSpan.FromHours(random.Next(3, 31)));
                driver.Step(30);
                continue;
            }
            // The chat shows its newest lines: the player scrolls back to their own request to claim what the team
            // gave, whose claim is written down, sent and answered, and given by the present.
            if (
                roll < 0.15
                && ScreenReader.FindTappable(OwnBoosterClaim) is null
                && ScreenReader.HiddenRow(OwnBoosterClaim) is not null
            )
            {
                ClaimOwnBoosters();
                continue;
            }
            var answers = ScreenReader
                .Texts()
                .Where(text => text.Obstacle() is null && (Answers.Contains(text.Name) || Price().IsMatch(text.Name)))
                .ToList();
            var entrances = Entrances.Select(ScreenReader.FindTappable).OfType<ScreenTarget>().ToList();
            if (answers.Count > 0 && roll < 0.85)
                Tap(answers[random.Next(answers.Count)]);
            else if (entrances.Count > 0 && roll < 0.7)
                Tap(entrances[random.Next(entrances.Count)]);
            else if (roll < 0.95)
            {
                driver.Press(Key.Escape);
                driver.Step(20);
            }
            else
                PlayALevel();
        }
    }

    private void Tap(ScreenTarget target)
    {
        if (
            Environment.GetEnvironmentVariable("KILLS_ERRANDS") is not null
            || Price().IsMatch(target.Name)
            || target.Name is "Buy" or "Claim" or "Claim all" or "Help"
        )
            Console.WriteLine($"kills: start {life}, errand: {target.Name}");
        driver.Tap(target.Point);
        driver.Step(random.Next(20, 90));
    }

    private void ClaimOwnBoosters()
    {
        // A day's talk lies between: quick flicks bring it near, as a player would scroll back, and the fine approach
        // follows.
        for (var flick = 0; flick < MostFlicks && ScreenReader.HiddenRow(OwnBoosterClaim) is { } hidden; flick++)
        {
            if (
                ScreenReader.Locate(OwnBoosterClaim, hidden.List.SceneObject, hidden.List.Transform.Position)
                is not { } list
            )
                return;
            // The content follows the finger, and the screen's y grows upwards: a row above comes down to it.
            var way = hidden.Row.Transform.Position.Y > hidden.List.Transform.Position.Y ? -1 : 1;
            driver.Drag(list.Point, list.Point + new Vector2(0, way * FlickLength), FlickSeconds);
            driver.Wait(1);
        }
        try
        {
            new ScriptRunner(driver).Run("errands", new StringReader($"reach {OwnBoosterClaim}"));
        }
        catch (DriverException unreached)
        {
            Console.WriteLine(
                $"kills: start {life}, an errand's booster request was out of reach: {unreached.Message.Split('\n')[0]}"
            );
            return;
        }
        if (ScreenReader.FindTappable(OwnBoosterClaim) is not { } claim)
            return;
        Console.WriteLine($"kills: start {life}, errand: Claim of the team's boosters");
        driver.Tap(claim.Point);
        driver.Step(random.Next(20, 90));
    }

    // To earn coins, points and tokens, and to reach the levels where the features open.
    private void PlayALevel()
    {
        try
        {
            new ScriptRunner(driver).Run("errands", new StringReader("play-on 1"));
        }
        catch (DriverException lost)
        {
            // An errand can leave a view that the story's player does not know; the next errand closes it.
            Console.WriteLine(
                $"kills: start {life}, an errand's level did not come round: {lost.Message.Split('\n')[0]}"
            );
            driver.Press(Key.Escape);
            driver.Step(20);
        }
    }

    [GeneratedRegex(@"€\s?\d")]
    private static partial Regex Price();
}
