using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Engine.Rendering;
using Gloam.Game.Tests.Support;
using Gloam.Kits.Effects;

namespace Gloam.Game.Tests.Levels.Support;

/// <summary>
/// A cube at the origin with a dissolve member on it (and a trigger volume around it for the members
/// that need one), a camera looking at it, and a walker 6 units off that steps in and out.
/// </summary>
public sealed class DissolveRoom<T> where T : Component, new()
{
    public World W { get; }
    public Entity Thing { get; }
    public T Member { get; }
    public MeshRenderer Renderer { get; }
    public Entity Walker { get; }

    /// <summary>Every power the material held after each frame, in order.</summary>
    public List<float> Powers { get; } = new();

    public DissolveRoom(Action<T, DissolveRoom<T>>? wire = null, string? walkerTag = "Player", int seed = 1)
    {
        W = GameWorlds.New(seed: seed);
        Thing = new Entity("Thing") { LocalPosition = new Vector3(0, 1, 0) };
        Renderer = Thing.Add<MeshRenderer>();
        Renderer.primitive = PrimitiveType.Box;
        var box = Thing.Add<BoxCollider>();
        (box.Size, box.IsTrigger) = (new Vector3(2, 2, 2), true);
        Member = Thing.Add<T>();
        wire?.Invoke(Member, this);
        W.Attach(Thing);
        Walker = new Entity("Walker") { Tag = walkerTag, LocalPosition = new Vector3(-6, 1, 0) };
        Walker.Add<CharacterController>().Height = 1.2f;
        W.Attach(Walker);
        var eye = new Entity("Camera") { LocalPosition = new Vector3(0, 1, -5) };
        eye.Add<Camera>();
        W.Attach(eye);
        W.Run(1);
    }

    public Material Material => Renderer.material!;

    public float Power => Material.GetFloat(DissolveMaterial.Power);

    public void WalkIn(Entity? who = null) => Place(who ?? Walker, new Vector3(0, 1, 0));

    public void WalkOut(Entity? who = null) => Place(who ?? Walker, new Vector3(-6, 1, 0));

    void Place(Entity who, Vector3 to)
    {
        who.Position = to;
        Run(3);
    }

    /// <summary>Runs frames, writing down the power after each while the thing is there.</summary>
    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            W.Run(1);
            if (Material.HasProperty(DissolveMaterial.Power)) Powers.Add(Power);
        }
    }

    public void RunSeconds(float seconds) => Run((int)Math.Round(seconds / GameWorlds.Dt));

    /// <summary>Runs until the thing has gone, at most <paramref name="limit"/> seconds; the seconds it took.</summary>
    public float RunUntilGone(float limit)
    {
        var frames = 0;
        while (!Thing.IsGone && frames * GameWorlds.Dt < limit)
        {
            Run(1);
            frames++;
        }
        return frames * GameWorlds.Dt;
    }
}
