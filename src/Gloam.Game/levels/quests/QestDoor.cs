/*
 * Moves a blocked door through its stages by switching scene objects, with a sound for each call.
 * Pic clears the rubble and hides both closed doors; after it, Open turns on the exit, or Close
 * brings up DoorClose2 with the task and notes. No flag records the stage, so the order rests with
 * the caller.
 */
using Gloam.Engine.Animation;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>A door held by rubble: the rubble is cleared, then the door opens to the exit or closes with a task.</summary>
public sealed class QestDoor : QuestStep
{
    public Entity? Rub;
    public Entity? Sparks09;
    public Entity? Sparks01;
    public SoundClip? RubOpenSound;
    public SoundSource? Player;
    public Entity? RubOBJ;
    public MotionClip? RubOpen;
    public Entity? DoorClose;
    public Entity? DoorClose2;
    public SoundClip? DoorOpenSound;
    public Entity? LevelWin;
    public Entity? DoorOpen;
    public SoundClip? DoorCloseSound;
    public Entity? Zadaniya;
    public Entity? ZapiskaRU;
    public Entity? ZapiskaENG;

    public void Pic()
    {
        Off(Rub); On(Sparks09); Off(Sparks01);
        PlaySound(Player, RubOpenSound);
        PlayClip(RubOBJ, RubOpen);
        Off(DoorClose); Off(DoorClose2);
    }

    public void Open()
    {
        PlaySound(Player, DoorOpenSound, 0.7f);
        On(LevelWin);
        // Just the collider goes off; the DoorOpen object is not hidden.
        Collider(DoorOpen, false);
    }

    public void Close()
    {
        PlaySound(Player, DoorCloseSound, 0.7f);
        // Hiding DoorClose here leaves DoorClose2 as the one closed door even if Pic has not run.
        Off(DoorClose); On(DoorClose2); On(Zadaniya); On(ZapiskaRU); On(ZapiskaENG);
    }

    public void Close2() => PlaySound(Player, DoorCloseSound, 0.7f);
}
