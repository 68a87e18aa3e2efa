namespace Gloam.Engine.Animation;

/// <summary>How a transition's condition compares its parameter.</summary>
public enum ConditionTest
{
    /// <summary>A float or int parameter greater than the value.</summary>
    Above,

    /// <summary>A float or int parameter less than the value.</summary>
    Below,

    /// <summary>An int (or float) parameter equal to the value.</summary>
    Equal,

    NotEqual,

    /// <summary>A bool parameter that is true, or a trigger that is set.</summary>
    True,

    /// <summary>A bool parameter that is false.</summary>
    False,
}
