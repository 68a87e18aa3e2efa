using Gloam.Engine.Audio;
using Gloam.Engine.Core;

namespace Gloam.Game.Shell;

/// <summary>
/// A readable note: opens its text full screen in the language of "NewLeng" (1 Russian, anything
/// else English) and closes it again. While it is open the collider of <see cref="ZAPOBJ"/> is on,
/// so a tap anywhere can close it.
/// </summary>
public sealed class ZapiskaLevel : Component
{
    const float Volume = 0.6f;

    public Entity? ZAPOBJ;
    public Entity? ZapiskaRU;
    public Entity? ZapiskaENG;
    public SoundClip? openSound;
    public SoundClip? closeSound;
    public SoundSource? Source;

    public void Picap()
    {
        SceneFields.SetCollider(this, ZAPOBJ, true, nameof(ZAPOBJ));
        NotebookSound.Play(this, Source, openSound, Volume, nameof(Source));
        var russian = World.Preferences.GetInt("NewLeng") == 1;
        SceneFields.Set(this, ZapiskaRU, russian, nameof(ZapiskaRU));
        SceneFields.Set(this, ZapiskaENG, !russian, nameof(ZapiskaENG));
    }

    public void closePicap()
    {
        SceneFields.SetCollider(this, ZAPOBJ, false, nameof(ZAPOBJ));
        NotebookSound.Play(this, Source, closeSound, Volume, nameof(Source));
        SceneFields.Hide(this, ZapiskaRU, nameof(ZapiskaRU));
        SceneFields.Hide(this, ZapiskaENG, nameof(ZapiskaENG));
    }
}
