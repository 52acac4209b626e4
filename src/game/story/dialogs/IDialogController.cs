using CorvaneModules.RurezeStory.Dialog;

namespace CorvaneModules.RurezeStory;

/// <summary>Plays every dialog line: in the overlay, and on the map with the speaker's bubble and the listener's flag.</summary>
public interface IDialogController
{
    event Action<MapTask, IMapActionDialog, DialogOverlayResult> DialogActionComplete;

    IEnumerator RunDialogAction(IMapActionDialog mapAction, ITaskRunContext context);
}
