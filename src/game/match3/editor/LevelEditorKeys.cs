using ECS;
using KeyCode = Orvelind.Engine.Input.Key;

namespace Match3.Editor;

/// <summary>The keys with which a designer places pieces and runs actions.</summary>
public sealed class LevelEditorKeys : Asset
{
    [Authored]
    public List<Key> keys = [];

    /// <summary>Must implement <see cref="IKeyActionCustomizations"/>.</summary>
    [Authored]
    public Asset? keyActionCustomizations;

    [Authored]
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
    public sealed class Key
    {
        [Authored]
        public KeyCode key;

        [Authored]
        public EntityType type;
    }

    /// <summary>A key with a modifier, and the action that it runs.</summary>
    public sealed class ExtendedKey
    {
        [Authored]
        public ModifierKeys extendedKey;

        [Authored]
        public KeyCode key;

        [Authored]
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
