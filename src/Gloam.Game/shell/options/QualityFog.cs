using Gloam.Engine.Core;
using Gloam.Engine.Rendering;

namespace Gloam.Game.Shell;

/// <summary>
/// How far a level's fog lets the player see under a quality preset. It sits on an object that the
/// preset switches (a sun variant of <see cref="GlobalSettingsG"/>) and moves the fog's start and end
/// each time that object is switched on, keeping the fog's colour and mode.
/// </summary>
public sealed class QualityFog : Component
{
    public float fogStartDistance = 4f;
    public float fogEndDistance = 20f;

    protected override void OnEnabled()
    {
        var s = RenderWorld.Of(World).Settings;
        s.fogStartDistance = fogStartDistance;
        s.fogEndDistance = fogEndDistance;
    }

    public override string? CheckSceneValues() =>
        fogStartDistance < 0 || !(fogEndDistance > fogStartDistance) ? $"the fog must start at 0 or more and end beyond its start (it is {fogStartDistance} to {fogEndDistance})" : null;
}
