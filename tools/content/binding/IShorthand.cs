namespace Orvelind.Tools.Content;

/// <summary>Gives a class keys that are not its members, such as one key that sets two fields.</summary>
public interface IShorthand
{
    /// <summary>Asked before the members are searched; false leaves the key to them.</summary>
    bool TryBind(object target, Entry entry, Binder binder);
}
