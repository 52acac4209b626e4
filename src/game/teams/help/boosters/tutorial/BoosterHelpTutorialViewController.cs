using CorvaneModules.BriskUi;
using CorvaneModules.TeamChatForRureze;
using CorvaneModules.TeamLevelHelps;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>Shows the overlay with its hole over the row's Help, until Continue or the help closes it.</summary>
public sealed class BoosterHelpTutorialViewController(ViewProvider viewProvider, IOtherRequestChatListEntry row)
    : IChatRequestTutorialViewController
{
    private IBoosterHelpTutorialView? view;

    public IEnumerator ShowView()
    {
        var shown = view = viewProvider.ShowBoosterHelpTutorialView();
        shown.ContinuePressed += CloseView;
        yield return new Fiber.OnExit(() => shown.ContinuePressed -= CloseView);
        var help = row.HelpButtonUiElement;
        var hole = shown.HelpButtonHole;
        hole.SetSizeAndDoLayout(help.Size);
        // Placed again each frame: the view scales in, and the list may still be settling on the row.
        while (shown is UIView { ClosingResult: null } open && open.IsAlive())
        {
            if (help.IsAlive())
                hole.Transform.Position = help.Transform.Position.XY().WithZ(hole.Transform.Position.Z);
            HelpTutorialLayout.KeepMessageClear(shown.MessageArea, hole);
            yield return null;
        }
    }

    public void CloseView()
    {
        if (view is UIView { ClosingResult: null } open && open.IsAlive())
            open.Close(0);
    }
}
