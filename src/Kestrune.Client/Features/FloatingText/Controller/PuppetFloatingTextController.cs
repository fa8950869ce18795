/*
 * Turns gold gains and attack results for one character into floating texts, which it requests
 * through the arena's events rather than drawing them. The focus and the hook arrive as
 * dependencies, and the handlers read them from fields. A gold gain becomes a static text above
 * the character. An attack result must first concern the followed character; then its words and
 * colour are chosen together and sent out pinned to the hook.
 */
using System.Globalization;

namespace Kestrune.FeatureFloatingText.Controller;

/// <summary>Puts words to what happens to a character, when it concerns the one that the view follows.</summary>
public sealed class PuppetFloatingTextController : CharacterBaseController
{
    public static readonly Color MissColor = new(1, 227f / 255, 0, 1);

    public Color hitFloatingTextColor;
    public Color hitHighGroundFloatingTextColor;

    /// <summary>Of every hit on the followed character, so that damage taken is told from damage dealt.</summary>
    public Color hurtFloatingTextColor;

    public Color missedFloatingTextColor;
    public Color healedFloatingTextColor;
    public Color deathFloatingTextColor;
    public Color pickupGoldColor;
    internal float _goldTextOffset = 1.2f;
    internal float _highGroundHitTextScale = 1.2f;

    private FocusedCharacter _focusedCharacter = null!;
    private PuppetHook _puppetHook = null!;

    public PuppetFloatingTextController()
    {
        lifecycle.AddDependency<FocusedCharacter>(focus => _focusedCharacter = focus);
        lifecycle.AddDependency<PuppetHook>(hook => _puppetHook = hook);
        lifecycle.onObserve += HandleObserve;
    }

    private void HandleObserve()
    {
        lifecycle.Observe(_focusedCharacter.onGoldChanged, HandleGoldChanged);
        lifecycle.Observe(arena.combat.events.onAttackResult, HandleAttackResult);
    }

    private void HandleGoldChanged(int prev, int current)
    {
        // Losses and unchanged totals stay silent: going from 40 to 55 shows "15", going from 55
        // to 40 shows nothing.
        if (current <= prev || !_focusedCharacter.IsThisCharacter(character))
            return;
        // Taken once, so the text stays where the gain happened while the character moves on.
        var position = character.smoothedPosition + Vector3.Up * _goldTextOffset;
        arena.events.ShowStaticFloatingText((current - prev).ToString(), pickupGoldColor, position);
    }

    private void HandleAttackResult(Combat.EventInfo result)
    {
        // Only the defender's controller goes on, so the words rise from the one struck and not
        // from the attacker.
        if (result.defenderID != character.viewID || !IsCombatEventRelevantToFocusedCharacter(result))
            return;

        // Suppression skips only the words; the damage is logged either way.
        if (!result.suppressFloatingText)
        {
            var (text, color) = AttackResultFloatingText(result);
            var scale = result is { isHit: true, isHighGroundDamage: true } ? _highGroundHitTextScale : 1;
            arena.events.ShowPinnedFloatingText(text, color, scale, _puppetHook);
            log.Medium($"[COMBAT] Setting action text to: {text}");
        }

        log.Medium($"damage inflicted: {result.damageInflicted}");
    }

    /// <summary>
    /// Nothing is relevant while the followed character is dead. Otherwise it must be the attacker,
    /// the defender or the attacker's master; an attacker that the lookup does not find has no
    /// master to match.
    /// </summary>
    private bool IsCombatEventRelevantToFocusedCharacter(in Combat.EventInfo result)
    {
        var focus = _focusedCharacter.currentFocusViewId;
        return !_focusedCharacter.isDead
            && (result.attackerID == focus || result.defenderID == focus
                || (arena.characters.TryGet(result.attackerID, out var attacker, optional: true)
                    && attacker.masterCharacterViewId == focus));
    }

    /// <summary>
    /// The first matching arm wins, so a killing hit shows its number and not "DEATH". A miss
    /// against oneself falls through to the later arms, and ends as empty text if none fits.
    /// </summary>
    private (string Text, Color Color) AttackResultFloatingText(in Combat.EventInfo result) => result switch
    {
        { isHit: true } => (DamageText(result.damageInflicted), HitColor(result)),
        { isMiss: true } when result.attackerID != result.defenderID => ("MISSED", missedFloatingTextColor),
        { isHealing: true } => (HealText(result.damageInflicted), healedFloatingTextColor),
        _ when character.health.isDead => ("DEATH", deathFloatingTextColor),
        _ => ("", Color.White),
    };

    /// <summary>Digits only: a hit that did no damage says nothing.</summary>
    internal static string DamageText(short damage) => damage.ToString("#####", CultureInfo.InvariantCulture);

    /// <summary>Heals carry negative damage. One that healed nothing shows the sign alone.</summary>
    internal static string HealText(short damage) =>
        "+" + (-damage).ToString("####", CultureInfo.InvariantCulture);

    /// <summary>
    /// Being hurt outranks high ground: a high-ground hit on the followed character keeps the hurt
    /// colour, though its text is still enlarged.
    /// </summary>
    private Color HitColor(in Combat.EventInfo result) =>
        _focusedCharacter.IsThisCharacter(character) ? hurtFloatingTextColor
        : result.isHighGroundDamage ? hitHighGroundFloatingTextColor
        : hitFloatingTextColor;
}
