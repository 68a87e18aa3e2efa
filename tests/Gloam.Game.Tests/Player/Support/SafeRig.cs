using System.Numerics;
using Gloam.Game.Player.Locks;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Player.Support;

/// <summary>A locked container whose puzzle is a safe, opened by a tap: the running copy is <see cref="Safe"/>.</summary>
public sealed class SafeRig<T> where T : SafeDial, new()
{
    public LockRig Lock { get; }
    public T Template { get; }
    public T Safe { get; private set; } = null!;

    public Engine.Audio.SoundSource Source => Safe.Entity.Get<Engine.Audio.SoundSource>()!;

    public SafeRig(int[] sequence, int seed = 1, Action<T>? configure = null)
    {
        Lock = new LockRig(seed, c =>
        {
            c.activateFunctions.Add(new ActivateFunctions { reciever = c.Entity, functionName = "Open" });
            c.activateFunctions.Add(new ActivateFunctions { reciever = c.Entity, functionName = "AnimateContainer" });
        });
        Template = SafeTemplates.Build<T>(Lock.W, sequence);
        Template.requiredTool = "";
        configure?.Invoke(Template);
        Safe = Lock.OpenWith<T>(Template.Entity);
    }

    /// <summary>Taps the container and takes the safe it makes; one more frame lets the safe start.</summary>
    public void Open()
    {
        Safe = Lock.TapOpen<T>(Template.Entity);
    }

    /// <summary>Turns the dial (by its own steps, one frame each) until the mark shows the number; false after two full turns without it.</summary>
    public bool Turn(bool left, int number)
    {
        for (var i = 0; i < 800; i++)
        {
            if (left) Safe.DialLeft(1);
            else Safe.DialRight(1);
            if (Safe.NumberUnderMark == number) return true;
        }
        return false;
    }

    /// <summary>Turns by that many degrees, in steps of one frame's turn.</summary>
    public void TurnBy(bool left, float degrees)
    {
        for (var turned = 0f; turned < degrees - 1e-3f; turned += Safe.dialSpeed * GameWorlds.Dt)
        {
            if (left) Safe.DialLeft(1);
            else Safe.DialRight(1);
        }
    }

    /// <summary>The pixel where a world point shows through the safe's camera.</summary>
    public Vector2 PixelOf(Vector3 world)
    {
        var p = Safe.cameraObject!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
