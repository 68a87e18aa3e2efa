using Gloam.Engine.Animation;
using Gloam.Engine.Core;

namespace Gloam.Game;

/// <summary>
/// The clip of a step: the clip becomes the current clip of the clip player on the named object and
/// plays. Gives its length in seconds for the wait that follows, or 0 when it cannot play (an empty
/// field or an object without a clip player, logged once), so the sequence still reaches its end.
/// </summary>
internal static class ClipStep
{
    public static float Play(Component owner, Entity? animated, string objectField, MotionClip? clip, string clipField)
    {
        var e = SceneFields.Need(owner, animated, objectField);
        if (e is null) return 0f;
        if (clip is null)
        {
            SceneFields.Missing(owner, clipField);
            return 0f;
        }
        var player = e.Get<ClipPlayer>();
        if (player is null)
        {
            SceneFields.Lacks(owner, objectField, e, "carries no clip player");
            return 0f;
        }
        player.clip = clip;
        player.Play();
        return clip.Length;
    }
}
