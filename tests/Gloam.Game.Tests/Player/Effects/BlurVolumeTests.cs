/*
 * Walks a tagged character through a trigger box and checks that a TriggerEffect turns on the
 * camera blur and the heart only for the "Player" tag, and turns them off again on the way out.
 * Build() sets up the volume and the walker, and Walk() moves the walker one step per frame so
 * that the world can notice the entry and the exit.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Game.Player.Effects;
using Gloam.Game.Tests.Player.Support;
using Gloam.Game.Tests.Support;
using Gloam.Kits.Effects;

namespace Gloam.Game.Tests.Player.Effects;

public class BlurVolumeTests
{
    sealed record Volume(World W, TriggerEffect Effect, Blur Blur, Entity Heart, CharacterController Walker);

    /// <summary>A 2-unit blur volume at z = 4 and a walker with that tag standing at the origin.</summary>
    static Volume Build(string? walkerTag)
    {
        var w = GameWorlds.New();
        var camera = w.Obj("PlayerCamera");
        var blur = camera.Add<Blur>();
        // Both effects start off, so seeing them on proves that the volume did it.
        blur.Enabled = false;
        var heart = w.Obj("Serdce", shown: false);
        var effect = w.Make<TriggerEffect>("TriggerEffect", t =>
        {
            t.PlayerCamera = camera;
            t.Serdce = heart;
        });
        effect.Entity.LocalPosition = new Vector3(0, 1, 4);
        var box = effect.Entity.Add<BoxCollider>();
        // Centred at z = 4, the box spans z from 3 to 5 and y from 0 to 2, which covers the
        // walker's capsule from 0.1 to 1.9.
        box.Size = new Vector3(2, 2, 2);
        box.IsTrigger = true;
        var walkerObject = new Entity("Walker") { Tag = walkerTag };
        var walker = walkerObject.Add<CharacterController>();
        walker.Center = new Vector3(0, 1, 0);
        walker.Height = 1.8f;
        walker.Radius = 0.4f;
        w.Attach(walkerObject);
        w.Run(1);
        return new Volume(w, effect, blur, heart, walker);
    }

    /// <summary>Walks along +Z at 3 units a second, a move each frame.</summary>
    static void Walk(Volume v, float seconds)
    {
        // Rounding keeps a float quotient just under a whole number from losing a frame: 1.3
        // seconds is 65 frames.
        for (var i = 0; i < (int)Math.Round(seconds / GameWorlds.Dt); i++)
        {
            v.Walker.Move(new Vector3(0, 0, 3 * GameWorlds.Dt));
            v.W.Run(1);
        }
    }

    [Theory]
    [InlineData("Player", true)]
    [InlineData("Monstr", false)]
    [InlineData(null, false)]
    public void Only_the_player_inside_the_volume_blurs_the_view_and_shows_the_heart(string? tag, bool reacts)
    {
        var v = Build(tag);

        // 65 steps of 0.06 put the walker at about z = 3.9, inside the box.
        Walk(v, 1.3f);
        Assert.Equal(reacts, v.Blur.Enabled);
        Assert.Equal(reacts, v.Heart.ActiveSelf);
        Assert.Equal(reacts, v.Effect.triggerEnter);

        // Now at about z = 7.8, well past the far side at 5 even with the radius of 0.4.
        Walk(v, 1.3f);
        Assert.False(v.Blur.Enabled);
        Assert.False(v.Heart.ActiveSelf);
        Assert.False(v.Effect.triggerEnter);
    }
}
