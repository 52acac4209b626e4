/*
 * Times a long invented support conversation in the played game, for two figures: the frames while
 * swiping and the switching of a translation. SupportConversation.Measure drives the game to the
 * support screen, hands 200 messages straight to its view, then scrolls, then toggles, and returns
 * both lists. Each benchmark calls it for itself, so each plays the whole drive and uses one of
 * the lists.
 */
using System.Diagnostics;
using System.Globalization;
using CorvaneModules.UserSupport.Model;
using CorvaneModules.UserSupport.View;
using Orvelind.Engine.Graphics;
using Orvelind.Tools.Driver;

namespace Orvelind.Tools.Bench;

/// <summary>
/// A long support conversation, 200 messages of which 20 are the player's pictures and the helpers' answers carry a
/// translation, put into the real conversation screen against the local service; then scrolled through, and its
/// translation switched. Both figures come from one play.
/// </summary>
internal static class SupportConversation
{
    private const int Messages = 200;
    private const int Pictures = 20;
    private const int Toggles = 5;
    private const string Picture = "https://files.orvelind.localhost/files/support/booster-card.png";

    private const string ToTheConversation = """
        wait Skip
        tap Skip
        wait Play
        tap Settings/SettingsButton
        wait Done
        wait 1
        tap Help & Support
        wait Write to us
        wait 1
        """;

    public static (List<double> Frames, List<double> Toggles) Measure()
    {
        (List<double>, List<double>)? measured = null;
        // The lists leave through the captured variable; the 0 returned to PlayedGame.Measure is
        // not used. If the callback never reaches the assignment, measured stays null and the
        // throw below reports it.
        PlayedGame.Measure(driver =>
        {
            PlayedGame.Run(driver, ToTheConversation);
            var view =
                SceneLoop.FindAll<ConversationView>().FirstOrDefault()
                ?? throw new InvalidOperationException("The conversation screen did not open.");
            view.RenderMessages(Conversation());
            driver.Wait(3);
            // Evaluated from left to right, so the scrolling is timed before any translation has
            // been switched.
            measured = (Scroll(driver), Toggle(driver));
            return 0;
        });
        return measured ?? throw new InvalidOperationException("The conversation could not be measured.");
    }

    private static List<double> Scroll(GameDriver driver)
    {
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        return PlayedGame.FrameTimes(
            driver,
            () =>
            {
                for (var swipe = 0; swipe < 12; swipe++)
                {
                    // Six swipes go each way, 500 units long. The pause after a drag lies inside
                    // the timed action too.
                    var (from, to) =
                        swipe % 2 == 0
                            ? (centre + new Vector2(0, 250), centre - new Vector2(0, 250))
                            : (centre - new Vector2(0, 250), centre + new Vector2(0, 250));
                    driver.Drag(from, to, 0.4f);
                    driver.Wait(0.6f);
                }
            }
        );
    }

    private static List<double> Toggle(GameDriver driver)
    {
        List<double> times = [];
        for (var round = 0; round < Toggles; round++)
        {
            // Found before the watch starts, so the search stays out of the time; First throws if
            // no renderer holds a translated message.
            var bubble = SceneLoop
                .FindAll<MessageRenderer>()
                .First(entry => entry.message?.HasTranslatedMessageBody() == true);
            // Only what FireEvent does before it returns is counted, not the half second played
            // afterwards.
            var watch = Stopwatch.StartNew();
            bubble.translateButton!.GetInstance<CorvaneModules.BriskUi.UIButton>()!.FireEvent();
            times.Add(watch.Elapsed.TotalMilliseconds);
            driver.Wait(0.5f);
        }
        return times;
    }

    private static List<Message> Conversation()
    {
        // A fixed start keeps the messages the same in each run. At seven minutes apart, message
        // 199 comes 23 hours and 13 minutes after the first.
        var start = new DateTime(2026, 11, 1, 9, 0, 0, DateTimeKind.Utc);
        return
        [
            .. Enumerable
                .Range(0, Messages)
                .Select(i =>
                {
                    var fromPlayer = i % 2 == 0;
                    var message = new Message
                    {
                        Id = $"bench-{i}",
                        Sender = fromPlayer ? MessageSender.USER : MessageSender.SUPPORT,
                        SenderName = fromPlayer ? "Wren" : "Jens Vollmar",
                        CreatedAt = start.AddMinutes(7 * i).ToString("o", CultureInfo.InvariantCulture),
                        Body = fromPlayer
                            ? $"Question {i}: the fountain in the garden does not fill up after level {i}."
                            : $"Hallo Wren, danke für deine Nachricht {i}. Wir schauen uns den Brunnen gleich an.",
                        BodyTranslated = fromPlayer
                            ? null
                            : $"Hello Wren, thank you for your message {i}. We will look at the fountain right away.",
                    };
                    // 200 / 20 gives a step of 10, so messages 0, 10 and so on to 190 carry a
                    // picture, all of them the player's. The step has to stay even for the count
                    // to hold: 40 pictures would give a step of 5, and its odd multiples are the
                    // helpers' messages.
                    if (fromPlayer && i % (Messages / Pictures) == 0)
                        message.FileAttachments =
                        [
                            new FileAttachment { Url = Picture, Type = FileAttachment.MimeTypes.PNG },
                        ];
                    return message;
                }),
        ];
    }

    /// <summary>
    /// Sorts a copy and cuts the index down to a whole number: 250 values at 0.99 give 247, the
    /// third largest. The Min keeps a share of 1 on the last value; an empty list throws.
    /// </summary>
    public static double Percentile(List<double> values, double share)
    {
        var sorted = values.Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * share))];
    }
}

/// <summary>The slowest frames, one in a hundred, of swiping up and down through a long support conversation.</summary>
public sealed class SupportConversationFrameBenchmark : IBenchmark
{
    public string Name => "support_conversation_frame_ms_p99";

    public double Measure() => SupportConversation.Percentile(SupportConversation.Measure().Frames, 0.99);
}

/// <summary>The slowest of several switches of a long support conversation between the helpers' words and their translation.</summary>
public sealed class SupportRerenderBenchmark : IBenchmark
{
    public string Name => "support_rerender_ms";

    public double Measure() => SupportConversation.Measure().Toggles.Max();
}
