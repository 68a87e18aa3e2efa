using Gloam.Engine.Core;

namespace Gloam.Engine.Audio;

/// <summary>The ears of the scene: spatial sounds are heard from this object's place and facing. Without one, the main camera hears.</summary>
public sealed class SoundListener : Component
{
    SoundService? _service;

    protected internal override void OnEnabled()
    {
        _service ??= World.Service<SoundService>();
        _service?.AddListener(this);
    }

    protected internal override void OnDisabled() => _service?.RemoveListener(this);
}
