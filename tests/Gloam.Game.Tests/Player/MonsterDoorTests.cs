/*
 * Checks the door that opens when a body tagged Monstr enters its trigger volume and closes one
 * second after that body leaves. Doorway builds the door, its volume and a body that starts
 * outside; Move then places the body and runs one frame so that the entry or exit is noticed. The
 * door reacts to crossing the boundary, not to presence, so the order of moves decides the
 * outcome.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Game.Player;
using Gloam.Game.Tests.Player.Support;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Player;

public class MonsterDoorTests
{
    static readonly Vector3 Inside = new(0.5f, 1, -1.2f);
    static readonly Vector3 Outside = new(-8, 1, -1.2f);

    static (DoorRig<DoorMonstrOpen> rig, Entity body) Doorway(string? tag = "Monstr")
    {
        var rig = new DoorRig<DoorMonstrOpen>();
        var volume = rig.Door.Entity.Add<BoxCollider>();
        volume.IsTrigger = true;
        // In the door's space the volume spans x from -1.5 to 2.5 and z from -2 to 2. Inside falls
        // within it, while Outside at x = -8 is far beyond its edge.
        volume.Center = new Vector3(0.5f, 1, 0);
        volume.Size = new Vector3(4, 2, 4);
        var body = new Entity("Body") { Tag = tag, LocalPosition = Outside };
        body.Add<SphereCollider>().Radius = 0.3f;
        rig.W.Attach(body);
        rig.W.Run(2);
        return (rig, body);
    }

    static void Move(DoorRig<DoorMonstrOpen> rig, Entity body, Vector3 to)
    {
        body.Position = to;
        rig.W.Run(1);
    }

    [Theory]
    [InlineData("Monstr", true)]
    [InlineData("Player", false)]
    [InlineData(null, false)]
    public void Only_a_body_tagged_monstr_opens_the_door_by_walking_into_its_volume(string? tag, bool opens)
    {
        var (rig, body) = Doorway(tag);

        Move(rig, body, Inside);

        Assert.Equal(opens, rig.Playing("DoorOpen"));
        rig.W.RunSeconds(1.2f);
        Assert.Equal(!opens, rig.Door.dclosed);
    }

    [Fact]
    public void The_door_closes_one_second_after_the_monster_has_left_even_if_it_came_back_meanwhile()
    {
        var (rig, body) = Doorway();
        Move(rig, body, Inside);
        rig.W.RunSeconds(1.2f);
        Assert.False(rig.Door.dclosed);

        Move(rig, body, Outside);
        rig.W.RunSeconds(0.5f);
        // Coming back does not cancel the pending close. The waits of 0.5, 0.4 and 0.1 s are
        // counted from the first exit, so the door shuts although the monster is inside.
        Move(rig, body, Inside);
        rig.W.RunSeconds(0.4f);
        Assert.False(rig.Playing("DoorClose"));
        rig.W.RunSeconds(0.1f);
        Assert.True(rig.Playing("DoorClose"));
        Assert.Equal(1, rig.W.Playing(rig.CloseSound));

        rig.W.RunSeconds(2f);
        Assert.True(rig.Door.dclosed);
        Assert.False(rig.Playing("DoorOpen"), "a monster standing inside does not reopen it");

        Move(rig, body, Outside);
        Move(rig, body, Inside);
        Assert.True(rig.Playing("DoorOpen"));
    }

    [Fact]
    public void Closing_by_hand_just_after_a_monster_left_lets_the_delayed_close_run_again_on_the_shut_door()
    {
        var (rig, body) = Doorway();
        Move(rig, body, Inside);
        rig.W.RunSeconds(1.2f);
        Move(rig, body, Outside);

        // The door is open, so this call shuts it while the delayed close is still pending. That
        // close does not look at the door's state: it plays the sound a second time and restarts
        // the clip, whose time is therefore back near zero.
        rig.Door.opendoor();
        rig.W.RunSeconds(0.98f);
        Assert.Equal(1, rig.W.Playing(rig.CloseSound));
        rig.W.Run(1);

        Assert.Equal(2, rig.W.Playing(rig.CloseSound));
        Assert.Equal(0.02f, rig.Clips["DoorClose"]!.Time, 0.001f);
    }
}
