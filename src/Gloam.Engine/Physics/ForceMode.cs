namespace Gloam.Engine.Physics;

/// <summary>How a force or torque given to a body changes its motion.</summary>
public enum ForceMode
{
    /// <summary>A steady push in newtons over one physics step: mass matters.</summary>
    Force,

    /// <summary>A steady acceleration over one physics step: mass does not matter.</summary>
    Acceleration,

    /// <summary>An instant kick in newton-seconds: mass matters.</summary>
    Impulse,

    /// <summary>An instant change of velocity: mass does not matter.</summary>
    VelocityChange,
}
