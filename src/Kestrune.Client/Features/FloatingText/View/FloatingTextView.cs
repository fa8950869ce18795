namespace Kestrune.FeatureFloatingText.View;

/// <summary>A few words that drift away from a place in the world, and fade.</summary>
public sealed class FloatingTextView : BaseViewBehaviour, IFloatingTextView
{
    // In metres above its place: how high a text starts that is not raised to a character's full height.
    private const float LowLift = 0.5f;

    // In metres: nearer than this, two places are one.
    private const float SamePlace = 0.5f;

    // Per second: how quickly words in flight follow a banner's coming and going.
    private const float BannerEase = 12;

    // The alpha under which words can no longer be read.
    private const float Faded = 0.3f;

    // In seconds: how finely the paths of new words and of words in flight are followed to see whether they meet.
    private const float PathStep = 0.05f;

    public Label tmLabel = null!;

    /// <summary>Drifts, within <see cref="root"/>.</summary>
    public UiRect animRoot = null!;

    /// <summary>Follows the place in the world.</summary>
    public UiRect root = null!;

    public float viewportSmoothing = 5;
    public float heightMulitplier = 2.8f;
    public float heightOffset = 1.75f;
    public float fullAlphaDuration = 1;

    /// <summary>The seconds of fading away that follow.</summary>
    public float fadeInDuration = 1;

    /// <summary>How widely the ends of the drifts are scattered, in canvas units.</summary>
    public float endPointMeanOffset = 100;

    public Vector2 endLocalPosition;

    /// <summary>
    /// In canvas units below the top edge: no text rises higher than this, clear of the counters along the top of the
    /// screen, and one over a place higher up starts this far down. None when zero.
    /// </summary>
    public float ceiling;

    /// <summary>
    /// Plates that come and go along the top of the screen, such as the match's banners: under a ceiling, while one
    /// shows over a text's place, the text keeps half a line under it, as it keeps under the ceiling.
    /// </summary>
    public IReadOnlyList<UiRect> keepClearOf = [];

    public UiRect? map { get; set; }

    private SmoothedVector3 smoothedViewportPosition;
    private AnimationParams _animParams;
    private UiRect _canvasRect = null!;
    private Camera? _camera;
    private Vector3 _lastKnownOwnerPosition;
    private bool _animation;
    private float _clock;

    // The drift's own clock: a text that joins a stack takes over the time of the stack's drift.
    private float _driftClock;
    private int _lines;
    private int _linesAbove;

    // Canvas units under the ceiling, eased towards what the banners over the words ask for.
    private float _bannerDrop;

    // Held under the ceiling, as it was at its last frame.
    private bool _held;

    // Canvas units further down that keep these words clear of others held there; and eased towards that.
    private float _crowdLine;
    private float _crowdDrop;

    // Canvas units up, or below zero down, that keep these words clear of others near them; set as they start.
    private float _lift;
    private bool _started;

    public void Setup(UiCanvas canvas, Camera? camera) => (_canvasRect, _camera) = (canvas.Rect, camera);

    public void Hide() => FinishAnimation();

    public void Show(string text, Color color, float scale, SceneObject owner, TextStack stack = default)
    {
        _lastKnownOwnerPosition = owner.Position;
        _animParams.Set(owner, color, endLocalPosition, endPointMeanOffset);
        RestartAnimation(text, scale, stack);
    }

    public void Show(
        string text, Color color, float scale, Vector3 position, bool noFullCharHeightAdjustment,
        TextStack stack = default)
    {
        _animParams.Set(noFullCharHeightAdjustment, color, position, endLocalPosition, endPointMeanOffset);
        RestartAnimation(text, scale, stack);
    }

    public TextStack stack => new(_lines, _animParams.end, _driftClock);

    public bool HasRoomFor(int lines) => lines * LineHeight <= HeadRoom();

    public void Bury() => _linesAbove++;

