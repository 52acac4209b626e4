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
