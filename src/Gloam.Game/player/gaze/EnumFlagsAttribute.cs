namespace Gloam.Game.Player;

/// <summary>Marks an enumeration field whose values are a set of flags, so that tools offer it as such. No behaviour in play.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false)]
public sealed class EnumFlagsAttribute : Attribute;
