using Gloam.Engine.Core;
using Gloam.Engine.Rendering;

namespace Gloam.Game.Player.Effects;

/// <summary>A monster that flickers in and out: each frame it shows when a draw of 0 to 99 comes out below 50.</summary>
public sealed class CharacterMesh : Component
{
    /// <summary>The object carrying the monster's mesh renderer.</summary>
    public Entity? Monstr;

    /// <summary>The last draw, 0 to 99.</summary>
    public int rand;

    protected override void FrameStep()
    {
        rand = World.Random.Range(0, 100);
        if (Entity.IsNullOrGone(Monstr))
        {
            SceneFields.Missing(this, nameof(Monstr));
            return;
        }
        var mesh = Monstr!.Get<Renderer>();
        if (mesh is null)
        {
            SceneFields.Report(this, $"'Monstr' ({Monstr.Path}) has no renderer to flicker");
            return;
        }
        mesh.Enabled = rand < 50;
    }
}
