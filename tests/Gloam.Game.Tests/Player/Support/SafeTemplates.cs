using System.Numerics;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Engine.Rendering;
using Gloam.Game.Player.Locks;
using static Gloam.Game.Tests.Player.Support.LockRig;

namespace Gloam.Game.Tests.Player.Support;

/// <summary>Safe templates as a container copies them: a face collider, a source, a dial, a stethoscope, a hotspot and a camera of their own.</summary>
public static class SafeTemplates
{
    public static readonly SoundClip Click = SoundClip.Silent("click", 0.05f);
    public static readonly SoundClip Turn = SoundClip.Silent("turn", 0.5f);
    public static readonly SoundClip Reset = SoundClip.Silent("reset", 0.2f);
    public static readonly SoundClip Unlock = SoundClip.Silent("unlock", 0.4f);

    /// <summary>
    /// A safe kept switched off in the scene as a template: its face 1 x 1 on its front (+Z), its
    /// camera 2 units before it looking at it.
    /// </summary>
    public static T Build<T>(World w, params int[] sequence) where T : SafeDial, new()
    {
        var root = new Entity("Safe");
        root.SetActive(false);
        w.Attach(root);
        root.Add<BoxCollider>().Size = new Vector3(1, 1, 0.2f);
        root.Add(new SoundSource { playOnEnable = false });
        var safe = root.Add<T>();
        safe.sequence = [.. sequence];
        safe.randomHotspot = false;
        safe.soundClick = Click;
        safe.soundTurn = Turn;
        safe.soundReset = Reset;
        safe.soundUnlock = Unlock;
        safe.dial = Child(root, "Dial", new Vector3(-0.3f, 0, 0.15f));
        safe.stethoscope = Child(root, "Stethoscope", new Vector3(0.3f, 0, 0.3f));
        safe.hotspotObject = Child(root, "Hotspot", new Vector3(0.2f, 0.1f, 0.1f));
        var eye = Child(root, "SafeCamera", new Vector3(0, 0, 2));
        eye.LocalRotation = Engine.Maths.MathX.Euler(0, 180, 0);
        var camera = eye.Add<Camera>();
        camera.depth = 5;
        safe.cameraObject = camera;
        return safe;
    }
}
