namespace Kestrune.FeatureEndMatch;

public enum PodiumType
{
    gold,
    silver,
    bronze,
    iron,
    duels,
    team,
}

public static class PodiumTypeExtensions
{
    extension(PodiumType)
    {
        /// <summary>Every place from the fourth on is iron.</summary>
        public static PodiumType ForRank(int rank) => (PodiumType)Math.Clamp(rank, 0, (int)PodiumType.iron);
    }
}
