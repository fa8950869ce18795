using Kestrune.FeatureMegaMap.Model;

namespace Kestrune.FeatureCharacterUI.Controller;

/// <summary>Decides what shows above a character, as the character that the view follows would see it.</summary>
public sealed class CharacterUIController : CharacterBaseController
{
    private const string NamelessClass = "None";

    // Metres by which a character must be nearer than the one drawn over it for the two to trade places: two that
    // stand about as far away keep their order, and their bars and names, one stepped aside, stay where they are
    // while the two waver back and forth.
    private const float DepthMargin = 0.1f;

    public SceneObject tokenHookTransform = null!;
    public Label playerName = null!;
    public float highlightedNameSize;
    public float normalNameSize;
    public Color focusedPlayerNameColor;
    public Color targetPlayerNameColor;
    public Color enemyPlayerNameColor;
    public Color allyPlayerNameColor;
    public UiCanvas uiCanvas = null!;
    public WorldToOverlayRepositionController visibilityCheck = null!;

    /// <summary>What the bars and the level cover around the overlay's place, in canvas units, y up.</summary>
    public Rect footprint;

    /// <summary>How high over the overlay's place the name reaches while it shows, in canvas units.</summary>
    public float nameTop;

    // Shared by every overlay, which fills it in turn: what the overlays drawn over one cover, or the HUD's plates.
    private static Rect[] _over = new Rect[16];

    // Up (1) or down (-1) while the overlay steps that way to give way, or zero: a pair at about one height would
    // otherwise trade the way every frame that the other wavers above and below its middle.
    private int _way;

    // The way that the overlay last stepped clear of the controls at the bottom, as OverlayCrowding.WayOf gives.
    private int _clearWay;

    private IReadOnlyList<UiRect> _plates = [];
    private IReadOnlyList<UiRect> _followedPlates = [];
    private IReadOnlyList<UiRect> _buttons = [];
    private IReadOnlyList<UiRect> _controls = [];
    private IMultiFormHealthBar _healthBar = null!;
    private FocusedCharacter _focusedCharacter = null!;
    private ArmorSetup _armorSetup = null!;
    private Teams _teams = null!;
    private bool needsRefresh = true;
    private bool _prevVisibility;
    private bool _showsBar;

    public CharacterUIController()
    {
        lifecycle.AddDependency<RealtimeNetworkRoom>();
        lifecycle.AddDependency<FocusedCharacter>(focus => _focusedCharacter = focus);
        lifecycle.AddDependency<ArmorSetup>(setup => _armorSetup = setup);
        lifecycle.AddDependency<Teams>(teams => _teams = teams);
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += HandleObserve;
        lifecycle.onEnable += HandleEnable;
        lifecycle.onDisable += () => character.deets.onValueChanged -= HandleStatChanged;
    }

    public bool IsFocusedCharacter => _focusedCharacter.IsThisCharacter(character);
    public bool IsSameTeamAsFocusedCharacter => _focusedCharacter.IsSameTeam(character);
    public bool isFocusedCharacterTarget => _focusedCharacter.IsTargeting(character);
    public bool CanSeeOthersUi => _focusedCharacter.CanSeeCharacter(character);
    public bool CanSeeName => isFocusedCharacterTarget && CanSeeOthersUi;

    private bool showsHealthBar => arena.match.isInProgress && (IsFocusedCharacter
        ? !character.modifiedDefinition.features.healthBarDisabled
        : character.masterCharacterViewId == _focusedCharacter.currentFocusViewId || CanSeeOthersUi);

    public void ChangeUI(bool visibility)
    {
        if (visibility == _prevVisibility)
            return;
        _prevVisibility = visibility;
        RefreshViewsActive();
    }

    private void HandleInitialize()
    {
        _healthBar = check(SceneObject.GetInChildren<IMultiFormHealthBar>(includeInactive: true));
        var hook = SceneObject.Parent?.Get<CharacterUIHookController>();
        (_plates, _followedPlates, _buttons, _controls) = (
            hook?.keepUnder ?? [], hook?.followedKeepsUnder ?? [], hook?.keepBeside ?? [], hook?.keepClearOf ?? []);
        _healthBar.SetupArmor(_armorSetup.definition.armorPlatesCount, _armorSetup.definition.armorPlateHitpoints);
        RefreshFriendOrFoe();
        RefreshName();
        character.components.AddEnabled(new PuppetUITopCenterHook(game, arena, character, tokenHookTransform));
    }

