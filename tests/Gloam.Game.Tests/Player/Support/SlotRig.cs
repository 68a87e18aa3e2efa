using System.Reflection;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Game.Player;
using Gloam.Game.Tests.Support;
using Gloam.Kits.Toggles;

namespace Gloam.Game.Tests.Player.Support;

/// <summary>
/// A panel or slot with every object field filled by an object named after the field, all switched
/// on: the sound object carries an audio source, the usable object a collider. The clip is a 3 s
/// silent sound at volume 0.6.
/// </summary>
public sealed class SlotRig<T> where T : OpenCloseToggle, new()
{
    public World W { get; }
    public T Slot { get; }
    public SoundClip Sound { get; } = SoundClip.Silent("slot", 3f);

    public SlotRig(World? world = null, string name = "Slot")
    {
        W = world ?? GameWorlds.New();
        var root = new Entity(name);
        Slot = root.Add<T>();
        foreach (var f in typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (f.FieldType == typeof(Entity) && f.GetValue(Slot) is null)
            {
                var e = new Entity(f.Name);
                e.SetParent(root, keepWorldPlacement: false);
                f.SetValue(Slot, e);
            }
        }
        Field("SaundPlayer").QuietSource();
        Usable.Add<BoxCollider>();
        typeof(T).GetField("openSound")!.SetValue(Slot, Sound);
        typeof(T).GetField("openvolum")!.SetValue(Slot, 0.6f);
        W.Attach(root);
        W.Run(1);
    }

    /// <summary>The object in the field of that name.</summary>
    public Entity Field(string name) => (Entity)typeof(T).GetField(name)!.GetValue(Slot)!;

    /// <summary>The object whose collider rests during a sequence.</summary>
    public Entity Usable => Field(Slot switch
    {
        InvetrarOpen => "InvetarColider",
        InentarPlayer => "PredmetInentar",
        _ => "LOM",
    });

    public bool UsableOn => Usable.Get<Collider>()!.Enabled;

    /// <summary>The member's toggle method, called by name as a scene binding calls it.</summary>
    public void Toggle() => Slot.Entity.CallBound(Slot is InvetrarOpen ? "opendoor" : "Picap");

    public bool Shown(string field) => Field(field).ActiveSelf;

    public void SetShown(string field, bool on) => Field(field).SetActive(on);
}
