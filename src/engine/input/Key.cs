namespace Orvelind.Engine.Input;

/// <summary>The keys that the game can tell apart; text arrives separately, as <see cref="Keyboard.TypedText"/>.</summary>
public enum Key
{
    None,
    Escape,
    Return,
    Space,
    Tab,
    Backspace,
    Delete,
    UpArrow,
    DownArrow,
    LeftArrow,
    RightArrow,
    W,
    A,
    S,
    D,
    L,
    U,
    BackQuote,
    F1,

    // The two face buttons of a game pad, which cameras read as submit and back.
    JoystickButton0,
    JoystickButton1,
}
