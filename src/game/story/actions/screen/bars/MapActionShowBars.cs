/*
 * Both steps return the bars controller's routine as their own, so each lasts until its slide is
 * over; showing opens the bars' view when there is none, and hiding without one ends at once.
 */
using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeActions;

/// <summary>Slides the cinematic bars in.</summary>
public sealed class MapActionShowBars : MapAction;

/// <inheritdoc cref="MapActionShowBars"/>
public sealed class MapActionShowBarsLogic(IBlackBarsController blackBars) : ActionLogicBase<MapActionShowBars>
{
    protected override IEnumerator RunLogic(MapActionShowBars mapAction, ITaskRunContext context) =>
        blackBars.ShowBars();
}

/// <inheritdoc cref="MapActionHideBars"/>
public sealed class MapActionHideBarsLogic(IBlackBarsController blackBars) : ActionLogicBase<MapActionHideBars>
{
    protected override IEnumerator RunLogic(MapActionHideBars mapAction, ITaskRunContext context) =>
        blackBars.HideBars();
}
