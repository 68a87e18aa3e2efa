namespace Gloam.Engine.Scenes;

/// <summary>
/// The values a numeric scene field may take (for a vector or colour, each of its numbers); the
/// reader refuses a file with a value outside, naming the field. Fields without one get the
/// reader's range for their type (<see cref="SceneRanges"/>).
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SceneRangeAttribute(double min, double max) : Attribute
{
    public double Min { get; } = min;
    public double Max { get; } = max;
}
