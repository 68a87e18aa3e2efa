namespace Gloam.Game.Levels;

/// <summary>The camcorder flickers with horror in this level.</summary>
public sealed class ONHorrorP : HorrorFlicker
{
    protected override int Value => 1;
}
