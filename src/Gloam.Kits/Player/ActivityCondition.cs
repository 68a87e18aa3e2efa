namespace Gloam.Kits.Player;

/// <summary>A test that an activity asks before it starts or stops, under a name and, when registered by a component, its owner.</summary>
internal readonly record struct ActivityCondition(string Name, object? Owner, Func<bool> Test);
