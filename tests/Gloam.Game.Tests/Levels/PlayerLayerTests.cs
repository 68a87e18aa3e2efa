/*
 * Checks that the player's root entity alone sits on the player layer, and that a line cast with
 * that layer masked out passes the player yet still hits a wall. Both tests start from a
 * PlayThrough that has arrived in a room, and the theory borrows its rooms from
 * CarriedDevicesTests. The two linecasts through the player differ just in their mask.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Game.Tests.Road;

namespace Gloam.Game.Tests.Levels;

/// <summary>The player root stands on a layer of its own, so sight lines tell walls from the player.</summary>
public class PlayerLayerTests
{
    const int Walls = Layers.DefaultMask & ~(1 << Layers.Player);

    [Theory]
    [MemberData(nameof(CarriedDevicesTests.Rooms), MemberType = typeof(CarriedDevicesTests))]
    public void Only_the_player_root_is_on_the_player_layer(string room)
    {
        var p = PlayThrough.Arrived(room);
        var player = p.W.FindWithTag("Player")!;

        Assert.Equal(Layers.Player, player.Layer);
        var others = p.W.FindAll<Component>().Select(c => c.Entity).Where(e => e.Layer == Layers.Player && e != player).Select(e => e.Path).Distinct();
        Assert.Empty(others);
    }

    [Fact]
    public void A_sight_line_against_the_walls_passes_the_player_and_stops_at_the_den_wall()
    {
        var p = PlayThrough.Arrived("Level1");
        var physics = p.W.Physics();
        physics.SyncTransforms();
        var player = p.PlayerPosition;
        // From 6 ahead to 1 behind, the segment must cross the player, so a miss comes from the
        // mask.
        var ahead = player + new Vector3(0, 0, 6);

        Assert.False(physics.Linecast(ahead, player - new Vector3(0, 0, 1), Walls), "the player's capsule stopped a sight line");
        Assert.True(physics.Linecast(ahead, player - new Vector3(0, 0, 1), out var hit, 1 << Layers.Player));
        Assert.Equal("Player", hit.Entity.Name);

        var den = p.W.FindByPath("MonsterPath/Den")!.Position + new Vector3(0, 1.6f, 0);
        Assert.True(physics.Linecast(den, player, out var wall, Walls));
        Assert.StartsWith("Den", wall.Entity.Path, StringComparison.Ordinal);
    }
}
