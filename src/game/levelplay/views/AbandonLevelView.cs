using CorvaneModules.BriskUi;

namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>Asks whether the player really wants to leave the level.</summary>
public class AbandonLevelView : UIView;
