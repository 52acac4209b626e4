/*
 * Builds a live dialog overlay from a preview name and leaves it playing by itself. TryShow parses
 * the name into lines, loads the first two speakers and the overlay, shows the view through a UI
 * manager and turns each line into overlay parameters. The Play coroutine feeds these to the view
 * one at a time and clicks each away in the player's stead. The stage is given an estimated
 * duration, computed apart from that coroutine.
 */
using System.Collections;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.RurezeStory.Dialog;
using Fibers;
using Orvelind.Tools.Preview;

namespace Orvelind.Tools.Story;

/// <summary>
/// Plays a conversation in the real dialog overlay: <c>Dialog:Wren.happy&gt;Hello!|Barnaby.surprised&gt;Oh!</c>. The
/// first character named stands on the left, the second on the right; each line is dismissed a second after it has typed.
/// </summary>
public sealed class DialogPreviewer : IPreviewer
{
    private const string Prefix = "Dialog:";
    private const string OverlayPath = "Story/DialogOverlayView";
    private const float ReadingSeconds = 1;

    public int Priority => 10;

    public bool TryShow(string name, PreviewStage stage)
    {
        if (!name.StartsWith(Prefix, StringComparison.Ordinal))
            return false;
        var lines = name[Prefix.Length..].Split('|').Select(Line.Parse).ToList();
        var cast = lines.Select(line => line.Who).Distinct().Take(2).ToList();
        var characters = cast.Select(who => stage.Load<DialogCharacter>("DialogCharacters/" + who)).ToList();
        if (stage.Load<DialogOverlayView>(OverlayPath) is not { } template)
            return false;

        UICamera.ResetState();
        var setUp = new BriskUiInitializationData(L.Get);
        var manager = UIViewManager.CreateInstance(L.Get, recordDebugData: false, 0, setUp.backQuadAlpha);
        var view = Template.Copy(template);
        view.LoadedFromPool([]);
        manager.ObtainLayer(view).ShowView();

        // Poses carry over between lines: 'Wren.happy>Hi|Barnaby.sad>Oh' shows happy and calm,
        // then happy and sad. The query below writes to this array as it runs, so it must be
        // enumerated once and in order.
        var poses = new string[2];
        var conversation = lines.Select(line =>
        {
            var side = cast.IndexOf(line.Who);
            poses[side] = line.Pose;
            DialogActorSlot[] slots =
            [
                new() { character = characters[0], poseId = poses[0] ?? "calm" },
                new() { character = characters.ElementAtOrDefault(1), poseId = poses[1] ?? "calm" },
            ];
            return new DialogOverlayParams(slots, side, line.Text, null, false, new DialogOverlayResult(), null);
        });
        _ = new Fiber(Play(view, [.. conversation]));
        // A line of six letters counts for 1.2 + 0.2 + 1 = 2.4 seconds.
        stage.Duration = lines.Sum(line => 1.2f + line.Text.Length / 30f + ReadingSeconds);
        stage.StillDelay = stage.Duration;
        return true;
    }

    private static IEnumerator Play(DialogOverlayView view, List<DialogOverlayParams> conversation)
    {
        foreach (var line in conversation)
        {
            var playing = new Fiber(view.PlayDialog(line));
            // Either side finishing is enough; a side that is absent counts as unfinished.
            while (view.left?.HasTextFinishedAnimating != true && view.right?.HasTextFinishedAnimating != true)
                yield return null;
            yield return FiberHelper.Wait(ReadingSeconds);
            view.DismissClicked(new UIEvent(view.SceneObject));
            // The next line uses the same view, so it waits until the dismissed one has ended.
            while (!playing.IsTerminated)
                yield return null;
        }
    }

    private sealed record Line(string Who, string Pose, string Text)
    {
        public static Line Parse(string source)
        {
            // The first '>' divides, so the text may contain more of them; without one, the whole
            // source is the speaker and the text is empty.
            var (speaker, text) = source.IndexOf('>') is var at and >= 0
                ? (source[..at], source[(at + 1)..])
                : (source, "");
            var dot = speaker.IndexOf('.');
            return dot < 0 ? new(speaker, "calm", text) : new(speaker[..dot], speaker[(dot + 1)..], text);
        }
    }
}
