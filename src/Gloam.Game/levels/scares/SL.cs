/*
 * Turns the ghost to playerTarget each frame and measures its distance to player, which decides
 * between film grain and a capture. Wake hides the two forms, and FrameStep shows them when it
 * starts Teleport. Teleport changes the view, moves the ghost to target, fades to black and hands
 * over to Out, which loads the next scene. FrameStep reads the dclosed flag and Teleport clears
 * it, which keeps the capture from starting again.
 */
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Rendering;
using Gloam.Engine.Timing;
using Gloam.Game.Shell;
using Gloam.Kits.Effects;

namespace Gloam.Game.Levels;

/// <summary>
/// The ghost that watches the player: grain on the far view while the player keeps away; closer
/// than <see cref="Reach"/> it seizes the view once, and 7 s later the level is left for "Load5".
/// </summary>
public sealed class SL : Component
{
    public const float Reach = 5f;
    const string NextScene = "Load5";

    public Entity? player;
    public Entity? playerTarget;
    public SoundClip? deadSound;
    public SoundSource? audioEnter;
    public Entity? target;
    public Entity? myTransform;
    public Entity? PlayerCamera;
    public Entity? PlayerCamera2;
    public bool dclosed = true;
    public Camera? Camera1;
    public Entity? HorrorCamera;
    public Entity? Freez;
    public Entity? UnFreez;
    public Entity? ElisRender;
    public Entity? ElisRender1;
    public Entity? Player;
    public Entity? Wexu;
    public Entity? Save;

    protected override void Wake()
    {
        myTransform = Entity;
        // Hidden quietly: the forms may be left out of a test stage.
        if (!Entity.IsNullOrGone(ElisRender)) ElisRender!.SetActive(false);
        if (!Entity.IsNullOrGone(ElisRender1)) ElisRender1!.SetActive(false);
    }

    protected override void FrameStep()
    {
        // With either reference missing the whole frame is skipped: no turning, no grain and no
        // capture.
        if (SceneFields.Need(this, playerTarget, nameof(playerTarget)) is not { } look
            || SceneFields.Need(this, player, nameof(player)) is not { } watched) return;
        Face(look);
        var d = System.Numerics.Vector3.Distance(Entity.Position, watched.Position);
        // At 6 the grain goes on and at 4 the capture starts; at exactly 5 neither happens, as
        // both tests are strict. This one does not look at dclosed, so it goes on working after
        // the capture.
        if (d > Reach) CameraEffects.Switch<FilmGrain>(this, PlayerCamera2, true, nameof(PlayerCamera2));
        if (dclosed && d < Reach)
        {
            CameraEffects.Switch<FilmGrain>(this, PlayerCamera2, false, nameof(PlayerCamera2));
            SceneFields.Show(this, ElisRender, nameof(ElisRender));
            SceneFields.Show(this, ElisRender1, nameof(ElisRender1));
            StartSequence(nameof(Teleport));
        }
    }

    public IEnumerator<Wait> Teleport()
    {
        SceneFields.Show(this, Freez, nameof(Freez));
        // A missing reference skips just its own act, so the sequence still reaches the scene
        // load.
        if (SceneFields.Need(this, Camera1, nameof(Camera1)) is { } view) view.Enabled = false;
        SceneFields.Show(this, HorrorCamera, nameof(HorrorCamera));
        // Cleared before the first wait and not set back here, so the frames during the 4 s below
        // start no second Teleport.
        dclosed = false;
        if (!Entity.IsNullOrGone(playerTarget)) Face(playerTarget!);
        if (SceneFields.Carried<FilmGrain>(this, PlayerCamera, nameof(PlayerCamera), "carries no FilmGrain effect") is { } grain)
        {
            grain.Enabled = true;
            grain.SetGrainRange(0.5f, 1f);
        }
        LevelActs.PlayOnce(this, audioEnter, deadSound, 1f, nameof(audioEnter));
        if (SceneFields.Need(this, target, nameof(target)) is { } spot) Entity.Position = spot.Position;
        yield return Wait.Seconds(4f);
        ScreenFade.Fade(World, 1, 0.5f);
        // Gives the fade 2 s before Out hides the forms. With the 4 s above and the 1 s in Out,
        // the load comes at 7 s.
        yield return Wait.Seconds(2f);
        StartSequence(nameof(Out));
    }

    public IEnumerator<Wait> Out()
    {
        SceneFields.Hide(this, ElisRender, nameof(ElisRender));
        SceneFields.Hide(this, ElisRender1, nameof(ElisRender1));
        SceneFields.Show(this, Save, nameof(Save));
        SceneFields.Show(this, UnFreez, nameof(UnFreez));
        yield return Wait.Seconds(1f);
        SceneFields.Remove(this, Player, nameof(Player));
        SceneFields.Remove(this, Wexu, nameof(Wexu));
        SceneLoads.Now(this, NextScene);
    }

    void Face(Entity look) => Entity.LookAt(look.Position);
}
