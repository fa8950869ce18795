/*
 * Registers each shot and impact as a template under its ResourceNames name, wrapped by AsEffect
 * except for the bare shared carrier.
 */
namespace Kestrune.Content.Attacks;

public static class AttackContent
{
    public static void Register(ContentLibrary library)
    {
        // One carrier serves every hero; the hero's own effects hang its look on it.
        library.AddTemplate(nameof(ResourceNames.PrimaryAttackProjectile), () => new SceneObject("Projectile"));
        Add(ResourceNames.JavelinShot, Shots.Javelin);
        Add(ResourceNames.JavelinImpact, () => Impacts.Burst(Shots.Amber, 1.2f));
        Add(ResourceNames.ArrowShot, Shots.Arrow);
        Add(ResourceNames.ArrowImpact, () => Impacts.Burst(Shots.Mint, 0.8f));
        // Adding tier to an enum value needs the orb names, and likewise the impact names, to be
        // numbered in sequence: tier 2 is two past StormOrb1, and its impact has scale 1.4.
        foreach (var (tier, color) in Shots.Storm.Index())
        {
            Add(ResourceNames.StormOrb1 + tier, () => Shots.StormOrb(tier));
            Add(ResourceNames.StormImpact1 + tier, () => Impacts.Burst(color, 0.9f + 0.25f * tier));
        }

        void Add(ResourceNames name, Func<SceneObject> build) =>
            library.AddTemplate(name.ToString(), () => build().AsEffect());
    }
}
