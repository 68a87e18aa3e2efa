using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Engine.Scenes;
using Gloam.Engine.Timing;

namespace Gloam.Game.Player;

/// <summary>
/// Something in a level that reacts when the player looks at it from close by. <see cref="Look"/>
/// finds it by its collider and asks it to activate; activation switches scene objects on (or makes
/// copies of them), switches others off and, by default, removes the item's own object at the end of
/// that frame. When the gaze leaves, its flags decide whether the work is undone at once (and the
/// item can activate again), undone after <see cref="deactivateTime"/> (and the item is spent), or kept.
/// </summary>
public sealed partial class InteractiveItem : Component
{
    /// <summary>Remove the item's own object whenever it has switched, copied or removed its objects.</summary>
    public bool selfDestroy = true;

    [EnumFlags]
    public ACTIONS actionType;

    /// <summary>Greatest distance, in units, between the item and the scanner's object at which it activates (equal passes).</summary>
    public float activateDistance = 1f;

    /// <summary>Seconds before the undo of an item without <see cref="ACTIONS.EveryTime"/>.</summary>
    public float deactivateTime;

    /// <summary>The collider to register; empty: the first collider on the item's own object.</summary>
    public Collider? m_Collider;

    /// <summary>Switched on, or copied, on activation.</summary>
    public List<Entity?> enable = new();

    /// <summary>Switched off on activation, on again on undo.</summary>
    public List<Entity?> disable = new();

    /// <summary>The copies made by the last activation with <see cref="ACTIONS.Create"/>.</summary>
    [NotInScene]
    public List<Entity?> activated = new();

    public STATE m_state = STATE.None;

    Collider? _collider;

    /// <summary>The collider actually registered (set at start-up), or null when the item has none.</summary>
    public Collider? Collider => _collider;

    public STATE State => m_state;

    protected override void Start()
    {
        _collider = m_Collider ?? Entity.Get<Collider>();
        if (_collider is null) World.Log.Error("Add component [Collider] at: " + Entity.Name);
        else Look.AddInteractiveItem(this);
        if ((actionType & (ACTIONS.Enable | ACTIONS.Create)) == 0)
            World.Log.Warning($"Doesn't set activation flag(Enable|Create) on {Entity.Name}");
        if ((actionType & ACTIONS.EveryTime) != 0 && (actionType & ACTIONS.Lock) != 0)
        {
            actionType &= ~ACTIONS.Lock;
            World.Log.Warning("Use EveryTime or Lock flag. Lock flag was removed.");
        }
    }

    protected override void OnRemoved() => Look.RemoveInteractiveItem(this);

    /// <summary>Activates when <paramref name="target"/> is within reach and the item is not already active or undoing; true when it did.</summary>
    public bool Activate(Vector3 target)
    {
        if (m_state is STATE.Activated or STATE.Transition) return false;
        if (Vector3.Distance(Entity.Position, target) > activateDistance) return false;
        Enable(enable, actionType);
        Disable(disable, actionType);
        m_state = STATE.Activated;
        return true;
    }

    /// <summary>The gaze left the item: undo now, later, or never, as the flags say.</summary>
    public void Deactivate()
    {
        if ((actionType & ACTIONS.Lock) != 0 || m_state == STATE.Transition) return;
        m_state = STATE.Transition;
        if ((actionType & ACTIONS.EveryTime) != 0) MakeDeactivate();
        else StartSequence(DelayDeactivate(deactivateTime));
    }

    /// <summary>Switches on (or copies, with <see cref="ACTIONS.Create"/>) the objects of <paramref name="obj"/>.</summary>
    public void Enable(List<Entity?> obj, ACTIONS action)
    {
        if ((action & ACTIONS.Create) != 0)
        {
            var copies = new List<Entity?>(obj.Count);
            foreach (var template in obj)
                copies.Add(Entity.IsNullOrGone(template) ? null : World.Copy(template!, template!.Position, template.Rotation));
            activated = copies;
            if ((action & ACTIONS.Enable) != 0)
                foreach (var copy in copies) copy?.SetActive(true);
        }
        else if ((action & ACTIONS.Enable) != 0)
        {
            foreach (var o in obj)
                if (!Entity.IsNullOrGone(o)) o!.SetActive(true);
        }
        RemoveSelfIfAsked();
    }

    /// <summary>Switches the objects of <paramref name="obj"/> off, when <paramref name="action"/> switches or copies at all.</summary>
    public static void Disable(List<Entity?> obj, ACTIONS action)
    {
        if ((action & (ACTIONS.Enable | ACTIONS.Create)) == 0) return;
        foreach (var o in obj)
            if (!Entity.IsNullOrGone(o)) o!.SetActive(false);
    }

    public IEnumerator<Wait> DelayDeactivate(float time)
    {
        yield return Wait.Seconds(time);
        MakeDeactivate();
    }

    /// <summary>Undoes the activation: copies removed or objects switched back; an <see cref="ACTIONS.EveryTime"/> item can activate again.</summary>
    public void MakeDeactivate()
    {
        if ((actionType & ACTIONS.Create) != 0)
        {
            Destroy(activated);
            Enable(disable, ACTIONS.Enable);
        }
        else if ((actionType & ACTIONS.Enable) != 0)
        {
            Enable(disable, actionType);
            Disable(enable, actionType);
        }
        if ((actionType & ACTIONS.EveryTime) != 0) m_state = STATE.Deactivated;
    }

    /// <summary>Removes every object of <paramref name="obj"/> that is still there.</summary>
    public void Destroy(List<Entity?> obj)
    {
        foreach (var o in obj)
            if (!Entity.IsNullOrGone(o)) World.Remove(o);
        RemoveSelfIfAsked();
    }

    void RemoveSelfIfAsked()
    {
        if (selfDestroy) World.Remove(Entity);
    }
}