    public bool Echoes(string text, SceneObject? owner, Vector3 position) =>
        _clock < fullAlphaDuration && Shows(text, owner, position);

    public bool Shows(string text, SceneObject? owner, Vector3 position) =>
        _animation && tmLabel.Text == text
        && (_animParams.pinnedToOwner
            ? owner is not null && ReferenceEquals(_animParams.owner, owner)
            : owner is null && Vector3.Distance(_animParams.originPosition, position) < SamePlace);

    /// <param name="stack">Where it starts, clear of the same words shown just before.</param>
    public void RestartAnimation(string text, float scale, TextStack stack = default)
    {
        FinishAnimation();
        PutMeInFront();
        tmLabel.SceneObject.LocalScale = new Vector3(scale);
        tmLabel.Text = text;
        (_lines, _linesAbove, _driftClock, _lift, _started) = (stack.lines, 0, stack.driftSeconds, 0, false);
        if (stack.end is { } end)
            _animParams.end = end;

        // From their own start: a view used before still stands where its last words drifted to, which may lie
        // beside a plate that these words start under.
        animRoot.AnchoredPosition = Drift(0);

        // Activated anew, so that a view taken over in mid-flight plays its entrance again.
        SceneObject.ActiveSelf = true;
        (_animation, _clock) = (true, 0);
        smoothedViewportPosition.Reset();
        tmLabel.Color = _animParams.color;
        RunAnimation();
    }

    public void FinishAnimation()
    {
        _animation = false;
        SceneObject.ActiveSelf = false;
    }

    public void PutMeInFront() => SceneObject.SiblingIndex = int.MaxValue;

    /// <summary>One frame of the drift and the fade, from the first frame on.</summary>
    public void RunAnimation()
    {
        if (_clock >= Duration)
        {
            FinishAnimation();
            return;
        }

        UpdateViewportPosition();
        var ease = Scalar.Clamp01(Clock.Delta * BannerEase);
        FollowBanners(ease);
        if (!_started)
        {
            _started = true;
            if (Drift(0).Y < HeadRoom())
                StartClearOfOthers();
            else
                StopRisingOthersUnder();
        }

        var drift = Drift(0);
        var highest = HeadRoom() - _linesAbove * LineHeight;
        var held = drift with { Y = MathF.Min(drift.Y, highest) };
        _held = drift.Y >= highest;
        animRoot.AnchoredPosition = held with { Y = held.Y - StepDownFromCrowd(held, ease) };
        Fade();
    }

    // New words start clear of a banner at once; words in flight glide down as one comes, and back up as it goes.
    // The map shows from the match's start, before any words, and comes back only at a developer's switch: words
    // that drift under it go down at once, and only rise back beside it gliding.
    private void FollowBanners(float ease)
    {
        var (drop, mapDrop) = BannerDrop();
        _bannerDrop = MathF.Max(_clock > 0 ? Scalar.Lerp(_bannerDrop, drop, ease) : drop, mapDrop);
    }

    // Held words shown after others near them take the next line down at once, and words in flight as soon as the
    // others come near; once down, they keep that line, as going back up they would cross the words below. They
    // glide down a single line; further down, each line between is taken, and gliding they would cross those words.
    private float StepDownFromCrowd(Vector2 held, float ease)
    {
        var crowd = _held ? LinesUnder(root.AnchoredPosition + held) : 0;
        _crowdLine = _held && _clock > 0 ? MathF.Max(_crowdLine, crowd) : crowd;
        var glides = _clock > 0 && _crowdLine - _crowdDrop <= LineHeight + 0.01f;
        return _crowdDrop = glides ? Scalar.Lerp(_crowdDrop, _crowdLine, ease) : _crowdLine;
    }

    private void Fade()
    {
        if (_clock <= fullAlphaDuration)
            return;
        var faded = Scalar.Clamp01((_clock - fullAlphaDuration) / fadeInDuration);
        tmLabel.Color = _animParams.color.WithAlpha(_animParams.color.A * (1 - faded));
    }

