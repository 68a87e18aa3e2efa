using Gloam.Engine.Core;

namespace Gloam.Game.Npc;

// The waypoint tools a level builder calls on a hostile: its group of waypoints is the object named
// by waypointsGroup, each waypoint a child "WP" and a number, the next one a unit ahead of the last.
public partial class AdvancedAiEnemy
{
    string? _groupName;

    Entity? Group => World.FindByName(_groupName ?? waypointsGroup);

    /// <summary>Adds a waypoint one unit ahead of the last (or of the NPC), making the group when missing.</summary>
    public void AddWay()
    {
        if (patrolMode != patmode.Waypoints)
        {
            World.Log.Warning(provokable ? "You have to be in Waypoints mode first!" : "You have to be in Static_Waypoints mode first!");
            return;
        }
        var group = Group ?? World.CreateEntity(waypointsGroup);
        _groupName = group.Name;
        var last = group.ChildCount > 0 ? group.Child(group.ChildCount - 1) : Entity;
        var wp = World.CreateEntity("WP" + (group.ChildCount + 1), group);
        wp.Position = last.Position + last.Forward;
    }

    /// <summary>Removes the last waypoint.</summary>
    public void DeleteWP()
    {
        if (Group is { ChildCount: > 0 } group) World.Remove(group.Child(group.ChildCount - 1));
    }

    /// <summary>Removes the whole group.</summary>
    public void IniWP()
    {
        World.Remove(Group);
        _groupName = null;
    }

    /// <summary>Shows or hides the waypoints in the editor's drawing.</summary>
    public void ShowHide() => showHide = !showHide;

    /// <summary>Gives the group the name now in <see cref="waypointsGroup"/>.</summary>
    public void ChangeName()
    {
        if (Group is { } group) group.Name = waypointsGroup;
        _groupName = waypointsGroup;
    }

}
