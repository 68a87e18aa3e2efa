namespace Gloam.Engine.Animation;

/// <summary>What a clip does when its play head reaches an end.</summary>
public enum ClipWrap
{
    /// <summary>Take the player's default wrap (which itself defaults to <see cref="Once"/>).</summary>
    Default = 0,

    /// <summary>Stop at the end; the pose at the end stays written and the clip no longer plays.</summary>
    Once,

    /// <summary>Start again from the other end, for ever.</summary>
    Loop,

    /// <summary>Turn round at each end, for ever.</summary>
    PingPong,

    /// <summary>Stay at the end, still playing, holding the last pose.</summary>
    HoldAtEnd,
}
