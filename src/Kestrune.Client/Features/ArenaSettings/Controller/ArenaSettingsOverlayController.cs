/*
 * Binds the in-match settings dialog to the music switch, the rendering quality and the HUD
 * editor. The constructor gathers the services, HandleInitialize wires the controls, and
 * HandleObserve opens the dialog on the arena's settings event and closes it when the match begins
 * to end. Show copies the current values into the controls first, and the controls write changes
 * straight back, so there is no step to confirm them.
 */
using Kestrune.FeatureArenaSettings.Model;
using Kestrune.FeatureRenderingQuality;
using Kestrune.GameModeTutorial.Model;

namespace Kestrune.FeatureArenaSettings.Controller;

/// <summary>The settings that can be changed during a match, which goes on behind them.</summary>
public sealed class ArenaSettingsOverlayController : ArenaBaseDialogController
{
    internal Toggle _musicToggle = null!;

    /// <summary>Its options are in the order of <see cref="Qualities"/>.</summary>
    internal DropDown _qualityDropDown = null!;

    internal Button _customizeHudButton = null!;
    internal Button _leaveButton = null!;
    internal Button[] _closeButtons = [];

    private ArenaSettings _arenaSettings = null!;
    private RenderingQualityService _quality = null!;
    private CustomizableHUDController _hudEditor = null!;

    public ArenaSettingsOverlayController()
    {
        lifecycle.AddDependency<ArenaSettings>(settings => _arenaSettings = settings);
        lifecycle.AddDependency<RenderingQualityService>(quality => _quality = quality);
        lifecycle.AddDependency<CustomizableHUDController>(editor => _hudEditor = editor);
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += HandleObserve;
    }

    /// <summary>
    /// The drop-down's index is an index into this array in both directions, so the order must
    /// match its options. Enum.GetValues sorts by unsigned value and would put a negative member
    /// last; Order puts it first.
    /// </summary>
    public static QualityOverride[] Qualities { get; } = [.. Enum.GetValues<QualityOverride>().Order()];

    public override void Show()
    {
        if (arena.quitting)
            return;

        // The toggle means "music on" but the feature means "mute", hence the negation here and in
        // the Changed handler. Setting it silently keeps the refresh from being written back as a
        // user's choice.
        _musicToggle.SetSilently(!FeaturesToggled.MuteMusic.isOn);
        _qualityDropDown.SetSilently(Array.IndexOf(Qualities, _quality.GetCurrentOverride()));
        _leaveButton.Interactable = !Tutorial.HasLeaveButtonDisabled(arena);
        base.Show();
    }

    private void HandleInitialize()
    {
        _musicToggle.Changed += isOn => FeaturesToggled.MuteMusic.isOn = !isOn;
        _qualityDropDown.Changed += index => _quality.SetUserOverride(Qualities[index]);
        _leaveButton.Clicked += () => arena.RequestQuit(ArenaQuitReason.LeaveMatchButtonPressed);
        _customizeHudButton.Clicked += _hudEditor.LoadDataThenShow;
        foreach (var button in _closeButtons.Append(_customizeHudButton).Append(_leaveButton))
            button.Clicked += Hide;
    }

    private void HandleObserve()
    {
        lifecycle.Observe(_arenaSettings.onShowSettings, Show);
        lifecycle.Observe(arena.match.events.onBeginMatchEnd, Hide);
    }
}
