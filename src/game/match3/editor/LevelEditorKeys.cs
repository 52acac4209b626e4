using ECS;
using KeyCode = Orvelind.Engine.Input.Key;

namespace Match3.Editor;

/// <summary>The keys with which a designer places pieces and runs actions.</summary>
[Authored]
public sealed class LevelEditorKeys : Asset
{
    public List<Key> keys = [];

    /// <summary>Must implement <see cref="IKeyActionCustomizations"/>.</summary>
    public Asset? keyActionCustomizations;

    public List<ExtendedKey> extendedKeys = [];

    public enum ModifierKeys
    {
        None,
        Shift,
        Control,
        Alt,
        Command,
    }

    public List<IKeyActionCustomization> GetAllKeyActionCustomizations() =>
        ((IKeyActionCustomizations?)keyActionCustomizations)?.GetCustomizations() ?? [];

    public IKeyActionCustomization? GetKeyActionCustomization(string keyAction) =>
        GetAllKeyActionCustomizations().Find(customization => customization.GetActionName() == keyAction);

    /// <summary>A key and the piece that it places.</summary>
    [Authored]
    public sealed class Key
    {
        public KeyCode key;

        public EntityType type;
    }

    /// <summary>A key with a modifier, and the action that it runs.</summary>
    [Authored]
    public sealed class ExtendedKey
    {
        public ModifierKeys extendedKey;

        public KeyCode key;

        public string action = "";
    }
}

/// <summary>The settings of one key action.</summary>
public interface IKeyActionCustomization
{
    string GetActionName();
}

/// <summary>An asset that holds the settings of key actions.</summary>
public interface IKeyActionCustomizations
{
    List<IKeyActionCustomization> GetCustomizations();
}
