namespace Gloam.Engine.Animation;

/// <summary>Which other clips a play or a cross-fade stops.</summary>
public enum StopScope
{
    /// <summary>The clips of the same layer; clips of other layers play on.</summary>
    SameLayer,

    /// <summary>Every other clip of the player.</summary>
    All,
}
