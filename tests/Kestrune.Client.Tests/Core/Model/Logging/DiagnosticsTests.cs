/*
 * Covers the assertion helpers, the log and the guarded callback. `ensure` and `ensureNot` write
 * an error and let the caller go on, whereas `check` throws. Messages are passed as interpolated
 * strings or functions, so that building them costs nothing unless they are written.
 * `Log.debugVerbosity` is static, and a test that raises it has to put it back.
 */
namespace Kestrune.Client.Tests;

public sealed class DiagnosticsTests : WorldTest
{
    private readonly Context _context = new("Arena", ArchitecturalDomain.model);

    [Fact]
    public void A_failed_assertion_names_its_caller()
    {
        Assert.False(ensure(false, () => "Oops", "Run", "Game/Arena.cs", 42));
        // `ensureNot` returns the condition it was given, so a failure yields true. Null caller
        // details come out as "(unknown caller)".
        Assert.True(ensureNot(true, null, null));
        // The caller's name is filled in at compile time, and inside a lambda that is the
        // enclosing test method.
        var thrown = Assert.Throws<InvalidOperationException>(() => check(_context.uniqueKey < 0, $"Key {7}"));

        Assert.Equal(
            ["[WRN] Oops\n >> Method: Run | File:Game/Arena.cs:42 line", "[WRN] \n >>  - (unknown caller) - "],
            TakeErrors());
        Assert.StartsWith($"[ERR] Key 7\n >> Method: {nameof(A_failed_assertion_names_its_caller)}", thrown.Message);
    }

    [Fact]
    public void A_passing_assertion_builds_no_message() => Assert.Equal(0, GarbageOf(() =>
    {
        ensure(_context.uniqueKey > 0, $"{_context.description} has the key {_context.uniqueKey}");
        check(_context.uniqueKey > 0, $"{_context.description} has the key {_context.uniqueKey}");
    }));

    [Fact]
    public void A_destroyed_object_counts_as_missing()
    {
        var gone = new SceneObject().Place();
        gone.DestroyNow();

        // The object is returned although it is reported as missing; `Assert.Same` compares the
        // references alone.
        Assert.Same(gone, ensure(gone));
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void A_line_is_written_only_at_its_verbosity_and_once_an_interval()
    {
        ILog log = new Log(_context);
        var last = DateTime.MinValue;
        // This function would throw if called, so passing this line proves that the message is not
        // built at low verbosity.
        log.Medium(() => throw new InvalidOperationException());
        log.NoSpam(ref last, "first");
        Step(30);
        log.NoSpam(ref last, "too soon");
        Step(31);
        _context.Rename("Temple");
        log.NoSpam(ref last, $"\"{2}\"", 1, "Game/Arena.cs", "HandleEnable");

        var lines = TakeInformation();
        Assert.Equal(2, lines.Count);
        // The 61 is the 30 + 31 frames stepped so far. The line shows the name "Temple", so the
        // context is read when writing, not when the log is made, and the path is cut to its file
        // name.
        Assert.Equal("[61] [Temple] [Arena.cs] [Log.HandleEnable] \"\"2\"\"", lines[1]);
    }

    [Fact]
    public void A_line_its_verbosity_leaves_out_builds_no_message()
    {
        ILog log = new Log(_context);
        var (hits, line) = (3, "plain");
        Assert.Equal(0, GarbageOf(() =>
        {
            log.Medium($"{_context.description} took {hits} hits");
            log.High($"{_context.description} took {hits} hits");
            log.Medium(line);
        }));

        Log.debugVerbosity = Log.Verbosity.medium;
        try
        {
            log.Medium($"{hits} hits");
            log.High($"{hits} hits, never written");
            log.Medium(line);
        }
        finally
        {
            // Restored even when an assertion or a log call fails, since later tests expect low
            // verbosity.
            Log.debugVerbosity = Log.Verbosity.low;
        }

        var lines = TakeInformation();
        Assert.Equal(2, lines.Count);
        Assert.EndsWith("\"3 hits\"", lines[0]);
        Assert.EndsWith("\"plain\"", lines[1]);
    }

    [Fact]
    public void Neither_a_callback_nor_its_handler_can_throw_past_a_safe_call()
    {
        var handled = 0;
        Func<int, int> divide = by => 6 / by;

        Assert.Equal(3, divide.SafeInvoke(2));
        // 6 / 0 throws, the handler counts that once and throws as well, and the call still
        // returns the default 0.
        Assert.Equal(0, divide.SafeInvoke(0, _ => throw new InvalidOperationException($"{++handled}")));
        Assert.Equal(1, handled);
    }
}
