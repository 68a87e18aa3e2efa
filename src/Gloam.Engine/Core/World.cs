using Gloam.Engine.Diagnostics;
using Gloam.Engine.Interface;
using Gloam.Engine.Maths;
using Gloam.Engine.Preferences;
using Gloam.Engine.Assets;
using Gloam.Engine.Scenes;
using Gloam.Engine.Timing;

namespace Gloam.Engine.Core;

/// <summary>
/// One run of the game: the loaded scene, the clock, the services and the frame loop.
/// Nothing in the engine is static; tests build as many worlds side by side as they like.
/// </summary>
public sealed partial class World
{
    internal readonly Sequencer sequencer;
    internal readonly DelayedCalls delayedCalls;
    readonly StepList _frameSteps = new();
    readonly StepList _afterFrameSteps = new();
    readonly StepList _physicsSteps = new();
    readonly StepList _interfacePasses = new();
    readonly List<Component> _startQueue = new();
    readonly List<Entity> _entityRemovals = new();
    readonly List<Component> _componentRemovals = new();
    readonly ServiceTable _services = new();
    long _nextOrder;
    bool _quitRequested;
    readonly IReadOnlyList<System.Reflection.Assembly> _componentAssemblies;
    ComponentRegistry? _registry;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Log = options.Log ?? new Log();
        Preferences = options.Preferences ?? PreferenceStore.InMemory(Log);
        Random = new GameRandom(options.Seed);
        Time = new GameTime();
        Content = new ContentLibrary(options.ContentRoot, Log);
        _componentAssemblies = options.ComponentAssemblies;
        Screen = new ScreenInfo(options.ScreenWidth, options.ScreenHeight);
        Input = new Input.InputState();
        Ui = new Ui(this);
        sequencer = new Sequencer(this);
        delayedCalls = new DelayedCalls(this);
        Scenes = new SceneManager(this);
        Scene = new Scene(this, "", null);
        EngineServices.Install(this);
    }

    public Log Log { get; }
    public PreferenceStore Preferences { get; }
    public GameRandom Random { get; }
    public GameTime Time { get; }
    public ContentLibrary Content { get; }
    /// <summary>The scene names of component types; built (or found built) when first needed, so a program may warm it on another thread meanwhile.</summary>
    public ComponentRegistry Registry => _registry ??= ComponentRegistry.For(_componentAssemblies);
    public ScreenInfo Screen { get; }
    public Input.InputState Input { get; }
    public Ui Ui { get; }
    public SceneManager Scenes { get; }

    /// <summary>The component classes' class-wide values: kept across scene changes, one store per world.</summary>
    public ClassWideStore ClassWide { get; } = new();

    /// <summary>The scene now running.</summary>
    public Scene Scene { get; internal set; }

    /// <summary>Set once something asked the program to quit; the host ends the loop after this frame.</summary>
    public bool QuitRequested => _quitRequested;

    /// <summary>Asks the program to end after this frame; preferences are written first.</summary>
    public void Quit()
    {
        if (_quitRequested) return;
        _quitRequested = true;
        Preferences.Save();
    }

    /// <summary>Adds a service that the frame advances at its place (physics, animation, audio, drawing).</summary>
    public void AddService(IFrameService service)
    {
        _services.Add(service);
        service.Attach(this);
    }

    public T? Service<T>() where T : class, IFrameService
    {
        var all = _services.All;
        for (var i = 0; i < all.Count; i++)
            if (all[i] is T t) return t;
        return null;
    }

    /// <summary>Counts for tests and the bench.</summary>
    public int FrameStepCount => _frameSteps.LiveCount;

    public int WaitingSequenceCount => sequencer.WaitingCount;

    public int PendingDelayedCallCount => delayedCalls.Count;
}