    private void HandleEnable()
    {
        MarkForRefresh();
        character.deets.onValueChanged += HandleStatChanged;
    }

    private void HandleObserve()
    {
        lifecycle.Observe(_focusedCharacter.onFocusChange, _ => MarkForRefresh());
        lifecycle.Observe(_focusedCharacter.onTargetToggle, MarkForRefresh);
        lifecycle.Observe(character.health.events.onHitpointsChanged, (_, _) => RefreshHealthBar());
        lifecycle.Observe(character.health.events.onResurrect, MarkForRefresh);
        lifecycle.Observe(character.health.events.onDeath, () => uiCanvas.Enabled = false);
        lifecycle.Observe(character.armor.onArmorChanged, (_, _) => RefreshArmor());
        lifecycle.Observe(character.events.onPostModifyDefinition, HandleDefinitionChanged);
        lifecycle.Observe(character.events.onFullyInitialized, MarkForRefresh);
        lifecycle.Observe(character.events.onUpdate, HandleUpdate);
        lifecycle.Observe(arena.match.events.onStartMatch, MarkForRefresh);
        lifecycle.Observe(_teams.onAssignTeamToCharacter, HandleTeamAssigned);
    }

    private void MarkForRefresh() => needsRefresh = true;

    private void HandleStatChanged(CharacterDeetType stat, float previous, float value) =>
        needsRefresh |= stat == CharacterDeetType.MaxHealth;

    private void HandleTeamAssigned(Character member, Team team)
    {
        if (character.IsSameAs(member))
            RefreshFriendOrFoe();
    }

    private void HandleDefinitionChanged(CharacterDefinition definition)
    {
        if (!arena.quitting)
            ChangeUI(CanSeeOthersUi && !definition.targeting.immune);
    }

    private void HandleUpdate()
    {
        var isShown = visibilityCheck.IsVisible && character.health.isAlive;
        needsRefresh |= !uiCanvas.Enabled || character.IsCharacterUiDirty;
        uiCanvas.Enabled = isShown;
        if (isShown)
        {
            KeepInDepthOrder();
            StandClearOfNearer();
        }

        if (!isShown || !needsRefresh)
            return;

        needsRefresh = false;
        RefreshHealthBar();
        RefreshArmor();
        RefreshName();
        _healthBar.SetLevel(character.level.value);
        RefreshViewsActive();
    }

    // In a crowd, the bars and names of nearer characters are drawn over those of characters behind them, and the
    // followed hero's over all. Each overlay steps over at most one other a frame, so the order settles within a
    // few frames of a change and never trades places back and forth between near equals.
    private void KeepInDepthOrder()
    {
        var layer = SceneObject.Parent;
        var next = SceneObject.SiblingIndex + 1;
        if (layer is not null && next < layer.Children.Length
            && layer.Children[next].Get<CharacterUIController>() is { } inFront && DrawsOver(inFront))
            SceneObject.SiblingIndex = next;
    }

    // The bars and name of a character drawn behind others step up, aside or down out of the way of theirs, and the
    // followed hero's stay over its head. Set from where the others stood at the last frame, the shift is eased in.
    // The order in which they are drawn decides who gives way, so that the one behind stays behind until the other is
    // clearly further away.
    private void StandClearOfNearer()
    {
        var (alone, unheld) = (visibilityCheck.Alone, visibilityCheck.Unheld);
        var (highest, lowest) = Bounds(unheld);

        // Judged over its own head, not where it has stepped aside to, or it would step back as soon as it stood
        // beside the plates over it, and aside again once back under them. Held down under those plates, it gives way
        // from where it is held, or it would come down onto the overlays that it stood clear of further up.
        var overHead = Bounds(unheld with { X = alone.X }).highest;
        var held = alone with { Y = MathF.Min(alone.Y, overHead) };
        var count = ShowsLabels && !IsFocusedCharacter ? GatherOverlaysInFront() : 0;
        var width = visibilityCheck._thisRectTransform.Size.X;
        var step = count > 0
            ? OverlayCrowding.Step(Covered(held), _over.AsSpan(0, count), overHead - held.Y, width, _way)
            : Vector2.Zero;
        _way = MathF.Sign(step.Y);

        // Beside the buttons in the corner, judged at its own head's place too, so that it does not step back once clear.
        step.X += StepBesideButtons(Covered(held + step), width);

        // Then clear of the controls along the bottom, judged at its own head's place for the same reason.
        var clear = StepClearOfControls(Covered(held + step));
        _clearWay = OverlayCrowding.WayOf(clear);
        step += clear;

        // Where it need not give way, the plates alone hold it down, and let it up again at once.
        visibilityCheck.crowdShift = step == Vector2.Zero ? Vector2.Zero : held - alone + step;
        (visibilityCheck.highest, visibilityCheck.lowest) = (highest, lowest);
    }

