using System.Numerics;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Interface;
using Gloam.Engine.Physics;
using Gloam.Engine.Rendering;
using Gloam.Game.Player.Locks;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Player.Support;

/// <summary>
/// A small level for lock puzzles: the player root tagged "Player" with a character controller, an
/// inventory and its camera "Eye" tagged "Suka"; the HUD root tagged "Wexu" with its three buttons
/// ("Suka1" to "Suka3", each with a collider) and the "Suka4" cube; a container standing round the
/// player with its trigger, sound source and recorder of messages; an ear for sounds.
/// </summary>
public sealed class LockRig
{
    public static readonly SoundClip Locked = SoundClip.Silent("locked", 0.3f);
    public static readonly SoundClip Opened = SoundClip.Silent("opened", 0.3f);

    public World W { get; }
    public Entity Player { get; }
    public Camera Eye { get; }
    public Entity Pause { get; }
    public Entity CameraOn { get; }
    public Entity Joy { get; }
    public Entity Cube { get; }
    public Entity Box { get; }
    public Zorvcontainer Container { get; }
    public MessageProbe Probe { get; }
    public Engine.Animation.ClipPlayer Clips { get; }
    public Earshot Ear { get; }

    public LockRig(int seed = 1, Action<Zorvcontainer>? configure = null, bool startInside = true)
    {
        W = GameWorlds.New(seed: seed);
        Ear = W.Spawn<Earshot>("Ear");

        Player = new Entity("Player") { Tag = "Player" };
        Player.LocalPosition = startInside ? new Vector3(0, 1, 0) : new Vector3(0, 1, -20);
        Player.Add<CharacterController>();
        Player.Add<Zorvinventory>();
        var eye = new Entity("Eye") { Tag = "Suka" };
        eye.LocalPosition = new Vector3(0, 0.6f, 0);
        Eye = eye.Add<Camera>();
        W.Attach(Player);
        W.Attach(eye, Player);

        var hud = W.CreateEntity("Hud");
        hud.Tag = "Wexu";
        Pause = Button(hud, "Pause", "Suka1");
        CameraOn = Button(hud, "CameraOn", "Suka2");
        Joy = Button(hud, "Joy", "Suka3");
        Cube = Button(hud, "Cube", "Suka4");

        Box = new Entity("Box");
        Box.LocalPosition = new Vector3(0, 1, 0);
        var trigger = Box.Add<BoxCollider>();
        trigger.Size = new Vector3(4, 4, 4);
        trigger.IsTrigger = true;
        Box.Add(new SoundSource { playOnEnable = false });
        Container = Box.Add<Zorvcontainer>();
        Container.PlayerCamera = Eye;
        Container.Pause = Pause;
        Container.CameraON = CameraOn;
        Container.Joy = Joy;
        Container.soundLocked = Locked;
        Container.soundActivate = Opened;
        Probe = Box.Add<MessageProbe>();
        Clips = Box.Add<Engine.Animation.ClipPlayer>();
        Clips.playOnEnable = false;
        Clips.AddClip(new Engine.Animation.MotionClip("Take 001", 1f));
        configure?.Invoke(Container);
        W.Attach(Box);
    }

    /// <summary>A child object at that local position.</summary>
    public static Entity Child(Entity parent, string name, Vector3 at)
    {
        var e = new Entity(name) { LocalPosition = at };
        parent.World!.Attach(e, parent);
        return e;
    }

    /// <summary>Makes the template the container's puzzle, lets the level start, then taps the container open.</summary>
    public T OpenWith<T>(Entity template) where T : Component
    {
        Container.lockobj = template;
        W.Run(2);
        return TapOpen<T>(template);
    }

    /// <summary>Taps the container and takes the puzzle copy it makes; one more frame lets the puzzle start.</summary>
    public T TapOpen<T>(Entity template) where T : Component
    {
        Tap();
        var puzzle = W.FindAll<T>().Single(p => p.Entity.ActiveInScene && !ReferenceEquals(p.Entity, template));
        W.Run(1);
        return puzzle;
    }

    static Entity Button(Entity hud, string name, string tag)
    {
        var e = new Entity(name) { Tag = tag };
        e.LocalPosition = new Vector3(100, 100, 100);
        e.Add<BoxCollider>();
        hud.World!.Attach(e, hud);
        return e;
    }

    /// <summary>The three HUD buttons' colliders and the player's camera, each on or off.</summary>
    public bool[] View => [Eye.Enabled, Pause.Get<Collider>()!.Enabled, CameraOn.Get<Collider>()!.Enabled, Joy.Get<Collider>()!.Enabled];

    public void Give(string tool, int count) => Player.Get<Zorvinventory>()!.inventory.Add(new Inventory { tool = tool, count = count });

    /// <summary>A short tap anywhere: press in one frame, release in the next.</summary>
    public void Tap(Vector2? at = null)
    {
        if (at is { } p) W.Input.SetPointer(p);
        W.Input.ButtonDown(0);
        W.Run(1);
        W.Input.ButtonUp(0);
        W.Run(1);
    }

    /// <summary>A press held for that many seconds before it is released.</summary>
    public void Press(float seconds)
    {
        W.Input.ButtonDown(0);
        W.RunSeconds(seconds);
        W.Input.ButtonUp(0);
        W.Run(1);
    }

    /// <summary>The texts of the interface drawn in the last frame.</summary>
    public List<string> Texts() => W.Ui.Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text!).ToList();

    public ActivateFunctions Entry(Entity? receiver, string method) => new() { reciever = receiver, functionName = method };
}
