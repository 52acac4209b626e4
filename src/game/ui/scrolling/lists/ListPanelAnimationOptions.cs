using Orvelind.Engine.Animation;

namespace CorvaneModules.BriskUi;

/// <summary>The timing, in seconds, with which a list moves a cell to another place.</summary>
public class ListPanelAnimationOptions
{
    public bool ScaleMovingItem = true;
    public float ScaleAnimationDuration = 0.5f;
    public float TranslateAnimationDuration = 0.5f;
    public float AutoScrollDuration = 0.4f;
    public float PauseDuration = 0.2f;
    public float MovingItemZ = -50;
    public Curve? ScaleCurve;
    public Curve? TranslateCurve;
    public Curve? AutoScrollCurve;
    public Curve? ListContentTranslateCurve;
}
