/*
 * Carries the user's choices from the controls to the overlay and writes the overlay's state back
 * into them. Handlers do nothing until RefreshQualitySettings has set isInitialized, so the
 * controls can be filled first without changing any setting. isCustomModeEnabled mirrors the
 * overlay's custom mode; AdoptCustomMode brings the flag, switch, locks and label into line with
 * it. Writing back mostly uses SetSilently, which keeps a control from answering as if the user
 * had moved it. The pass rows are rebuilt from the overlay's list, and each calls back with its
 * index there.
 */
namespace Kestrune.Tools;

// The level selector with its custom mode, the settings that custom mode unlocks, the quality level, frame pacing
// and the renderer's passes.
public sealed partial class RenderPipelineOverlayUI
{
    /// <summary>
    /// Indexed by the position in the MSAA selector, so it must keep the order of the labels that
    /// InitializeQualityDropdowns fills in: position 2 is "4x" and gives 4.
    /// </summary>
    private static readonly int[] SampleCounts = [1, 2, 4, 8];

    /// <summary>
    /// The level passed in is ignored; both calls read the overlay again, which also tells them
    /// whether custom mode is on.
    /// </summary>
    private void HandlePipelineChanged(Quality? _)
    {
        UpdatePipelineUI();
        RefreshPipelineSettings();
    }

    /// <summary>
    /// Without a slider the text reads "1.00x".
    /// </summary>
    private void RefreshCurrentValues() => renderScaleValueText?.Text = $"{renderScaleSlider?.Value ?? 1:F2}x";

    public void InitializePipelineDropdown()
    {
        if (pipelineDropdown is null || pipelineOverlay is null)
            return;
        pipelineDropdown.Options.Clear();
        // An option's position is used as the entry's index in the overlay, so fill this after the
        // overlay's list is complete and again whenever that list changes.
        pipelineDropdown.Options.AddRange(pipelineOverlay.GetAvailablePipelines().Select(entry => entry.name));
    }

    public void InitializeQualityDropdowns()
    {
        if (qualityLevelDropdown is not null && pipelineOverlay is not null)
            Fill(qualityLevelDropdown, pipelineOverlay.GetQualityLevelNames(), pipelineOverlay.GetCurrentQualityLevel());
        Fill(msaaDropdown, ["Disabled", "2x", "4x", "8x"]);
        Fill(mainShadowResolutionDropdown, ["256", "512", "1024", "2048"]);
    }

    private static void Fill(DropDown? dropDown, IEnumerable<string> options, int selected = 0)
    {
        if (dropDown is null)
            return;
        dropDown.Options.Clear();
        dropDown.Options.AddRange(options);
        dropDown.SetSilently(selected);
    }

    public void OnPipelineDropdownChanged(int index)
    {
        if (!isInitialized || pipelineOverlay is null)
            return;
        var entries = pipelineOverlay.GetAvailablePipelines();
        if (index < 0 || index >= entries.Count)
            return;
        // Brought into line before the switch, so an update that the switch sets off finds the
        // mode already matching.
        if (entries[index].isCustomMode != isCustomModeEnabled)
            AdoptCustomMode(entries[index].isCustomMode);
        pipelineOverlay.SwitchToPipeline(index);
    }

    public void InitializeCustomMode()
    {
        pipelineSettingsComponents.Clear();
        // OfType drops the controls that are null, so the list holds only ones that exist. The
        // shadow controls are not in it and are not locked with custom mode.
        pipelineSettingsComponents.AddRange(new Behaviour?[] { renderScaleSlider, msaaDropdown }.OfType<Behaviour>());
        AdoptCustomMode(false);
    }

    public void OnCustomModeToggled(bool enabled)
    {
        if (!isInitialized)
            return;
        // The user has already moved the switch, so only the flag, locks and label follow here;
        // AdoptCustomMode would write the switch as well.
        isCustomModeEnabled = enabled;
        SetPipelineSettingsInteractable(enabled);
        UpdateCustomModeLabel();
        if (!enabled)
        {
            OnPipelineDropdownChanged(PlainEntryForSelector());
            return;
        }
        var custom = pipelineOverlay?.GetAvailablePipelines().FindIndex(entry => entry.isCustomMode) ?? -1;
        if (custom < 0)
            return;
        pipelineOverlay!.SwitchToPipeline(custom);
        // Silent, because the switch has just been made; an answering selector would make it again
        // and start a new copy.
        pipelineDropdown?.SetSilently(custom);
    }

