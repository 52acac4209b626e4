using CorvaneModules.RuntimeTools;

namespace CorvaneModules.BriskUi;

/// <summary>Takes the emoji out of a field.</summary>
public class InputEmojiSanitizer : InputSanitizer
{
    public override void Sanitize() => Input = StringUtils.StripEmojis(Input);
}
