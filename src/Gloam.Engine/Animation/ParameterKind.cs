namespace Gloam.Engine.Animation;

/// <summary>The kind of a state machine parameter.</summary>
public enum ParameterKind
{
    Float,
    Int,
    Bool,

    /// <summary>A flag that stays set until a transition that tests it is taken, or until reset.</summary>
    Trigger,
}