    // Handled as it stands, a selector left on the custom entry would switch custom mode straight back on, and the
    // switch could never be turned off: it goes to the level the renderer draws with instead.
    private int PlainEntryForSelector()
    {
        // A missing selector counts as standing on the first entry.
        var index = pipelineDropdown?.Index ?? 0;
        if (pipelineOverlay is null)
            return index;
        var entries = pipelineOverlay.GetAvailablePipelines();
        if (index < 0 || index >= entries.Count || !entries[index].isCustomMode)
            return index;
        // Asks the renderer, not the overlay: the overlay is still in custom mode here and would
        // return the edited copy, which no plain entry equals. With entries Low, High and Custom,
        // the selector on 2 and the renderer on High, this gives 1.
        var plain = entries.FindIndex(entry => !entry.isCustomMode && entry.asset == RenderSystem.Current.Quality);
        // If the renderer's level is not listed, the first plain entry serves. With no plain entry
        // at all, the selector's own index is returned unchanged.
        if (plain < 0)
            plain = entries.FindIndex(entry => !entry.isCustomMode);
        if (plain < 0)
            return index;
        pipelineDropdown?.SetSilently(plain);
        return plain;
    }

    private void AdoptCustomMode(bool enabled)
    {
        isCustomModeEnabled = enabled;
        customModeToggle?.SetSilently(enabled);
        SetPipelineSettingsInteractable(enabled);
        UpdateCustomModeLabel();
    }

    /// <summary>Locks or unlocks the settings that custom mode edits, and fades their panel to match.</summary>
    public void SetPipelineSettingsInteractable(bool interactable)
    {
        foreach (var control in pipelineSettingsComponents)
        {
            if (control is Control each)
                each.Interactable = interactable;
        }
        // The fade is a routine and needs a running object; before that the controls are locked or
        // unlocked without it.
        if (IsRunning)
            StartRoutine(SettingsTransition(interactable));
    }

    private IEnumerable<Wait> SettingsTransition(bool unlocked)
    {
        // Starting from the present look rather than from a fixed one lets a fade begin without a
        // jump.
        var (startAlpha, startColour) = (pipelineSettingsPanelGroup?.Alpha ?? 1, customModeBackground?.Color ?? default);
        var (alpha, colour) = unlocked ? (1f, enabledBackgroundColor) : (HALF_ALPHA, disabledBackgroundColor);
        for (var elapsed = 0f; elapsed < transitionDuration; elapsed += Clock.UnscaledDelta)
        {
            var t = Ease(Math.Clamp(elapsed / transitionDuration, 0, 1));
            pipelineSettingsPanelGroup?.Alpha = startAlpha + (alpha - startAlpha) * t;
            customModeBackground?.Color = Color.Lerp(startColour, colour, t);
            yield return Wait.NextFrame;
        }
        // The loop ends before t reaches 1, so the end values are written out here. With a
        // duration of zero the loop is skipped and the change is immediate.
        pipelineSettingsPanelGroup?.Alpha = alpha;
        customModeBackground?.Color = colour;
        if (pipelineSettingsPanel is not null)
            (pipelineSettingsPanel.Get<UiGroup>() ?? pipelineSettingsPanel.Add<UiGroup>()).Alpha = alpha;
    }

    /// <summary>
    /// Starts and ends slowly for t from 0 to 1: 0.25 gives about 0.16, 0.5 gives 0.5 and 1 gives
    /// 1.
    /// </summary>
    private static float Ease(float t) => t * t * (3 - 2 * t);

    public void UpdateCustomModeLabel()
    {
        if (customModeLabel is null)
            return;
        customModeLabel.Text = isCustomModeEnabled ? "Custom Mode: ON" : "Custom Mode: OFF";
        customModeLabel.Color = isCustomModeEnabled ? customPipelineColor : normalPipelineColor;
    }

    public void OnRenderScaleChanged(float value)
    {
        if (!isInitialized || !isCustomModeEnabled)
            return;
        pipelineOverlay?.SetRenderScale(value);
        // Written here because an edit of the custom copy raises no event that would refresh the
        // text.
        renderScaleValueText?.Text = $"{value:F2}x";
    }

    public void OnMSAAChanged(int index)
    {
        if (isInitialized && isCustomModeEnabled && index >= 0 && index < SampleCounts.Length)
            pipelineOverlay?.SetMSAASampleCount(SampleCounts[index]);
    }

    public void OnQualityLevelChanged(int index)
    {
        if (!isInitialized)
            return;
        pipelineOverlay?.SetQualityLevel(index);
        // Setting the level raises no pipeline change, so the selector is moved here.
        SelectCurrentPipelineInDropdown();
    }

    public void OnVSyncToggled(bool enabled)
    {
        if (isInitialized)
            pipelineOverlay?.SetVSync(enabled);
    }

    /// <summary>Text that is not a whole number changes nothing.</summary>
    public void OnTargetFpsChanged(string text)
    {
        if (isInitialized && pipelineOverlay is not null && int.TryParse(text, out var fps))
            pipelineOverlay.SetTargetFrameRate(fps);
    }

