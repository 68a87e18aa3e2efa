/*
 * Turns life-cycle calls into "label:call" strings and hands them to Sink, so tests can check
 * their order. Wake, Start and FrameStep then also run an optional callback, which lets a test act
 * from inside that moment of the frame.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Interface;

namespace Gloam.Engine.Tests.Support;

/// <summary>Records every life-cycle call it receives into a shared log.</summary>
public class Probe : Component
{
    /// <summary>Where calls go; a delegate, so copies share it.</summary>
    public Action<string>? Sink;
    public string Label = "probe";

    [Gloam.Engine.Scenes.NotInScene]
    public CallLog? Log
    {
        // Only the setter does anything: it points Sink at the log's Add method, or clears Sink
        // for null.
        get => null;
        set => Sink = value is null ? null : value.Add;
    }
    public Action<Probe>? OnWake;
    public Action<Probe>? OnStart;
    public Action<Probe>? OnFrame;

    /// <summary>
    /// Label is read at call time, so a later change affects later entries. Without a Sink the call
    /// is dropped.
    /// </summary>
    void Add(string call) => Sink?.Invoke(Label + ":" + call);

    protected internal override void Wake()
    {
        Add("wake");
        OnWake?.Invoke(this);
    }

    protected internal override void OnEnabled() => Add("enabled");
    protected internal override void OnDisabled() => Add("disabled");

    protected internal override void Start()
    {
        Add("start");
        OnStart?.Invoke(this);
    }

    protected internal override void FrameStep()
    {
        Add("frame");
        OnFrame?.Invoke(this);
    }

    protected internal override void AfterFrameStep() => Add("after");
    protected internal override void PhysicsStep() => Add("physics");
    protected internal override void InterfacePass(Ui ui) => Add("ui:" + ui.Pass);
    protected internal override void OnLevelLoaded() => Add("level-loaded");
    protected internal override void OnRemoved() => Add("removed");
}
