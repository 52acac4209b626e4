using CorvaneModules.BriskUi;

namespace CorvaneModules.LevelHelps;

/// <summary>The board's banner during a help, with the requester's picture and a word on whom the win helps.</summary>
public interface IGameBoardTopBanner : IViewWithUserImageWidget
{
    void SetMessage(string text);
}

/// <inheritdoc cref="IGameBoardTopBanner"/>
[Authored]
public sealed class GameBoardTopBanner : ViewWithUserImageWidget, IGameBoardTopBanner
{
    private UILabel messageLabel = null!;

    public void SetMessage(string text) => messageLabel.ShowLiterally(text);
}