    public void UpdatePipelineUI()
    {
        if (currentPipelineText is null || pipelineOverlay is null)
            return;
        var current = pipelineOverlay.GetCurrentPipelineAsset();
        currentPipelineText.Text = current.Name;
        var custom = pipelineOverlay.IsInCustomMode();
        pipelineStatusIcon?.Color = custom ? customPipelineColor : normalPipelineColor;
        // Only on a difference, since adopting a mode starts the panel's fade again.
        if (custom != isCustomModeEnabled)
            AdoptCustomMode(custom);
    }

    public void SelectCurrentPipelineInDropdown()
    {
        if (pipelineDropdown is null || pipelineOverlay is null)
            return;
        var (current, custom) = (pipelineOverlay.GetCurrentPipelineAsset(), pipelineOverlay.IsInCustomMode());
        var entries = pipelineOverlay.GetAvailablePipelines();
        // The custom entry holds the base, not the edited copy, so in custom mode it is recognised
        // by its flag; plain entries are compared by level.
        var index = entries.FindIndex(entry => entry.asset == current || entry.isCustomMode && custom);
        if (index < 0)
            return;
        pipelineDropdown.SetSilently(index);
        AdoptCustomMode(entries[index].isCustomMode);
    }

    /// <summary>Writes the current level's values into the controls, which do not answer while they are written.</summary>
    public void RefreshPipelineSettings()
    {
        if (pipelineOverlay is null)
            return;
        var asset = pipelineOverlay.GetCurrentPipelineAsset();
        renderScaleSlider?.SetSilently(asset.Resolution);
        renderScaleValueText?.Text = $"{asset.Resolution:F2}x";
        // A level records only whether edges are smoothed, not the sample count, so any smoothing
        // shows as position 2, "4x".
        msaaDropdown?.SetSilently(asset.SmoothEdges ? 2 : 0);
        mainShadowToggle?.SetSilently(asset.HasShadows);
        // IndexOf gives -1 for a size that is not listed, which is raised to 0, so the first entry
        // is shown.
        mainShadowResolutionDropdown?.SetSilently(Math.Max(0, Array.IndexOf(ShadowResolutions, asset.ShadowMapSize)));
    }

    public void RefreshQualitySettings()
    {
        if (pipelineOverlay is not null)
            qualityLevelDropdown?.SetSilently(pipelineOverlay.GetCurrentQualityLevel());
        vsyncToggle?.SetSilently(World.Current.Screen.VSyncCount > 0);
        targetFpsInputField?.Text = $"{World.Current.Screen.TargetFrameRate}";
        // From here on the handlers pass changes on; set last, after the controls have their first
        // values.
        isInitialized = true;
    }

    public void RefreshAllUI()
    {
        UpdatePipelineUI();
        RefreshPipelineSettings();
        RefreshQualitySettings();
        if (pipelineOverlay is not null)
            UpdateRenderFeaturesUI(pipelineOverlay.GetCurrentRenderFeatures());
    }

    public void RefreshUI() => RefreshAllUI();

    /// <summary>A row a pass, rebuilt whole at every change; a row flips its pass whatever its switch says.</summary>
    public void UpdateRenderFeaturesUI(List<RenderFeatureState> features)
    {
        if (renderFeaturesContainer is not null)
        {
            foreach (var row in _featureRows)
                row.Destroy();
            _featureRows.Clear();
            renderFeatureToggles.Clear();
            for (var i = 0; i < features.Count && renderFeatureToggleTemplate is not null; i++)
            {
                var row = renderFeatureToggleTemplate.Instantiate(renderFeaturesContainer);
                // The template must contain a Toggle, while a Label is optional.
                var toggle = row.GetInChildren<Toggle>()!;
                toggle.SetSilently(features[i].isActive);
                row.GetInChildren<Label>()?.Text = features[i].name;
                // Each handler needs its own copy: a for loop's variable is shared, so after three
                // rows every handler would pass 3, which ToggleRenderFeature rejects as out of
                // range.
                var index = i;
                toggle.Changed += _ =>
                {
                    // Put off through RunDelayed because toggling a pass can lead to this method
                    // again, which destroys the row whose toggle is still raising the event.
                    if (isInitialized && pipelineOverlay is not null)
                        this.RunDelayed(0, () => pipelineOverlay.ToggleRenderFeature(index));
                };
                _featureRows.Add(row);
                renderFeatureToggles.Add(toggle);
            }
        }
        // Counts from the list rather than the rows, so it is right even without a container or
        // template; two of three passes running reads "2/3".
        activeFeaturesCountText?.Text = $"Active Features: {features.Count(feature => feature.isActive)}/{features.Count}";
    }
}