    /// <summary>The anchor on the canvas, from its middle.</summary>
    public Vector2 GetWorldToViewportPosition()
    {
        if (_animParams.pinnedToOwner && _animParams.owner.IsLive())
            _lastKnownOwnerPosition = _animParams.owner!.Position;
        var anchor = _animParams.pinnedToOwner ? _lastKnownOwnerPosition : _animParams.originPosition;
        var lift = _animParams.noFullCharHeightAdjustment ? LowLift : heightOffset * heightMulitplier;
        if ((_camera.IsLive() ? _camera : Camera.Main) is not { } camera)
            return Vector2.Zero;
        return (camera.WorldToViewport(anchor + Vector3.Up * lift).XY - new Vector2(0.5f)) * _canvasRect.Size;
    }

    private float LineHeight => tmLabel.FontSize * tmLabel.SceneObject.LocalScale.X;

    // Below zero over a hero near the top of the screen: the words come down under the counters there, and under a
    // banner while one shows.
    private float HeadRoom() => ceiling > 0
        ? _canvasRect.Size.Y / 2 - ceiling - _bannerDrop - root.AnchoredPosition.Y
        : float.PositiveInfinity;

    /// <summary>
    /// How far under the ceiling the banners and the map over the words hold them now, and the map alone, in canvas
    /// units.
    /// </summary>
    private (float all, float map) BannerDrop()
    {
        var screen = _canvasRect.ScreenArea;
        if (ceiling <= 0 || (keepClearOf.Count == 0 && map is null) || screen.Height <= 0)
            return (0, 0);

        // In canvas units from the middle of the canvas, as the words' own place is. As wide as they pop up, too.
        var units = _canvasRect.Size.Y / screen.Height;
        var highest = _canvasRect.Size.Y / 2 - ceiling;
        var (lowest, underMap) = (highest, highest);
        var (x, halfWidth) = (Place.X, HalfWidth * MathF.Max(1, animRoot.SceneObject.LocalScale.X));
        for (var index = 0; index <= keepClearOf.Count; index++)
        {
            var plate = index < keepClearOf.Count ? keepClearOf[index] : map;
            if (plate is null || !plate.SceneObject.IsActive)
                continue;
            var area = plate.ScreenArea;
            var (left, right) = ((area.X - screen.Center.X) * units, (area.Max.X - screen.Center.X) * units);
            if (x + halfWidth <= left || x - halfWidth >= right)
                continue;
            var under = (area.Y - screen.Center.Y) * units - LineHeight;
            lowest = MathF.Min(lowest, under);
            if (index == keepClearOf.Count)
                underMap = under;
        }

        return (highest - lowest, highest - underMap);
    }

    private float HalfWidth => tmLabel.TextSize.X * tmLabel.SceneObject.LocalScale.X / 2;

    private Vector2 Place => root.AnchoredPosition + animRoot.AnchoredPosition;

    private float Duration => fullAlphaDuration + fadeInDuration;

    // Words that can still be read hold their line; empty ones, or ones faded all but away, leave it to others.
    private bool Claims => tmLabel.Text.Length > 0 && tmLabel.Color.A > Faded;

    // Where the words stand from their place in the world so many seconds on, before a ceiling holds them.
    private Vector2 Drift(float seconds) =>
        _animParams.end.XY * Scalar.Clamp01((_driftClock + seconds) / Duration)
        + new Vector2(0, _lines * LineHeight + _lift);

    // Where the words in flight will stand so many seconds on, if their place in the world keeps still: words held
    // under a ceiling only drift across.
    private Vector2 Ahead(float seconds)
    {
        var (from, to) = (Scalar.Clamp01(_driftClock / Duration), Scalar.Clamp01((_driftClock + seconds) / Duration));
        var moved = _animParams.end.XY * (to - from);
        return Place + (_held ? moved with { Y = 0 } : moved);
    }

