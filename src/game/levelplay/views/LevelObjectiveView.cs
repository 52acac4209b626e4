using CorvaneModules.BriskUi;

namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>Shows a level's goals before the first move.</summary>
public class LevelObjectiveView : UIView;
