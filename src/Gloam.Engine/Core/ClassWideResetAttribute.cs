namespace Gloam.Engine.Core;

/// <summary>
/// Marks a static method without parameters that puts a component class's class-wide values back
/// to their first values. Class-wide values live for the whole run, across scene changes; tests
/// call <see cref="ClassWide.ResetAll"/> to start each case fresh.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class ClassWideResetAttribute : Attribute;
