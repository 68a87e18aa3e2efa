using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Timing;

namespace Gloam.Game.Levels;

/// <summary>
/// Lightning with thunder: every 5 to 30 s (by default) the flash shows for a moment, the thunder
/// starts just before it goes out. Each enable of the object starts the wait afresh. With no thunder
/// clips the flashes go on silently and the scene is warned once.
/// </summary>
public sealed class Lightning : Component
{
    const float FlashMin = 0.25f;
    const float FlashMax = 2f;

    public float offMin = 5f;
    public float offMax = 30f;
    public float onMin = 0.05f;
    public float onMax = 0.1f;
    public Entity? lightning;
    public SoundClip?[] Thunder = [];

    protected override void OnEnabled() => StartSequence(Strike());

    IEnumerator<Wait> Strike()
    {
        var random = World.Random;
        while (true)
        {
            yield return Wait.Seconds(random.Range(offMin, offMax));
            SceneFields.Show(this, lightning, nameof(lightning));
            yield return Wait.Seconds(random.Range(FlashMin, FlashMax));
            Rumble(random.Range(0, Thunder.Length));
            yield return Wait.Seconds(random.Range(onMin, onMax));
            SceneFields.Hide(this, lightning, nameof(lightning));
        }
    }

    void Rumble(int pick)
    {
        if (Thunder.Length == 0)
        {
            World.Log.Once($"thunder:{this}", LogLevel.Warning, $"{this}: 'Thunder' holds no clips, so the lightning strikes silently");
            return;
        }
        if (Entity.Get<SoundSource>() is not { } source)
        {
            SceneFields.Report(this, $"its object ({Entity.Path}) carries no sound source for the thunder");
            return;
        }
        var clip = Thunder[pick];
        if (clip is null)
        {
            SceneFields.Missing(this, $"Thunder[{pick}]");
            return;
        }
        source.clip = clip;
        source.PlayOneShot(clip);
    }
}
