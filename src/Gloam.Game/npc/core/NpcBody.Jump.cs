using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Gloam.Engine.Animation;
using Gloam.Engine.Audio;
using Gloam.Engine.Navigation;

namespace Gloam.Game.Npc;

public abstract partial class NpcBody
{
    /// <summary>
    /// The off-mesh jump, every frame: on a link the agent takes the jump speed, the jump clip is sped
    /// up or slowed down so one play spans the crossing, and the jump sound plays once per link.
    /// Off a link <paramref name="playedJump"/> is cleared.
    /// </summary>
    private protected void JumpStep(float jumpSpeed, MotionClip? jumpAnim, float blend, SoundClip? jumpSfx, float volume, ref bool playedJump)
    {
        var agent = Agent;
        if (agent is null || !agent.IsOnLink)
        {
            playedJump = false;
            return;
        }
        agent.Speed = jumpSpeed;
        if (jumpAnim is not null && model is not null)
        {
            var link = agent.CurrentLink;
            var speed = agent.Velocity.Length();
            if (speed <= 0f) speed = jumpSpeed;
            var crossing = link.Length / speed;
            var state = model.Player[jumpAnim.Name] ?? model.Player.AddClip(jumpAnim);
            if (crossing > 0f) state.Speed = state.Length / crossing;
            if (!state.IsPlaying) model.CrossFade(jumpAnim, blend);
        }
        if (!playedJump)
        {
            playedJump = true;
            if (jumpSfx is not null)
            {
                StopSource();
                OneShot(jumpSfx, volume);
            }
        }
    }

    /// <summary>
    /// The retreat and flee points in the NPC's own axes (right, up, forward) for draws 0 to 6, d
    /// along each axis; draw 7 keeps the previous point and has no offset.
    /// </summary>
    public static Vector3 EscapeOffset(int draw, float d) => draw switch
    {
        0 => new Vector3(0, 0, -d),
        1 => new Vector3(-d, 0, 0),
        2 => new Vector3(d, 0, 0),
        3 => new Vector3(d, 0, d),
        4 => new Vector3(d, 0, -d),
        5 => new Vector3(-d, 0, d),
        _ => new Vector3(-d, 0, -d),
    };

    /// <summary>
    /// Draws points to run to, <paramref name="distance"/> along its own axes, until one has a path,
    /// at most <paramref name="draws"/> times; true with the agent to send there. A draw of 7 keeps
    /// the point held, so <paramref name="point"/> starts as the last escape's.
    /// </summary>
    private protected bool DrawEscape(float distance, int draws, NavigationPath path, ref Vector3 point, [NotNullWhen(true)] out NavigationAgent? agent)
    {
        for (var draw = 0; draw < draws; draw++)
        {
            var pick = Random.Range(0, 8);
            if (pick < 7) point = Entity.TransformPoint(EscapeOffset(pick, distance));
            if (Agent is not { } a || !World.Navigation().CalculatePath(Entity.Position, point, WalkableOnly, path)) continue;
            agent = a;
            return true;
        }
        agent = null;
        return false;
    }

    private protected static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
