using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Game.Tests.Support;
using static Gloam.Game.Player.InteractiveItem;

namespace Gloam.Game.Tests.Player.Support;

/// <summary>
/// A viewer at the origin looking along +Z through its "Eye", and items placed on that line or beside
/// it. The viewer's first scan runs in the first frame of <see cref="Begin"/>.
/// </summary>
public sealed class GazeRig
{
    public World W { get; }
    public Entity Viewer { get; }
    public Entity Eye { get; }
    public Game.Player.Look Look { get; }

    public GazeRig(float updateTime = 0.5f, World? world = null)
    {
        W = world ?? GameWorlds.New();
        Viewer = new Entity("Player");
        Eye = new Entity("Eye");
        Eye.SetParent(Viewer);
        Look = Viewer.Add<Game.Player.Look>();
        Look.m_camera = Eye;
        Look.updateTime = updateTime;
    }

    /// <summary>Puts the viewer in the world and runs the frame of its first scan.</summary>
    public GazeRig Begin()
    {
        W.Attach(Viewer);
        W.Run(1);
        return this;
    }

    /// <summary>An item with a small box collider at <paramref name="position"/>, woken at once.</summary>
    public Game.Player.InteractiveItem Item(string name, Vector3 position, ACTIONS flags, bool selfDestroy = false,
        Entity[]? enable = null, Entity[]? disable = null, float deactivateTime = 0f)
    {
        var e = new Entity(name) { LocalPosition = position };
        e.Add<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.3f);
        var item = e.Add<Game.Player.InteractiveItem>();
        item.actionType = flags;
        item.selfDestroy = selfDestroy;
        item.deactivateTime = deactivateTime;
        item.enable.AddRange(enable ?? []);
        item.disable.AddRange(disable ?? []);
        W.Attach(e);
        return item;
    }

    /// <summary>A plain scene object to switch, on or off.</summary>
    public Entity Thing(string name, bool active)
    {
        var e = W.CreateEntity(name);
        e.SetActive(active);
        return e;
    }

    /// <summary>Points the eye at a point.</summary>
    public void LookAt(Vector3 point) => Eye.LookAt(point);

    /// <summary>Points the eye along -X, where no item ever stands.</summary>
    public void LookAway() => Eye.LookAt(Eye.Position + new Vector3(-100, 0, 0));

    /// <summary>Runs up to and including the next scan (0.5 s of frames by default).</summary>
    public void NextScan() => W.RunSeconds(Look.updateTime);
}
