using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Scenes;

namespace Gloam.Game.Shell;

/// <summary>
/// A collectible note lying in a level, one scene name per note ("Zapiska1" to "Zapiska6").
/// Picking it up switches on its notebook entry in both languages, saves its flag and hides the
/// note in the level. The investigation page reads the flag when its note tab is next opened.
/// </summary>
[SceneName("Zapiska1")]
public sealed class NotePickup : Component
{
    public Entity? ZP;
    public Entity? RasZPRU;
    public Entity? RasZPENG;
    public SoundClip? touchSound;
    public SoundSource? Sound;

    /// <summary>Which of the six notes this is, 1 to 6; set by the scene name.</summary>
    internal int note = 1;

    public int Note => note;

    [ScenePresets]
    public static IReadOnlyList<ComponentPreset> Members { get; } =
    [
        Member(1), Member(2), Member(3), Member(4), Member(5), Member(6),
    ];

    static ComponentPreset Member(int n) => ComponentPreset.Of<NotePickup>("Zapiska" + n, p => p.note = n);

    /// <summary>Bound to the note's pick-up (a gaze item's slot, a relay or a button). Picking it up again writes 1 again.</summary>
    public void Picap()
    {
        NotebookSound.Play(this, Sound, touchSound, 1f, nameof(Sound));
        SceneFields.Show(this, RasZPRU, nameof(RasZPRU));
        SceneFields.Show(this, RasZPENG, nameof(RasZPENG));
        NoteFlags.MarkFound(World.Preferences, note);
        SceneFields.Hide(this, ZP, nameof(ZP));
    }
}
