using Gloam.Engine.Core;

namespace Gloam.Kits.Locks;

/// <summary>
/// A lock puzzle's hold on its container: the container component on the lock parent's object,
/// reached through <see cref="ILockContainer"/> or, failing that, by its member names.
/// </summary>
public readonly struct LockContainerLink
{
    readonly Component? _component;
    readonly ContainerMembers? _members;

    LockContainerLink(Component component, ContainerMembers? members)
    {
        _component = component;
        _members = members;
    }

    /// <summary>The container component, or null when the object carries none.</summary>
    public Component? Container => _component;

    public bool IsFound => _component is not null;

    /// <summary>The container on <paramref name="lockParent"/>'s object, or a link that found nothing.</summary>
    public static LockContainerLink Find(Entity? lockParent)
    {
        if (lockParent is null || lockParent.IsGone) return default;
        foreach (var c in lockParent.Components)
        {
            if (c.IsGone) continue;
            if (c is ILockContainer) return new LockContainerLink(c, null);
            if (ContainerMembers.For(c.GetType()) is { } members) return new LockContainerLink(c, members);
        }
        return default;
    }

    /// <summary>The puzzle is solved: the container is unlocked, then activated (it opens).</summary>
    public void Unlock()
    {
        if (_component is ILockContainer typed)
        {
            typed.Locked = false;
            typed.Activate();
        }
        else if (_component is not null && _members is not null)
        {
            _members.SetLocked(_component, false);
            _members.Activate(_component);
        }
    }

    /// <summary>The puzzle failed: the container sends its fail messages.</summary>
    public void Fail()
    {
        if (_component is ILockContainer typed) typed.FailActivate();
        else if (_component is not null && _members is not null) _members.FailActivate(_component);
    }

    /// <summary>Switches the container component back on (it is switched off while its puzzle runs, by some puzzles).</summary>
    public void Enable()
    {
        if (_component is not null && !_component.IsGone) _component.Enabled = true;
    }
}
