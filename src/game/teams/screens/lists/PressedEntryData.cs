namespace CorvaneModules.TeamsUILists;

/// <summary>A pressed row and the item it showed then.</summary>
public sealed record PressedEntryData<T>(IListEntryWidget<T> ListEntry, T EntryData);