    // Into _over, from the front, the followed hero's first: the first met decides the way. Gives how many.
    private int GatherOverlaysInFront()
    {
        if (SceneObject.Parent is not { } layer)
            return 0;
        var siblings = layer.Children;
        var (own, count) = (SceneObject.SiblingIndex, 0);
        for (var index = siblings.Length - 1; index >= 0; index--)
        {
            if (siblings[index].Get<CharacterUIController>() is not { } other || other == this || !other.ShowsLabels
                || (index < own && !other.IsFocusedCharacter))
                continue;
            if (count == _over.Length)
                Array.Resize(ref _over, count * 2);
            _over[count++] = other.Kept();
        }

        return count;
    }

    // What the overlays of others keep clear of: the bars and name where they stand, and under the followed hero's,
    // the hero itself down to its feet, so that a crowd never hides its head.
    internal Rect Kept()
    {
        var covered = Covered(visibilityCheck.Placed);
        var feet = visibilityCheck.Feet;
        return IsFocusedCharacter && feet < covered.Y
            ? Rect.FromCorners(covered.Min with { Y = feet }, covered.Max)
            : covered;
    }

    // How far right, or below zero left, the overlay covering that steps to stand clear of the buttons in the corner.
    private float StepBesideButtons(Rect covered, float width)
    {
        var count = 0;
        for (var index = 0; index < _buttons.Count; index++)
        {
            if (ScreenAreaOf(_buttons[index]) is not { } area)
                continue;
            if (count == _over.Length)
                Array.Resize(ref _over, count * 2);
            _over[count++] = area;
        }

        return count == 0 ? 0 : OverlayCrowding.Aside(covered, _over.AsSpan(0, count), width);
    }

    // How far the overlay covering that steps to stand clear of the controls along the bottom of the screen.
    private Vector2 StepClearOfControls(Rect covered)
    {
        var count = 0;
        for (var index = 0; index < _controls.Count; index++)
        {
            if (!CharacterUIHookController.Shows(_controls[index]) || ScreenAreaOf(_controls[index]) is not { } area)
                continue;
            if (count == _over.Length)
                Array.Resize(ref _over, count * 2);
            _over[count++] = area;
        }

        return count == 0
            ? Vector2.Zero
            : OverlayCrowding.Clear(
                covered, _over.AsSpan(0, count), visibilityCheck._thisRectTransform.Size, _clearWay);
    }

    // What the element covers, in the overlay canvas's units; none while it hides nothing.
    private Rect? ScreenAreaOf(UiRect element)
    {
        var screen = visibilityCheck._thisRectTransform.ScreenArea;
        if (screen.Height <= 0 || !element.SceneObject.IsActive || UiGroup.AlphaOf(element.SceneObject) < 0.01f)
            return null;
        var (units, area) = (visibilityCheck._thisRectTransform.Size.Y / screen.Height, element.ScreenArea);
        return new Rect((area.Min - screen.Min) * units, area.Size * units);
    }

