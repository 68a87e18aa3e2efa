using System.Numerics;
using Gloam.Engine.Animation;
using Gloam.Engine.Audio;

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

    private protected static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
