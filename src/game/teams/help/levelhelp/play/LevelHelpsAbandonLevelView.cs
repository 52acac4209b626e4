using CorvaneModules.BriskUi;

namespace CorvaneModules.LevelHelps;

/// <summary>The help's abandon view, which warns that quitting fails the attempt at the requester's level.</summary>
public interface ILevelHelpsAbandonLevelView : ILevelHelpsView
{
    void SetInfoLabel(string text);
}

/// <summary>Sits beside the ordinary abandon view, whose buttons and result stay as they are, with one label more.</summary>
[Authored]
public sealed class LevelHelpsAbandonLevelView : Component, ILevelHelpsAbandonLevelView
{
    private UILabel infoLabel = null!;

    public void SetInfoLabel(string text) => infoLabel.ShowLiterally(text);
}