    /// <summary>
    /// Starts new words a line clear of the words shown near them before, for as long as both show: words that would
    /// meet others drift as the first of those does, so that the two keep their distance, and take the next free line
    /// over them, or, when none is left under the ceiling, the next free line under them, as held words do; words
    /// faded all but away give way to them at once. Words near one another then keep their order under the ceiling
    /// too: the lower stop at least a line under the higher.
    /// </summary>
    private void StartClearOfOthers()
    {
        if (SceneObject.Parent is not { } pool || !Claims)
            return;
        var own = _animParams.end;
        MoveClearOfOthers(pool.Children, up: true);
        if (Drift(0).Y >= HeadRoom())
        {
            (_animParams.end, _lift) = (own, 0);
            MoveClearOfOthers(pool.Children, up: false);
        }

        KeepOrderUnderTheCeiling(pool.Children);
    }

    private void MoveClearOfOthers(ReadOnlySpan<SceneObject> pool, bool up)
    {
        var drifting = _lines > 0;
        for (var pass = 0; pass < pool.Length; pass++)
        {
            var moved = false;
            foreach (var sibling in pool)
            {
                if (sibling == SceneObject)
                    break;
                if (sibling.Get<FloatingTextView>() is not { _animation: true } other || other.tmLabel.Text.Length == 0)
                    continue;
                var way = Beside(other);
                if (!other.Claims)
                {
                    if (way.meets)
                        other.Hide();
                    continue;
                }

                // Another drift is another path: the words passed over before are looked at again along it.
                if (way.meets && !drifting)
                {
                    (_animParams.end, drifting, moved) = (other._animParams.end, true, true);
                    way = Beside(other);
                }

                if (way.meets)
                    (_lift, moved) = (_lift + (up ? way.lift : way.sink), true);
            }

            if (!moved)
                break;
        }
    }

    // Those over these first, as they decide how far under the ceiling these stop; then those under these.
    private void KeepOrderUnderTheCeiling(ReadOnlySpan<SceneObject> pool)
    {
        for (var below = 0; below < 2; below++)
        {
            foreach (var sibling in pool)
            {
                if (sibling == SceneObject)
                    break;
                if (sibling.Get<FloatingTextView>() is not { _animation: true } other || !other.Claims)
                    continue;
                var over = Beside(other).over;
                if (below == 0 && over < 0)
                    _linesAbove = Math.Max(_linesAbove, other._linesAbove + 1);
                else if (below == 1 && over > 0)
                    other.StopUnder(this, pool);
            }
        }
    }

    /// <summary>
    /// Words that start under the ceiling, over a hero near the top of the screen: words still rising towards it near
    /// them, from a hero lower down, stop a line under these rather than rise into them. Words held there already keep
    /// their lines, and these take the next free one under them.
    /// </summary>
    private void StopRisingOthersUnder()
    {
        if (SceneObject.Parent is not { } pool || !Claims)
            return;
        foreach (var sibling in pool.Children)
        {
            if (sibling == SceneObject)
                break;
            if (sibling.Get<FloatingTextView>() is { _animation: true, _held: false } other && other.Claims
                && Beside(other).over > 0)
                other.StopUnder(this, pool.Children);
        }
    }

    // At least a line further under the ceiling than the words over these, and so on down for the words under these,
    // among those shown before the newest, the last of the pool.
    private void StopUnder(FloatingTextView upper, ReadOnlySpan<SceneObject> pool)
    {
        if (_linesAbove > upper._linesAbove)
            return;
        _linesAbove = upper._linesAbove + 1;

        // At once, and not only from their next frame, so that they never show on the words that stopped them.
        var highest = HeadRoom() - _linesAbove * LineHeight - _crowdDrop;
        if (animRoot.AnchoredPosition.Y > highest)
            animRoot.AnchoredPosition = animRoot.AnchoredPosition with { Y = highest };
        foreach (var sibling in pool[..^1])
        {
            if (sibling.Get<FloatingTextView>() is not { _animation: true } other || other == this || !other.Claims)
                continue;
            var near = HalfWidth + other.HalfWidth + MathF.Max(LineHeight, other.LineHeight);
            if (MathF.Abs(other.Place.X - Place.X) < near && other.Place.Y < Place.Y)
                other.StopUnder(this, pool);
        }
    }

