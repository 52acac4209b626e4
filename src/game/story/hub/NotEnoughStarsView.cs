using CorvaneModules.BriskUi;

namespace CorvaneModules.RurezeStory;

/// <summary>Tells the player that a task costs more stars than they have, and offers a level.</summary>
public sealed class NotEnoughStarsView : UIView
{
    public const int Play = 1;

    public void OnClose() => Close(0);

    public void OnPlay() => Close(Play);
}
