/*
 * Picks the colour, size and renderer of the ring at a character's feet. Changes of match, focus
 * or target and a character's reset mark the ring dirty, and onUpdate repaints a dirty ring; a
 * death or a change of rendering quality repaints it at once. Refresh is where the renderers are
 * touched, and ringColor decides what it shows.
 */
using Kestrune.FeatureRenderingQuality;

namespace Kestrune.FeaturePuppetTargeting.Controller;

/// <summary>
/// The ring at a character's feet: green for the one followed, red for its target, blue for its team.
/// </summary>
public sealed class PuppetTargetingController : CharacterBaseController
{
    private const int FirstHighQualityLevel = 2;

    internal Renderer _playerRingLQ = null!;
    internal Renderer _playerRingHQ = null!;
    internal float _scaleOffset = 0.1f;

    private RenderingQualityService _renderingQualityService = null!;
    private FocusedCharacter _focusedCharacter = null!;

    public PuppetTargetingController()
    {
        lifecycle.AddDependency<FocusedCharacter>(focus => _focusedCharacter = focus);
        lifecycle.AddDependency<RenderingQualityService>(quality => _renderingQualityService = quality);
        lifecycle.AddDependency<Teams>();
        lifecycle.AddDependency<PuppetHook>();
        lifecycle.onEnable += MarkDirty;
        lifecycle.onObserve += HandleObserve;
    }

    /// <summary>
    /// The first match wins, so the order matters: death hides even the followed character's ring,
    /// and the followed character is green without a visibility check. A target shows red before
    /// its team is looked at. A clear colour means no ring.
    /// </summary>
    public Color ringColor =>
        character.health.isDead ? Color.Clear
        : _focusedCharacter.IsThisCharacter(character) ? Color.Green
        : !_focusedCharacter.CanSeeCharacter(character) ? Color.Clear
        : _focusedCharacter.IsTargeting(character) ? Color.Red
        : _focusedCharacter.IsSameTeam(character) ? Color.Blue
        : Color.Clear;

    private void HandleObserve()
    {
        lifecycle.Observe(arena.match.events.onStartMatch, MarkDirty);
        lifecycle.Observe(character.health.events.onDeath, Refresh);
        lifecycle.Observe(_focusedCharacter.onFocusChange, _ => MarkDirty());
        lifecycle.Observe(_focusedCharacter.onCurrentTargetChanged, _ => MarkDirty());
        lifecycle.Observe(character.events.onReset, MarkDirty);
        lifecycle.Observe(character.events.onUpdate, HandleUpdate);
        lifecycle.Observe(_renderingQualityService.events.onRenderingQualityChanged, Refresh);
    }

    private void MarkDirty() => character.RefreshCharacterRing();

    private void HandleUpdate()
    {
        if (character.IsCharacterRingDirty)
            Refresh();
    }

    private void Refresh()
    {
        var isFine = RenderSystem.Current.QualityLevel >= FirstHighQualityLevel;
        // The renderer for the other quality is switched off each time, so a change of quality
        // can't leave two rings.
        var (ring, other) = isFine ? (_playerRingHQ, _playerRingLQ) : (_playerRingLQ, _playerRingHQ);
        (ring.SceneObject.ActiveSelf, other.SceneObject.ActiveSelf) = (ringColor.A > 0, false);
        // The radius is doubled to a diameter and padded: with the default offset, a radius of 0.5
        // gives a scale of 1.1.
        ring.SceneObject.LocalScale = new Vector3(
            _scaleOffset + 2 * character.modifiedDefinition.physics.hittableRadius);
        ring.OwnMaterial.Set(ShaderProperty.LineColor, ringColor);
    }
}
