/*
 * Hands a plain dialog line to the shared controller and lasts until the controller's routine for
 * it ends.
 */
namespace CorvaneModules.RurezeStory;

/// <summary>Plays one dialog line.</summary>
public sealed class MapActionDialogLogic(IDialogController dialogController) : ActionLogicBase<MapActionDialog>
{
    protected override IEnumerator RunLogic(MapActionDialog mapAction, ITaskRunContext context)
    {
        yield return dialogController.RunDialogAction(mapAction, context);
    }
}
