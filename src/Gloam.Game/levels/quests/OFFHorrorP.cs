namespace Gloam.Game.Levels;

/// <summary>The camcorder's horror flicker is off in this level.</summary>
public sealed class OFFHorrorP : HorrorFlicker
{
    protected override int Value => 0;
}
