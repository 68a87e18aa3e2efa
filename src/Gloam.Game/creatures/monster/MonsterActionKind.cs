namespace Gloam.Game.Creatures.Monster;

/// <summary>What a <see cref="MonsterAction"/> is doing; each is stepped by the method of its name.</summary>
internal enum MonsterActionKind : byte
{
    None,
    Patrool,
    MoveToTarget,
    DoApplyDamage,
    WaitAndAttack,
    RunAway,
    OnInvisible,
    MoveAround,
    MoveToPoint,
}
