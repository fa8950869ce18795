namespace Kestrune.Core.Model;

/// <summary>Measures a character's last unbroken descent, and hurts it on landing. Works on the owner's peer.</summary>
public sealed class FallDamage : CharacterComponent
{
    public Event onTakeFallDamage = new("FallDamage.onTakeFallDamage");

    private HeightDamage[] _fallDamageData = [];
    private float _prevY;
    private float _minY;
    private float _maxY;

    public FallDamage(Game game, Arena arena, Character character) : base(game, arena, character)
    {
        DependsOnGameComponent<SerializationController>();
        DependsOnGameComponent<StaticDataHandler>();
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += HandleObserve;
        lifecycle.onEnable += () => _minY = _maxY = 0;
    }

    /// <param name="ascending">Sorted by height. A fall must exceed the first to hurt at all.</param>
    internal static float? DamageFor(float fall, HeightDamage[] ascending) =>
        fall > ascending[0].height ? ascending.Last(entry => entry.height <= fall).damage : null;

    private void HandleInitialize()
    {
        var heights = game.staticData.fallDamageDefinitionsByName[arena.definition.fallDamageSettingsName].heights;
        check(heights.Length > 0, "A fall damage setting lists no heights");
        _fallDamageData = [.. heights.OrderBy(entry => entry.height)];
        _prevY = character.position.Y;
    }

    private void HandleObserve()
    {
        lifecycle.Observe(character.events.onLocalChanged, _ => lifecycle.Reobserve());
        if (!isLocal)
            return;

        lifecycle.Observe(character.events.onFixedUpdate, TrackFall);
        lifecycle.Observe(character.grounding.onGroundingChanged, HandleGroundingChanged);

        // Being put somewhere lower, by a portal or a respawn, is no fall.
        lifecycle.Observe(character.events.onPerformTeleport, position => RestartAt(_prevY = position.Y));
    }

    private void TrackFall()
    {
        // Several steps in one frame all see the same model position, which would read as levelling off.
        var y = character.transform.Position.Y;
        if (!character.grounding.grounded && y < _prevY && !character.isOnLadder)
            (_minY, _maxY) = (MathF.Min(_minY, y), MathF.Max(_maxY, y));
        else
            RestartAt(y);

        _prevY = y;
    }

    private void HandleGroundingChanged(bool grounded)
    {
        var fall = _maxY - _minY;
        RestartAt(character.position.Y);
        if (grounded && character.health.isAlive && DamageFor(fall, _fallDamageData) is { } damage)
            TakeDamage(damage);
    }

    private void RestartAt(float y) => _minY = _maxY = y;

    private void TakeDamage(float damage)
    {
        onTakeFallDamage.Invoke();
        arena.combat.SendSelfInflicted(character, damage);
    }
}
