using Gloam.Engine.Core;

namespace Gloam.Game.Shell;

/// <summary>A choice button: a tap on its collider shows <see cref="Global"/>, which the scene wires to a branch loader.</summary>
public sealed class SpastiM : Component
{
    public Entity? Global;

    /// <summary>The player tapped the button's collider.</summary>
    protected override void Tapped() => SceneFields.Show(this, Global, nameof(Global));
}
