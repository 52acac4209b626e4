/*
 * Drives the buttons of a control sheet as a player would, with taps, drags, held presses and the
 * back key, and checks what they trigger. The base class supplies the sheet, Find, Run and Driver.
 * The test class itself acts as the shop counter, so purchases come back to it and can be counted.
 * In the sheet the Music toggle starts switched on, which the expected values depend on.
 */
using Corvane;
using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;
using Orvelind.Engine.Input;
using Orvelind.Tools.Driver;

namespace Orvelind.Tools.Tests.Controls;

public sealed class ButtonTests : ControlSheetTest, IShopCounter
{
    private int spendings;

    (string Title, int Price)? IShopCounter.FindPriceTag(ShopItemIdentifier id) => ("Moves", 1900);

    /// <summary>
    /// Counts each attempt but lets only the first succeed, so the second tap raises spendings to 2
    /// while bought stays at 1.
    /// </summary>
    void IShopCounter.TrySpendCoins(ShopItemIdentifier id, object context, Action<bool> onComplete) =>
        onComplete(++spendings == 1);

    [Fact]
    public void APurchaseSpendsOncePerClickAndNotWhenDraggedAway()
    {
        var bought = 0;
        ButtonPurchase.Shop = this;
        Find<ButtonPurchase>().SetByShopItemIdentifier(ShopItemIdentifier.Continue, () => bought++);
        // The dot in 1.900 matches any character, so the test accepts whichever thousands
        // separator is used.
        Assert.Matches(@"^Moves   1.900\[C\]$", Find<ButtonPurchase>().label.text);

        Driver.Drag(Driver.Aim("Buy"), Vector2.Zero, 0.2f);
        Assert.Equal(0, spendings);
        Run("tap Buy");
        Assert.Equal((1, 1), (spendings, bought));
        Run("tap Buy");
        Assert.Equal((2, 1), (spendings, bought));
    }

    [Fact]
    public void AToggleFlipsOnceBeforeItsListenersHear()
    {
        var toggle = Find<ButtonToggle>();
        List<bool> heard = [];
        // Reads the state at the moment of the event. Starting from on, the first tap must already
        // be heard as false.
        toggle.UIButton.Clicked += _ => heard.Add(toggle.IsOn);

        Run("tap Music\ntap Music\ntap Music");

        Assert.Equal([false, true, false], heard);
        Assert.False(toggle.onPivot!.ActiveSelf);
    }

    [Fact]
    public void AHeldButtonRepeatsOnlyWhileThePointerIsOnIt()
    {
        // The curve is flat at 9. Five clicks in half a second fit one at the press and one every
        // ninth of a second after it: 0, 0.11, 0.22, 0.33 and 0.44.
        var (button, clicks, point) = (Find<ButtonPurchase>().UIButton, 0, Driver.Aim("Buy"));
        (button.clickType, button.pressSpeedCurve) = (UIButton.ClickType.Hold, Curve.Linear(0, 9, 1, 9));
        button.Clicked += _ => clicks++;

        InputQueue.Press(point);
        Driver.Wait(0.5f);
        // The press goes on for another second away from the button, which must add no clicks.
        InputQueue.Move(Vector2.Zero);
        Driver.Wait(1);

        Assert.Equal(5, clicks);
    }

    [Fact]
    public void APressThatEndsWhileInputIsOffLetsGoWithoutAClick()
    {
        var (toggle, point) = (Find<ButtonToggle>(), Driver.Aim("Music"));
        InputQueue.Press(point);
        Driver.Wait(0.2f);
        Assert.Equal(0.9f, toggle.Transform.LocalScale.X, 0.001f);

        // Switching off is counted: after two calls, one EnableInput leaves input off, as the
        // failing tap shows. The release therefore arrives while nothing listens.
        UICamera.DisableInput();
        UICamera.DisableInput();
        InputQueue.Release(point);
        UICamera.EnableInput();
        Assert.Contains("input is switched off", Assert.Throws<DriverException>(() => Run("tap Music")).Message);
        UICamera.EnableInput();
        Driver.Wait(0.2f);

        // Still on means no click came of the press, and a scale near 1 means the button let go.
        Assert.True(toggle.IsOn);
        Assert.Equal(1, toggle.Transform.LocalScale.X, 0.02f);
    }

    [Fact]
    public void ABlockingViewKeepsTapsAndTheBackKeyFromThoseBelow()
    {
        var (below, top) = (Find<ButtonToggle>(), ShowSheet());
        var above = top.GetInChildren<ButtonToggle>()!;
        below.UIButton.ClickOnEscapeKey = above.UIButton.ClickOnEscapeKey = true;
        // Aimed before the upper toggle is hidden, so the later tap lands on the same spot with
        // only the blocking view in the way.
        var point = Driver.Aim("Music");

        Driver.Press(Key.Escape);
        above.SceneObject.SetActive(false);
        Driver.Tap(point);

        // The back key flipped the upper toggle alone, and the tap did not reach the lower one.
        Assert.Equal((true, false), (below.IsOn, above.IsOn));
        Assert.Contains("blocks it", Assert.Throws<DriverException>(() => Run("tap Music")).Message);
    }

    // A view that draws above another on its behalf, as a prize's model above its offer, has no buttons: the back key
    // is for the close button of the view below it, and a view that does not say so keeps the key.
    [Fact]
    public void TheBackKeyGoesBelowOnlyAViewThatPassesIt()
    {
        var (below, above) = (Find<ButtonToggle>(), ShowSheet());
        below.UIButton.ClickOnEscapeKey = true;
        (above.BlockOtherViews, above.PassesBackKey) = (false, true);

        Driver.Press(Key.Escape);
        Assert.False(below.IsOn);

        above.PassesBackKey = false;
        Driver.Press(Key.Escape);
        // The first key switched the toggle off, so a second one that got through would have
        // switched it on again.
        Assert.False(below.IsOn);
    }
}
