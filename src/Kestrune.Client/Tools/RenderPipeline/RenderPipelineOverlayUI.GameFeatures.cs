namespace Kestrune.Tools;

// Switches that take features of the game away: the bots' skills and moves, the other heroes' animations, the
// effects, the pick-ups and the level's shaders.
public sealed partial class RenderPipelineOverlayUI
{
    /// <summary>Every switch on and usable, but the two that stand for nothing here.</summary>
    public void InitializeGameFeatures()
    {
        foreach (var toggle in new[]
        {
            enemyMaterialsToggle, enemyMeshesToggle, enemySkillsToggle, enemyAIMoveToggle, enemyAnimationToggle,
            vfxToggle, vfxParticlesToggle, collectablesToggle, collectablesPhysicsToggle, levelShaderToggle,
        })
        {
            if (toggle is null)
                continue;
            toggle.Interactable = true;
            toggle.IsOn = true;
        }
        foreach (var toggle in new[] { collectablesGraphicsToggle, collectablesColliderToggle })
        {
            if (toggle is null)
                continue;
            toggle.IsOn = false;
            toggle.Interactable = false;
        }
    }

    public void SetupGameFeaturesToggles()
    {
        enemySkillsToggle?.Changed += OnEnemySkills;
        enemyAIMoveToggle?.Changed += OnEnemyAIMove;
        enemyAnimationToggle?.Changed += OnEnemyAnimation;
        vfxToggle?.Changed += value => FeaturesToggled.VFXSpawns.isOn = value;
        vfxParticlesToggle?.Changed += value => FeaturesToggled.VFXParticles.isOn = value;
        collectablesToggle?.Changed += OnCollectables;
        collectablesGraphicsToggle?.Changed += OnCollectablesGraphics;
        collectablesPhysicsToggle?.Changed += OnCollectablesPhysics;
        collectablesColliderToggle?.Changed += OnCollectablesColliders;
        levelShaderToggle?.Changed += value =>
        {
            if (!value)
                levelShaderToggle.Interactable = false;
            World.Current.Scenes.Find<ShaderReplacement>()?.ReplaceShaders();
        };
    }

    public void OnEnemySkills(bool value) =>
        AddOrRemoveComponent(value, character => new AttacksAndAbilitiesBlocker(character.game, character.arena, character));

    public void OnEnemyAIMove(bool value) =>
        AddOrRemoveComponent(value, character => new MovementBlocker(character.game, character.arena, character));

    public void OnEnemyAnimation(bool value) => FeaturesToggled.EnemiesAnimations.isOn = value;
    public void OnCollectables(bool value) => FeaturesToggled.ConsumableSystem.isOn = value;
    public void OnCollectablesGraphics(bool value) { }
    public void OnCollectablesPhysics(bool value) => FeaturesToggled.ConsumableCollision.isOn = value;
    public void OnCollectablesColliders(bool value) { }

    /// <summary>
    /// On the bots this peer plays: with <paramref name="remove"/> takes every such component away from those that
    /// have one, without adds one, enabled, to those that have none. Bots that come later are left as they are.
    /// </summary>
    public static void AddOrRemoveComponent<T>(bool remove, Func<Character, T> factory) where T : Component
    {
        if (Game.GetInstance().components.Get<Arena>(mustExist: false) is not { } arena)
            return;
        foreach (var character in arena.characters.allCharacters.ToList())
        {
            if (!character.isLocalAI || character.components.ComponentExists<T>() != remove)
                continue;
            if (remove)
                character.components.Remove<T>();
            else
                character.components.AddEnabled(factory(character));
        }
    }
}
