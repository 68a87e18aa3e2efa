using System.Numerics;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Maths;
using Gloam.Engine.Physics;
using Gloam.Engine.Rendering;
using Gloam.Game.Player.Locks;
using Gloam.Kits.Locks;
using Gloam.Game.Tests.Support;
using static Gloam.Game.Tests.Player.Support.LockRig;

namespace Gloam.Game.Tests.Player.Support;

/// <summary>
/// A locked container whose puzzle is a plug panel, opened by a tap. Two plugs are wired to fixed
/// ends below the panel (plug 0 to the left end, plug 1 to the right); slots "Left" and "Right"
/// above the ends are marked correct, "TopLeft" and "TopRight" higher up are not.
/// </summary>
public sealed class PanelRig
{
    public static readonly Color Correct = new(0, 1, 0);
    public static readonly Color Wrong = new(1, 0, 0);
    public static readonly SoundClip Out = SoundClip.Silent("out", 0.1f);
    public static readonly SoundClip In = SoundClip.Silent("in", 0.1f);

    static readonly (string Name, Vector3 At, bool Correct)[] SlotLayout =
    [
        ("Left", new(-0.5f, 0.5f, 0), true),
        ("Right", new(0.5f, 0.5f, 0), true),
        ("TopLeft", new(-0.5f, 1.2f, 0), false),
        ("TopRight", new(0.5f, 1.2f, 0), false),
    ];

    public LockRig Lock { get; }
    public ZorvpanelLock Panel { get; private set; } = null!;
    public World W => Lock.W;

    /// <summary>Plug i starts in the slot named <paramref name="start"/>[i].</summary>
    public PanelRig(string[] start, Action<ZorvpanelLock>? configure = null, Engine.Preferences.PreferenceStore? prefs = null)
    {
        Lock = new LockRig(configure: c =>
        {
            c.activateFunctions.Add(new ActivateFunctions { reciever = c.Entity, functionName = "Open" });
            c.failFunctions.Add(new FailFunctions { reciever = c.Entity, functionName = "Boom" });
        });
        var root = new Entity("Panel");
        root.SetActive(false);
        W.Attach(root);
        root.Add(new SoundSource { playOnEnable = false });
        var panel = root.Add<ZorvpanelLock>();
        var eye = Child(root, "PanelCamera", new Vector3(0, 0.3f, -3));
        var camera = eye.Add<Camera>();
        camera.depth = 5;
        panel.cameraObject = camera;
        panel.colorSlotCorrect = Correct;
        panel.colorSlotWrong = Wrong;
        panel.soundPlugOut = Out;
        panel.soundPlugIn = In;
        foreach (var (name, at, correct) in SlotLayout)
        {
            var slot = Child(root, name, at);
            slot.Tag = ZorvpanelLock.SlotTag;
            slot.Add<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.1f);
            if (correct) Child(slot, ZorvpanelLock.MarkerName, new Vector3(0, 0, 0.06f)).Add(new MeshRenderer { primitive = PrimitiveType.Quad });
        }
        for (var i = 0; i < start.Length; i++)
        {
            var end = Child(root, $"End{i}", new Vector3(i == 0 ? -0.5f : 0.5f, -1, 0));
            Child(end, ZorvpanelLock.WireName, Vector3.Zero);
            var plug = Child(root.Child(start[i])!, ZorvpanelLock.PlugName, Vector3.Zero);
            var wire = Child(plug, ZorvpanelLock.WireName, Vector3.Zero);
            wire.Tag = "ZorvpanelWire";
            wire.Add<LineRenderer>();
            var box = wire.Add<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(0.05f, 0.05f, 1);
            wire.Add<PanelWire>();
            panel.plugs.Add(new Plugs { plug = plug, connectsTo = end });
        }
        configure?.Invoke(panel);
        Panel = Lock.OpenWith<ZorvpanelLock>(root);
    }

    public Entity Slot(string name) => Panel.Entity.Child(name)!;

    public Entity Plug(int i) => Panel.plugs[i].plug!;

    /// <summary>A tap on the slot as the panel's camera shows it.</summary>
    public void TapSlot(string name)
    {
        var p = Panel.cameraObject!.WorldToScreenPoint(Slot(name).Position);
        W.Input.SetPointer(new Vector2(p.X, p.Y));
        W.Input.ButtonDown(0);
        W.Run(1);
        W.Input.ButtonUp(0);
        W.Run(1);
    }

    /// <summary>Pulls the plug out of one slot and puts it into another, waiting for the move to finish.</summary>
    public void Move(string from, string to)
    {
        TapSlot(from);
        W.RunSeconds(0.3f);
        TapSlot(to);
        W.RunSeconds(0.6f);
    }

    public Color MarkerColor(string slot) => Slot(slot).Child(ZorvpanelLock.MarkerName)!.Get<Renderer>()!.material!.color;
}
