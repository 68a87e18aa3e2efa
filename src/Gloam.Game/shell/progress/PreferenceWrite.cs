namespace Gloam.Game.Shell;

/// <summary>One saved integer that a save point writes.</summary>
public readonly record struct PreferenceWrite(string Key, int Value);