    // Under the HUD's plates along the top, a lesson's objective and an announcement among them, and the map in its
    // corner while it shows: the bars and name of a character near the top of the screen come down over it, where they
    // would be hidden. They come down no further than their own height, or they would stand by another character's
    // feet and read as its own: a character deeper under a plate has them pass under the plate's edge, hidden there as
    // its head is. The top of the screen holds them down as a plate does. A plate faded out, as the counters are in a
    // new player's first lessons, hides nothing, and holds nothing down. The followed hero's also keep clear of the
    // plates that pass over the middle of the screen, over one where that is nearer than under it, so that they neither
    // hide behind it nor come down over the hero's legs.
    // Gives the highest and the lowest that the overlay's place may stand.
    private (float highest, float lowest) Bounds(Vector2 place)
    {
        var canvas = visibilityCheck._thisRectTransform;
        if (canvas.ScreenArea.Height <= 0)
            return (float.PositiveInfinity, float.NegativeInfinity);
        var count = 0;
        var followed = IsFocusedCharacter ? _followedPlates : [];
        for (var index = 0; index <= _plates.Count + followed.Count; index++)
        {
            var plate = index < _plates.Count ? _plates[index]
                : index < _plates.Count + followed.Count ? followed[index - _plates.Count]
                : arena.components.GetOptional<MapOverlay>()?.frame;
            if (plate is null || ScreenAreaOf(plate) is not { } area)
                continue;
            if (count == _over.Length)
                Array.Resize(ref _over, count * 2);
            _over[count++] = area;
        }

        // Beyond the top of the screen, as a plate of its own: its edge would cut off the name over a head near it.
        if (count == _over.Length)
            Array.Resize(ref _over, count * 2);
        _over[count++] = new Rect(0, canvas.Size.Y, canvas.Size.X, canvas.Size.Y);

        var covered = Covered(place);
        var plates = _over.AsSpan(0, count);
        if (!IsFocusedCharacter)
            return (place.Y + OverlayCrowding.Held(covered, plates, covered.Height), float.NegativeInfinity);
        var shift = OverlayCrowding.Nearer(covered, plates);
        return shift > 0
            ? (place.Y + shift, place.Y + shift)
            : (place.Y + OverlayCrowding.Room(covered, plates), float.NegativeInfinity);
    }

    internal bool ShowsLabels => uiCanvas.Enabled && (_showsBar || playerName.SceneObject.ActiveSelf);

    internal Rect Covered(Vector2 place)
    {
        var area = footprint;
        if (playerName.SceneObject.ActiveSelf)
        {
            var half = playerName.TextSize.X / 2;
            area = Rect.FromCorners(
                new Vector2(MathF.Min(area.X, -half), area.Y), new Vector2(MathF.Max(area.Max.X, half), nameTop));
        }

        return area with { X = area.X + place.X, Y = area.Y + place.Y };
    }

    private bool DrawsOver(CharacterUIController other) => !other.IsFocusedCharacter
        && (IsFocusedCharacter || visibilityCheck.Distance < other.visibilityCheck.Distance - DepthMargin);

    private void RefreshHealthBar()
    {
        _healthBar.SwitchForm(HealthBarForm.Regular);
        RefreshFriendOrFoe();
        _healthBar.Refresh(character.health.hitPoints, character.deets.GetTotal(CharacterDeetType.MaxHealth));
    }

    private void RefreshArmor() => _healthBar.RefreshArmor(character.armor.armorHitPoints);

    private void RefreshFriendOrFoe() =>
        _healthBar.SetFriendOrFoe(IsSameTeamAsFocusedCharacter, IsFocusedCharacter, isFocusedCharacterTarget);

    private void RefreshName()
    {
        playerName.Text = character.displayName;
        (playerName.Color, playerName.FontSize) =
            IsFocusedCharacter ? (focusedPlayerNameColor, highlightedNameSize)
            : IsSameTeamAsFocusedCharacter ? (allyPlayerNameColor, normalNameSize)
            : isFocusedCharacterTarget ? (targetPlayerNameColor, highlightedNameSize)
            : (enemyPlayerNameColor, normalNameSize);
    }

    private void RefreshViewsActive()
    {
        var isAlive = character.health.isAlive;
        playerName.SceneObject.ActiveSelf =
            isAlive && CanSeeName && character.classDefinition.className != NamelessClass;
        _showsBar = isAlive && showsHealthBar;
        _healthBar.SetAlive(isAlive);
        if (!isAlive)
            return;
        _healthBar.SetActive(showsHealthBar);
        tokenHookTransform.ActiveSelf = CanSeeOthersUi;
    }
}
