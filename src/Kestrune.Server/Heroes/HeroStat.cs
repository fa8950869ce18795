namespace Kestrune.Server.Heroes;

/// <summary>In the order in which level-ups raise them.</summary>
internal enum HeroStat
{
    Health,
    Damage,
    Range,
    AttackRate,
    Accuracy,
}
