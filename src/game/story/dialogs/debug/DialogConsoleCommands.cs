/*
 * Shows a fresh copy of the overlay's template and runs a fixed script through it, without the
 * presenter or the dialog controller. The command itself only starts a fiber. That fiber plays the
 * lines one after another, each waiting for its taps, then empties the panels and closes the view.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.RuntimeConsole;
using Orvelind.Platform;

namespace CorvaneModules.RurezeStory.Dialog;

/// <summary>Plays a short conversation of the cast in the real overlay, so that its look and its taps can be tried.</summary>
public sealed class DialogConsoleCommands : BaseCommandHandler
{
    private static readonly (string Who, string Pose, string Text)[] Rehearsal =
    [
        ("Wren", "happy", "Juniper! The old gate squeaks like a goose with hiccups."),
        ("Juniper", "laughing", "Then it needs oil, a hinge and my second-best hammer, Gertrude!"),
        ("Wren", "thinking", "Who is your best hammer?"),
        ("Juniper", "surprised", "We do not talk about Bernard."),
    ];

    [CommandHandler(Name = "Dialog.Rehearse", Description = "Plays a short conversation in the dialog overlay.")]
    public static void Rehearse()
    {
        var template = new RurezeActions.AssetModel().GetDialogOverlayView();
        var view = UIViewManager.Instance.ShowViewInstance(Template.Copy(template)).View;
        FiberCtrl.Pool.Run(Play(view), stepOneTime: true);
    }

    private static IEnumerator Play(DialogOverlayView view)
    {
        var cast = Rehearsal.Select(line => line.Who).Distinct().ToList();
        var poses = new string[2];
        foreach (var (who, pose, text) in Rehearsal)
        {
            // The order of first appearance picks the side: Wren gets 0, the left, and Juniper 1,
            // the right. The slots and poses hold two, so the script needs exactly two names.
            var side = cast.IndexOf(who);
            // A pose lasts until its character speaks again: the third line shows Wren thinking
            // and Juniper still laughing.
            poses[side] = pose;
            DialogActorSlot[] slots =
            [
                new() { character = Character(cast[0]), poseId = poses[0] ?? "calm" },
                new() { character = Character(cast[1]), poseId = poses[1] ?? "calm" },
            ];
            yield return view.PlayDialog(new(slots, side, text, null, false, new(), null));
        }
        yield return view.CloseDialog();
        view.Close(0);
        Log("The conversation is over.");
    }

    private static DialogCharacter Character(string name) =>
        Resources.Require<DialogCharacter>("DialogCharacters/" + name);
}
