/*
 * Loads a small scene from JSON text and checks that the values written there arrive in the
 * collider, body and controller components. Most checks read a property straight back; the
 * capsule's bounds and a final raycast also show that the physics side uses the loaded shape and
 * offset.
 */
using System.Numerics;
using Gloam.Engine.Physics;
using Gloam.Engine.Scenes;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests.Physics;

public class SceneFieldTests
{
    const string Json = """
    {
      "objects": [
        { "name": "Zone", "position": [0, 1, 0], "components": [
            { "type": "BoxCollider", "isTrigger": true, "center": [0, 0.5, 0], "size": [2, 3, 4] } ] },
        { "name": "Ball", "position": [5, 1, 0], "components": [
            { "type": "SphereCollider", "radius": 0.25 },
            { "type": "RigidBody", "mass": 3, "useGravity": false, "isKinematic": true, "constraints": "FreezeRotation", "maxAngularVelocity": 100 } ] },
        { "name": "Pole", "components": [ { "type": "CapsuleCollider", "radius": 0.2, "height": 3, "direction": 2 } ] },
        { "name": "Walker", "components": [ { "type": "CharacterController", "radius": 0.4, "height": 1.8, "center": [0, 0.9, 0], "stepOffset": 0.2, "slopeLimit": 30, "skinWidth": 0.05 } ] }
      ]
    }
    """;

    [Fact]
    public void Scene_files_set_collider_body_and_controller_fields_by_their_plain_names()
    {
        var w = Worlds.New();
        w.SwitchTo(SceneReader.ReadSceneText(w, "Test", "scenes/Test.json", Json));
        // One step runs before the checks, since the raycast at the end needs the loaded colliders
        // in the physics world.
        w.Run(1);
        var zone = w.FindByName("Zone")!.Get<BoxCollider>()!;
        Assert.True(zone.IsTrigger);
        Assert.Equal(new Vector3(0, 0.5f, 0), zone.Center);
        Assert.Equal(new Vector3(2, 3, 4), zone.Size);
        var body = w.FindByName("Ball")!.Get<RigidBody>()!;
        Assert.Equal((3f, false, true, BodyConstraints.FreezeRotation, 100f), (body.Mass, body.UseGravity, body.IsKinematic, body.Constraints, body.MaxAngularVelocity));
        Assert.Equal(0.25f, w.FindByName("Ball")!.Get<SphereCollider>()!.Radius);
        var pole = w.FindByName("Pole")!.Get<CapsuleCollider>()!;
        Assert.Equal((0.2f, 3f, 2), (pole.Radius, pole.Height, pole.Direction));
        // Direction 2 lays the capsule along Z. The height of 3 includes the round ends, so the
        // half length is 1.5 and the other two extents equal the radius.
        Assert.Equal(new Vector3(0.2f, 0.2f, 1.5f), pole.Bounds.Extents, new VectorNear(1e-4f));
        var cc = w.FindByName("Walker")!.Get<CharacterController>()!;
        Assert.Equal((0.4f, 1.8f, 0.2f, 30f, 0.05f), (cc.Radius, cc.Height, cc.StepOffset, cc.SlopeLimit, cc.SkinWidth));
        // The zone is a trigger, so the ray has to ask for triggers. Its top is 1 + 0.5 + 1.5 = 3,
        // which is 7 below the ray's start.
        Assert.True(w.P().Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out var hit, 20, triggers: TriggerQuery.Include));
        Assert.Equal(10 - 3f, hit.Distance, 0.02f);
    }
}
