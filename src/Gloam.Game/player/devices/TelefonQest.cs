using Gloam.Engine.Core;
using Gloam.Engine.Timing;

namespace Gloam.Game.Player.Devices;

/// <summary>
/// The phone call: five captions on a timer (5, 9, 5, 13 and 3 s) while the pause button is away,
/// then the camcorder task and its notebook entries; a second later the next hint, and two seconds
/// after that the call scene removes itself. Runs once, when the call scene is first shown.
/// </summary>
public sealed class TelefonQest : Component
{
    public Entity? Text1;
    public Entity? Text2;
    public Entity? Text3;
    public Entity? Text4;
    public Entity? Text5;

    /// <summary>The captions' background.</summary>
    public Entity? BG;

    /// <summary>The notebook entry of the call, Russian and English.</summary>
    public Entity? BookZapR;
    public Entity? BookZapE;

    /// <summary>The next task's hint.</summary>
    public Entity? Qest;

    /// <summary>The HUD's pause button, away while the call runs.</summary>
    public Entity? Pause;

    /// <summary>The camcorder task.</summary>
    public Entity? CameraQest;

    /// <summary>Hidden when the call ends.</summary>
    public Entity? BlocSwicher;

    protected override void Start()
    {
        SceneFields.Hide(this, Pause, nameof(Pause));
        StartSequence(Call());
    }

    IEnumerator<Wait> Call()
    {
        SceneFields.Show(this, Text1, nameof(Text1));
        yield return Wait.Seconds(5);
        SceneFields.Hide(this, Text1, nameof(Text1));
        SceneFields.Show(this, Text2, nameof(Text2));
        yield return Wait.Seconds(9);
        SceneFields.Hide(this, Text2, nameof(Text2));
        SceneFields.Show(this, Text3, nameof(Text3));
        yield return Wait.Seconds(5);
        SceneFields.Hide(this, Text3, nameof(Text3));
        SceneFields.Show(this, Text4, nameof(Text4));
        yield return Wait.Seconds(13);
        SceneFields.Hide(this, Text4, nameof(Text4));
        SceneFields.Show(this, Text5, nameof(Text5));
        yield return Wait.Seconds(3);
        SceneFields.Hide(this, Text5, nameof(Text5));
        SceneFields.Hide(this, BG, nameof(BG));
        SceneFields.Hide(this, BlocSwicher, nameof(BlocSwicher));
        SceneFields.Show(this, CameraQest, nameof(CameraQest));
        SceneFields.Show(this, BookZapR, nameof(BookZapR));
        SceneFields.Show(this, BookZapE, nameof(BookZapE));
        SceneFields.Show(this, Pause, nameof(Pause));
        StartSequence(Hint());
    }

    IEnumerator<Wait> Hint()
    {
        yield return Wait.Seconds(1);
        SceneFields.Show(this, Qest, nameof(Qest));
        yield return Wait.Seconds(2);
        World.Remove(Entity);
    }
}
