using System.Collections.Concurrent;

namespace Gloam.Engine.Core;

/// <summary>
/// The world's services, sorted into the frame's places as they are added: a frame walks only the
/// services of each place and never asks one where it belongs, and the physics step calls only the
/// services that have something to do in it.
/// </summary>
internal sealed class ServiceTable
{
    static readonly ConcurrentDictionary<Type, bool> StepsWithPhysics = new();

    readonly List<IFrameService> _all = new();
    IFrameService[] _input = [];
    IFrameService[] _physics = [];
    IFrameService[] _followers = [];
    IFrameService[] _navigation = [];
    IFrameService[] _animation = [];
    IFrameService[] _audio = [];
    IFrameService[] _drawing = [];
    IInterfaceDrawer[] _interfaceDrawers = [];

    /// <summary>Every service, by slot, then in the order they were added (not to be changed but through <see cref="Add"/>).</summary>
    public List<IFrameService> All => _all;

    /// <summary>The physics services: they run the simulation in each fixed step.</summary>
    public IFrameService[] Physics => _physics;

    /// <summary>Services of other slots that keep step with physics, heard after the simulation.</summary>
    public IFrameService[] PhysicsFollowers => _followers;

    /// <summary>Drawing services that draw the interface after its passes.</summary>
    public IInterfaceDrawer[] InterfaceDrawers => _interfaceDrawers;

    public void Add(IFrameService service)
    {
        // After every service of its slot or an earlier one: services of one slot keep their order.
        var at = _all.Count;
        while (at > 0 && _all[at - 1].Slot > service.Slot) at--;
        _all.Insert(at, service);
        _input = Of(ServiceSlot.Input);
        _physics = Of(ServiceSlot.Physics);
        _navigation = Of(ServiceSlot.Navigation);
        _animation = Of(ServiceSlot.Animation);
        _audio = Of(ServiceSlot.Audio);
        _drawing = Of(ServiceSlot.Drawing);
        _followers = _all.Where(s => s.Slot != ServiceSlot.Physics && StepsWithPhysics.GetOrAdd(s.GetType(), HasPhysicsStep)).ToArray();
        _interfaceDrawers = _drawing.OfType<IInterfaceDrawer>().ToArray();
    }

    /// <summary>The services that advance at <paramref name="slot"/> (none for physics, which steps instead).</summary>
    public IFrameService[] AdvancingAt(ServiceSlot slot) => slot switch
    {
        ServiceSlot.Input => _input,
        ServiceSlot.Navigation => _navigation,
        ServiceSlot.Animation => _animation,
        ServiceSlot.Audio => _audio,
        ServiceSlot.Drawing => _drawing,
        _ => [],
    };

    IFrameService[] Of(ServiceSlot slot) => _all.Where(s => s.Slot == slot).ToArray();

    // The interface's own physics step does nothing: a type that keeps it needs no call.
    static bool HasPhysicsStep(Type type)
    {
        var map = type.GetInterfaceMap(typeof(IFrameService));
        for (var i = 0; i < map.InterfaceMethods.Length; i++)
            if (map.InterfaceMethods[i].Name == nameof(IFrameService.PhysicsStep))
                return map.TargetMethods[i].DeclaringType != typeof(IFrameService);
        return true;
    }
}