    /// <summary>
    /// How these words and the other's stand where their paths first come near while both show: whether these are over
    /// the others (1), under them (-1) or never near (0); whether the two would meet; and if so, how much higher these
    /// must start to stand a line over the others all along, or how much lower (below zero) to stand a line under them.
    /// </summary>
    private (bool meets, float lift, float sink, int over) Beside(FloatingTextView other)
    {
        var line = MathF.Max(LineHeight, other.LineHeight);
        var near = HalfWidth + other.HalfWidth + line;
        var horizon = MathF.Max(0, MathF.Min(Duration - _clock, other.Duration - other._clock));
        var (meets, lift, sink, over) = (false, 0f, 0f, 0);
        for (var step = 0; ; step++)
        {
            var seconds = MathF.Min(step * PathStep, horizon);
            var (mine, theirs) = (root.AnchoredPosition + Drift(seconds), other.Ahead(seconds));
            if (MathF.Abs(mine.X - theirs.X) < near)
            {
                over = over != 0 ? over : mine.Y >= theirs.Y ? 1 : -1;
                meets |= MathF.Abs(mine.Y - theirs.Y) < line - 0.01f;
                (lift, sink) = (MathF.Max(lift, theirs.Y + line - mine.Y), MathF.Min(sink, theirs.Y - line - mine.Y));
            }

            if (seconds >= horizon)
                break;
        }

        return (meets, lift, sink, over);
    }

    // Where the words will stand across the canvas so many seconds on, if their place in the world keeps still.
    private float Across(float seconds) =>
        root.AnchoredPosition.X + _animParams.end.X * Scalar.Clamp01((_driftClock + seconds) / Duration);

    /// <summary>
    /// How far below its place under the ceiling these words go so that they stand a line clear of the words held
    /// there before them, or a line's height aside: two numbers from two heroes that lie side by side read as one.
    /// </summary>
    private float LinesUnder(Vector2 place)
    {
        if (SceneObject.Parent is not { } pool)
            return 0;
        var top = place.Y;
        for (var pass = 0; pass < pool.Children.Length; pass++)
        {
            var lowered = false;
            foreach (var sibling in pool.Children)
            {
                // The newest words are the last among their siblings: only those before these were there first.
                if (sibling == SceneObject)
                    break;
                if (sibling.Get<FloatingTextView>() is not { _animation: true, _held: true } other || !other.Claims)
                    continue;
                // Both drift along straight lines: nearest now, at the other's end, or where one crosses the other.
                var line = MathF.Max(LineHeight, other.LineHeight);
                var left = other.Duration - other._clock;
                var (now, then) = (other.Place.X - place.X, other.Across(left) - Across(left));
                var near = HalfWidth + other.HalfWidth + line;
                var crowds = MathF.Min(MathF.Abs(now), MathF.Abs(then)) < near || MathF.Sign(now) != MathF.Sign(then);

                // Words that glide down hold every line from where they are to the one they are going to.
                var settled = other.Place.Y - (other._crowdLine - other._crowdDrop);
                if (crowds && top > settled - line + 0.01f && top < other.Place.Y + line - 0.01f)
                    (top, lowered) = (settled - line, true);
            }

            if (!lowered)
                break;
        }

        return place.Y - top;
    }

    public void UpdateViewportPosition() => root.AnchoredPosition = smoothedViewportPosition
        .Sample(GetWorldToViewportPosition().WithZ(0), Clock.Delta * viewportSmoothing).XY;

    protected override void OnLateUpdate()
    {
        if (!_animation)
            return;
        _clock += Clock.Delta;
        _driftClock += Clock.Delta;
        RunAnimation();
    }
}
