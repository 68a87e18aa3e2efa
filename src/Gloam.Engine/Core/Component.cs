using Gloam.Engine.Interface;
using Gloam.Engine.Timing;

namespace Gloam.Engine.Core;

/// <summary>
/// A piece of behaviour on an <see cref="Entity"/>. The engine calls it, in this order of life:
/// <list type="number">
/// <item><see cref="Wake"/>: once, when its object is first active in the scene (scene load, copy, first switch-on, or being added to an active object).</item>
/// <item><see cref="OnEnabled"/>: right after waking, and at every later switch-on of the component or its object.</item>
/// <item><see cref="Start"/>: once, at the next start point of the frame after it is first enabled on an active object, before its first step.</item>
/// <item><see cref="PhysicsStep"/>, <see cref="FrameStep"/>, <see cref="AfterFrameStep"/>, <see cref="InterfacePass"/>: while enabled on an active object, in the frame order of <see cref="World.RunFrame"/>.</item>
/// <item><see cref="OnDisabled"/>: at every switch-off of the component or its object; switching the object off also ends its sequences.</item>
/// <item><see cref="OnRemoved"/>: once, at the end of the frame its removal was asked in (only if it had woken).</item>
/// </list>
/// A type that does not override a step is never put in that step's list.
/// Sequences (<see cref="StartSequence(IEnumerator{Wait})"/>) keep running while the component is disabled and end with its object.
/// </summary>
public abstract partial class Component
{
    internal Entity? entity;
    internal bool enabled = true;
    internal bool woken;
    internal bool started;
    internal bool startQueued;
    internal bool live;
    internal bool gone;
    internal bool removalPending;
    internal long order;
    internal uint failedCalls;
    internal List<Sequence>? sequences;

    /// <summary>The object this component is on.</summary>
    public Entity Entity => entity ?? throw new InvalidOperationException($"{GetType().Name} is not on an object");

    /// <summary>The world the component lives in. Only valid once its object is in a world.</summary>
    public World World => entity?.world ?? throw new InvalidOperationException($"{GetType().Name} on '{entity?.Name}' is not in a world");

    /// <summary>The name scenes use for this component's type (a registered name or preset, else the class name).</summary>
    public string SceneTypeName { get; internal set; }

    protected Component()
    {
        SceneTypeName = GetType().Name;
    }

    /// <summary>Whether the component takes part in steps. Switching calls <see cref="OnEnabled"/> or <see cref="OnDisabled"/> on an active object.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            entity?.world?.EnabledFlagChanged(this);
        }
    }

    /// <summary>True once the component has been removed.</summary>
    public bool IsGone => gone;

    /// <summary>True when enabled and on an object that is active in the scene.</summary>
    public bool IsActiveAndEnabled => enabled && entity is { ActiveInScene: true };

    /// <summary>True when the reference is null or points at a removed component.</summary>
    public static bool IsNullOrGone(Component? c) => c is null || c.gone;

    /// <summary>Once, when the object is first active in the scene, before any start of the objects woken with it.</summary>
    protected internal virtual void Wake() { }

    /// <summary>After waking and at every switch-on.</summary>
    protected internal virtual void OnEnabled() { }

    /// <summary>At every switch-off of the component or its object, and before removal.</summary>
    protected internal virtual void OnDisabled() { }

    /// <summary>Once, before the first step, at a start point of the frame.</summary>
    protected internal virtual void Start() { }

    /// <summary>Every frame, after the physics steps.</summary>
    protected internal virtual void FrameStep() { }

    /// <summary>Every frame, after all frame steps and due sequences.</summary>
    protected internal virtual void AfterFrameStep() { }

    /// <summary>Every fixed physics step (0.02 s), before the simulation.</summary>
    protected internal virtual void PhysicsStep() { }

    /// <summary>Every interface pass: layout and repaint each frame, and one more per input event.</summary>
    protected internal virtual void InterfacePass(Ui ui) { }

    /// <summary>After every object of a newly loaded scene has woken and been enabled, before any start.</summary>
    protected internal virtual void OnLevelLoaded() { }

    /// <summary>Once, when the component or its object is removed (only if it woke).</summary>
    protected internal virtual void OnRemoved() { }

    /// <summary>
    /// Checks field values right after a scene has set them, before anything wakes.
    /// Return null when all is well, or a message naming the field and the fix.
    /// </summary>
    public virtual string? CheckSceneValues() => null;

    public override string ToString() => entity is null ? SceneTypeName : $"{entity.Path} ({SceneTypeName})";
}
