/*
 * Feeds NaN and infinity through the physics setters, forces, moves and queries, and checks that
 * they are refused with a logged error and never reach the simulated state. Each action name picks
 * one case of the switch, is applied twice with frames run in between, and must leave a single
 * error in the log. Positions, velocity, mass and radius are then checked to be finite.
 */
using System.Numerics;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Physics;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests.Physics;

public class NonFiniteTests
{
    /// <summary>
    /// These names must match the switch labels below; a name without a case would do nothing and
    /// fail for want of an error.
    /// </summary>
    public static TheoryData<string> Actions =>
    [
        "velocity", "angular velocity", "force", "torque", "relative force", "move position", "move rotation",
        "mass", "centre", "box size", "sphere radius", "controller move",
    ];

    [Theory]
    [MemberData(nameof(Actions))]
    public void A_non_finite_number_from_game_code_is_refused_with_one_error_naming_the_object(string action)
    {
        var w = Worlds.New();
        w.Floor();
        // The crate hangs under a shelf so that the message has to give the full path,
        // Shelf/Crate, and not just the object's own name.
        var parent = w.Box("Shelf", new Vector3(0, 5, 0), Vector3.One);
        var crate = w.Box("Crate", new Vector3(0, 3, 0), Vector3.One, parent: parent);
        var body = crate.Body();
        var ball = w.Ball("Ball", new Vector3(5, 3, 0), 0.5f);
        var cc = new Gloam.Engine.Core.Entity("Walker");
        var controller = cc.Add<CharacterController>();
        w.Attach(cc);
        w.Run(5);
        var nan = new Vector3(float.NaN, 0, 0);
        var inf = new Vector3(0, float.PositiveInfinity, 0);
        // The second round repeats the same bad value after the world has run, to show that a
        // repeat does not log again.
        for (var round = 0; round < 2; round++)
        {
            switch (action)
            {
                case "velocity": body.Velocity = nan; break;
                case "angular velocity": body.AngularVelocity = inf; break;
                case "force": body.AddForce(nan, ForceMode.Impulse); break;
                case "torque": body.AddTorque(inf); break;
                case "relative force": body.AddRelativeForce(inf); break;
                case "move position": body.MovePosition(nan); break;
                case "move rotation": body.MoveRotation(new Quaternion(float.NaN, 0, 0, 1)); break;
                case "mass": body.Mass = float.NaN; break;
                case "centre": crate.Get<BoxCollider>()!.Center = inf; break;
                case "box size": crate.Get<BoxCollider>()!.Size = nan; break;
                case "sphere radius": ball.Get<SphereCollider>()!.Radius = float.PositiveInfinity; break;
                case "controller move": controller.Move(nan); break;
            }
            w.Run(3);
        }
        var errors = w.Log.Lines.Where(l => l.Level == LogLevel.Error).ToList();
        // Also fails if building the scene or stepping it logs an error of its own.
        var error = Assert.Single(errors);
        var path = action switch { "sphere radius" => "Ball", "controller move" => "Walker", _ => "Shelf/Crate" };
        Assert.Contains($"'{path}'", error.Text);
        Assert.Contains("not a finite number", error.Text);
        Assert.True(Gloam.Engine.Maths.MathX.IsFinite(crate.Position) && Gloam.Engine.Maths.MathX.IsFinite(body.Velocity));
        Assert.True(Gloam.Engine.Maths.MathX.IsFinite(cc.Position));
        Assert.True(float.IsFinite(body.Mass) && float.IsFinite(ball.Get<SphereCollider>()!.Radius));
    }

    /// <summary>
    /// Both rays point down at a floor that a finite start would hit, so the misses come from the
    /// NaN alone. The second is there to show that the error is not repeated.
    /// </summary>
    [Fact]
    public void A_query_with_a_non_finite_point_hits_nothing_and_says_so_once()
    {
        var w = Worlds.New();
        w.Floor();
        w.Run(1);
        Assert.False(w.P().Raycast(new Vector3(float.NaN, 1, 0), -Vector3.UnitY, out _));
        Assert.False(w.P().Raycast(new Vector3(float.NaN, 1, 0), -Vector3.UnitY, out _));
        Assert.Single(w.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
