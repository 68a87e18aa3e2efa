/*
 * Loads the clip, state graph and sound files found under the game's real content folder, choosing
 * the asset type by file ending. Content errors are gathered and asserted at the end, so one run
 * lists all broken files.
 */
using Gloam.Engine.Animation;
using Gloam.Engine.Assets;
using Gloam.Engine.Audio;
using Gloam.Engine.Hosting;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests.Animation;

public class ContentClipTests
{
    [Fact]
    public void Every_clip_state_and_sound_file_of_the_game_loads()
    {
        var root = ContentLocator.Find() ?? throw new InvalidOperationException("content folder not found");
        var content = Worlds.New(root).Content;
        var failures = new List<string>();
        foreach (var full in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
        {
            // Content paths use forward slashes, so Windows separators are converted before
            // loading.
            var rel = Path.GetRelativePath(root, full).Replace('\\', '/');
            try
            {
                if (rel.EndsWith(".clip.json", StringComparison.Ordinal)) content.Load<MotionClip>(rel);
                else if (rel.EndsWith(".states.json", StringComparison.Ordinal)) content.Load<StateGraph>(rel);
                else if (rel.EndsWith(".wav", StringComparison.OrdinalIgnoreCase) || rel.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase)) content.Load<SoundClip>(rel);
            }
            catch (ContentException ex)
            {
                failures.Add(ex.Message);
            }
        }
        Assert.Empty(failures);
        // Guards against an empty pass: with no matching files found, the failure list would be
        // empty too.
        Assert.True(content.LoadedCount >= 2);
    }
}
