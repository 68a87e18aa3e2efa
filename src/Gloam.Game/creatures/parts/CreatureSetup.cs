using Gloam.Engine.Animation;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;

namespace Gloam.Game.Creatures;

/// <summary>
/// The checks a creature makes of what its scene gave it. Each gap is one log line naming the object
/// and what is missing, written once per creature and gap, so a badly built creature stands still
/// instead of failing every frame while the level plays on.
/// </summary>
internal static class CreatureSetup
{
    /// <summary>Logs once that <paramref name="what"/> is missing on <paramref name="owner"/>'s object.</summary>
    public static void Missing(Component owner, string what, string consequence = "it stays idle") =>
        owner.World.Log.Once($"creature:{owner.Entity.Path}:{owner.SceneTypeName}:{what}", LogLevel.Error,
            $"{owner}: {what}; {consequence}");

    /// <summary>The clip player on <paramref name="model"/>, or null after logging what is missing.</summary>
    public static ClipPlayer? Clips(Component owner, Entity? model, string field)
    {
        if (Entity.IsNullOrGone(model))
        {
            Missing(owner, $"'{field}' is not set");
            return null;
        }
        var clips = model!.Get<ClipPlayer>();
        if (clips is null) Missing(owner, $"'{field}' ({model.Path}) has no clip animation");
        return clips;
    }

    /// <summary>True when every named clip is held; each one missing is logged once.</summary>
    public static bool HasClips(Component owner, ClipPlayer clips, params ReadOnlySpan<string> names)
    {
        var all = true;
        foreach (var name in names)
        {
            if (clips.HasClip(name)) continue;
            Missing(owner, $"the model {clips.Entity.Path} has no clip \"{name}\"", "that clip is skipped");
            all = false;
        }
        return all;
    }

    /// <summary>The first active object tagged "Player", or null after logging that there is none.</summary>
    public static Entity? Player(Component owner)
    {
        var player = owner.World.FindWithTag("Player");
        if (player is null) Missing(owner, "no active object is tagged \"Player\"");
        return player;
    }
}
