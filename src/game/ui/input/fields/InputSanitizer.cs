using CorvaneModules.RuntimeTools;

namespace CorvaneModules.BriskUi;

/// <summary>Cleans a text before it is validated.</summary>
public interface IInputSanitizer
{
    void Sanitize();
}

/// <summary>Cleans the field beside it; by itself it changes nothing.</summary>
public class InputSanitizer : InputFieldAccessorBase, IInputSanitizer
{
    public virtual void Sanitize() { }
}

/// <summary>Takes the emoji out of a field.</summary>
public class InputEmojiSanitizer : InputSanitizer
{
    public override void Sanitize() => Input = StringUtils.StripEmojis(Input);
}
