using CorvaneModules.BriskUi;

namespace CorvaneModules.Gacha;

/// <summary>Marks every gacha view.</summary>
public interface IGachaSystemView : IUIView;

/// <summary>The intro of a new instance, as its controller fills it.</summary>
public interface IGachaIntroView : IGachaSystemView
{
    event Action ContinueClicked;

    event Action InfoClicked;

    /// <summary>The countdown's text, asked anew as it ticks; an empty text hides it.</summary>
    void UpdateTimer(Func<string> text);
}

/// <summary>The view that asks for a newer game before the instance can be played.</summary>
public interface IGachaUpdateToPlayView : IGachaSystemView
{
    event Action UpdateClicked;

    /// <summary>The countdown's text, asked anew as it ticks; an empty text hides it.</summary>
    void UpdateTimer(Func<string> text);
}

/// <summary>A pull's cards, as the reveal's controller deals them.</summary>
public interface IGachaRevealView : IGachaSystemView
{
    void UpdateGrid(List<GachaViewCardData> cardsData, List<GachaRevealViewCard> cards, int numberOfColumns);

    /// <summary>Where each card flies when the view closes.</summary>
    void FlyHomeWith(Func<GachaViewCardData, Transform?> target);
}
