namespace Gloam.Engine.Core;

/// <summary>The engine's calls into a component; each failing place is logged once per component.</summary>
internal enum ComponentCall
{
    Wake,
    OnEnabled,
    OnDisabled,
    Start,
    FrameStep,
    AfterFrameStep,
    PhysicsStep,
    InterfacePass,
    OnLevelLoaded,
    OnRemoved,
    Contact,
    Pointer,
    Message,
    DelayedCall,
    Sequence,
}
