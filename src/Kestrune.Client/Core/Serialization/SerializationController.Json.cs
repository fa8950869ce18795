/*
 * Reads and writes JSON through Newtonsoft.Json under two error policies. The lenient paths attach
 * an Error handler that ends in Skip, which logs the failure and marks it handled so that the work
 * can go on; the others let the exception out. The generic overloads that return one value go
 * through ReadLeniently, which builds its own settings, while Serialize and the overload that
 * fills an existing object use the shared settings fields.
 */
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Kestrune.Core.Serialization;

public sealed partial class SerializationController
{
    private const int QuotedJsonLength = 100;
    private const int QuotedTraceLength = 800;

    private readonly JsonSerializerSettings _defaultSettings = new()
    {
        Error = (_, failure) => Skip(failure.ErrorContext, failure.ErrorContext.Error.Message),
    };

    /// <summary>
    /// Drops only nulls: a zero or false is still written. With no Error handler, a failure throws.
    /// </summary>
    private readonly JsonSerializerSettings _noDefaultValuesSettings = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
    };

    /// <summary>
    /// Populate takes effect only on reading, so text written with these settings matches that of
    /// _noDefaultValuesSettings.
    /// </summary>
    private readonly JsonSerializerSettings _populateDefaultsSettings = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        DefaultValueHandling = DefaultValueHandling.Populate,
    };

    public enum Settings
    {
        /// <summary>A member that fails is logged and skipped. Under the others, it throws.</summary>
        Normal,

        /// <summary>Null members are left out.</summary>
        NoDefaults,

        /// <summary>As <see cref="NoDefaults"/>; when reading, a missing member gets its declared default.</summary>
        PopulateDefaults,
    }

    public string Serialize<T>(T item, Settings settings = Settings.Normal) =>
        JsonConvert.SerializeObject(item, settings switch
        {
            Settings.Normal => _defaultSettings,
            Settings.NoDefaults => _noDefaultValuesSettings,
            Settings.PopulateDefaults => _populateDefaultsSettings,
            _ => throw new ArgumentOutOfRangeException(nameof(settings), settings, null),
        });

    /// <summary>A member that is null, or that cannot be read (which is logged), keeps its initial value.</summary>
    public T? Deserialize<T>(string json) => ReadLeniently<T>(json, null);

    /// <inheritdoc cref="Deserialize{T}(string)"/>
    public T? DeserializeStaticData<T>(string json) => ReadLeniently<T>(json, new StaticDataContractResolver());

    // These three are strict: an error reaches the caller.
    public T[]? DeserializeArray<T>(string json) => JsonConvert.DeserializeObject<T[]>(json);
    public T[]? DeserializeValueArray<T>(string json) => DeserializeArray<T>(json);
    public object? Deserialize(Type type, string json) => JsonConvert.DeserializeObject(json, type);

    public void Deserialize<T>(T dest, string json) where T : notnull
    {
        check(dest is not ValueType, "Do not deserialize into existing value type (struct). "
            + "It's passed by value so data will be lost when exiting this method");
        // Unlike ReadLeniently, these settings keep Newtonsoft's default null handling, so an
        // explicit null in the JSON overwrites a nullable member, while a member missing from the
        // JSON is left as it was.
        JsonConvert.PopulateObject(json, dest, _defaultSettings);
    }

    private static T? ReadLeniently<T>(string json, IContractResolver? resolver)
    {
        // Built for each call because the handler captures json for its report.
        var settings = new JsonSerializerSettings
        {
            NullValueHandling = NullValueHandling.Ignore,
            ContractResolver = resolver,
            Error = (_, failure) => Skip(failure.ErrorContext, Describe(failure.ErrorContext, json)),
        };
        // A failure handled at the root yields null, which the pattern turns into default: for int
        // that is 0, where a plain cast would throw.
        return JsonConvert.DeserializeObject(json, typeof(T), settings) is T value ? value : default;
    }

    private static void Skip(ErrorContext failure, string report)
    {
        warning(report);
        // Without this, Newtonsoft would pass the error up through the enclosing objects and
        // finally throw it.
        failure.Handled = true;
    }

    /// <summary>
    /// Quotes the start of the document, not the failing spot, which the path locates. StackTrace
    /// is null for an exception that was never thrown.
    /// </summary>
    private static string Describe(ErrorContext failure, string json) =>
        $"Error deserializing JSON {Head(json, QuotedJsonLength)}: "
        + $"{Cause(failure).GetType().Name}: {Cause(failure).Message}\n"
        + $"Stack trace: {Head(Cause(failure).StackTrace ?? "", QuotedTraceLength)}\n"
        + (failure.Member is null ? "" : $"Member: {failure.Member}\n")
        + $"Path: {failure.Path}\n";

    // What a record's after-reading hook throws arrives wrapped, under a message that says nothing.
    private static Exception Cause(ErrorContext failure) =>
        failure.Error is TargetInvocationException { InnerException: { } inner } ? inner : failure.Error;

    /// <summary>
    /// The minimum keeps the range valid for short text: 30 characters with a limit of 100 give all
    /// 30.
    /// </summary>
    private static string Head(string text, int length) => text[..Math.Min(text.Length, length)];
}
