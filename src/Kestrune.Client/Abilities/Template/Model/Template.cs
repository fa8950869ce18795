namespace Kestrune.AbilityTemplate.Model;

/// <summary>The least that an ability needs. Copy it to start a new one.</summary>
public sealed class Template(Game game, Arena arena, Character character, int slot)
    : SelfCastAbility(game, arena, character, AbilityId.Template, slot);

public sealed class TemplateEffect(CastingInfo info) : AbilityEffect(info);
