using CorvaneModules.BriskUi;
using CorvaneModules.ConsecutiveOffers;

namespace CorvaneModules.LevelCalendar;

/// <summary>A view of a special prize that a period may bring; the offers' final-prize view shows the prize itself.</summary>
public interface ISpecialGiftView : IUIView
{
    event Action OnCloseViewClicked;

    IEnumerator Initialize(string specialItemId);

    void CloseView();
}

/// <summary>The theme's look of a special gift view.</summary>
public interface ISpecialGiftViewExtension
{
    IEnumerator Initialize(string specialItemId);
}

/// <inheritdoc cref="ISpecialGiftView"/>
public sealed class SpecialGiftView : ExtensibleView<ISpecialGiftViewExtension>, ISpecialGiftView
{
    public event Action OnCloseViewClicked = () => { };

    public IEnumerator Initialize(string specialItemId)
    {
        if (Extension is { } extension)
            yield return extension.Initialize(specialItemId);
    }

    public void CloseView() => Close(0);

    public void CloseClicked(UIEvent e) => OnCloseViewClicked();
}

/// <summary>Shows a day's special prize until the player closes it.</summary>
public interface ISpecialGiftViewController
{
    IEnumerator ShowView(string specialItemId);
}

/// <inheritdoc cref="ISpecialGiftViewController"/>
public sealed class SpecialGiftViewController(
    IConsecutiveOfferControllerFactory offerControllerFactory,
    IViewPresenter viewPresenter
) : ISpecialGiftViewController
{
    public IEnumerator ShowView(string specialItemId) =>
        offerControllerFactory.CreateConsecutiveOffersFinalPrizeViewController(viewPresenter, specialItemId).ShowView();
}
