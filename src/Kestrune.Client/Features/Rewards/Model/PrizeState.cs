/*
 * Tells a locked prize from one ready or already claimed.
 */
namespace Kestrune.FeatureRewards.Model;

public enum PrizeState
{
    Locked,
    Ready,
    Claimed,
}
