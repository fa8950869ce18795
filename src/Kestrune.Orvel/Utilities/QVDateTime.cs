using System.Globalization;
using System.Runtime.Serialization;
using System.Text.Json.Serialization;

namespace Kestrune.Utilities;

/// <summary>A calendar date and time that travels in JSON as its text alone, without a time zone.</summary>
public sealed class QVDateTime
{
    private static readonly string[] Formats =
    [
        "yyyy-MM-dd'T'HH:mm:ss'Z'",
        "yyyy-MM-dd'T'HH:mm:ss.FFFFFFF'Z'",
        "yyyy-MM-dd'T'HH:mm:ss",
        "yyyy-MM-dd'T'HH:mm:ss.FFFFFFF",
    ];

    // One attribute for the strict serializer, one for the client's lenient one.
    [JsonIgnore, IgnoreDataMember]
    public DateTime dateTime;

    [JsonInclude]
    public string dateTimeString = "";

    public QVDateTime()
    {
    }

    public QVDateTime(DateTime inDateTime) => dateTime = inDateTime;

    /// <summary>Parses the text; no text at all means today.</summary>
    [JsonConstructor]
    public QVDateTime(string dateTimeString)
    {
        if (dateTimeString is null)
        {
            SetToToday();
            return;
        }

        this.dateTimeString = dateTimeString;
        SetDateTimeFromString();
    }

    public void SetStringFromDateTime()
    {
        // A local date would be written with an offset, which none of the accepted forms has.
        var written = dateTime.Kind == DateTimeKind.Local
            ? DateTime.SpecifyKind(dateTime, DateTimeKind.Unspecified)
            : dateTime;
        dateTimeString = written.ToString("O", CultureInfo.InvariantCulture);
    }

    public void SetDateTimeFromString() =>
        dateTime = DateTime.ParseExact(dateTimeString, Formats, CultureInfo.InvariantCulture, DateTimeStyles.None);

    [OnSerializing]
    public void OnSerializingMethod(StreamingContext context) => SetStringFromDateTime();

    [OnDeserialized]
    public void OnDeserializedMethod(StreamingContext context)
    {
        if (string.IsNullOrEmpty(dateTimeString))
            SetToToday();
        else
            SetDateTimeFromString();
    }

    private void SetToToday()
    {
        dateTime = DateTime.Today;
        SetStringFromDateTime();
    }
}
