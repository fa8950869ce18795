/*
 * Checks that a QVDateTime written to text reads back with the same clock time, and that empty
 * text or an offset is refused.
 */
using Kestrune.Utilities;

namespace Kestrune.Orvel.Tests.Utilities;

public sealed class QVDateTimeTests
{
    [Theory]
    [InlineData(DateTimeKind.Unspecified, "2024-03-01T12:30:00.5000000")]
    [InlineData(DateTimeKind.Local, "2024-03-01T12:30:00.5000000")]
    [InlineData(DateTimeKind.Utc, "2024-03-01T12:30:00.5000000Z")]
    public void Every_kind_of_date_reads_back_as_the_same_clock_time(DateTimeKind kind, string text)
    {
        var date = new QVDateTime(new DateTime(2024, 3, 1, 12, 30, 0, 500, kind));

        date.SetStringFromDateTime();
        var read = new QVDateTime(date.dateTimeString).dateTime;

        Assert.Equal(text, date.dateTimeString);
        // DateTime equality ignores Kind, so the kind is compared as well: even the text ending in
        // Z reads back as 12:30 Unspecified, not shifted.
        Assert.Equal((date.dateTime, DateTimeKind.Unspecified), (read, read.Kind));
    }

    [Theory]
    [InlineData("")]
    [InlineData("2024-03-01T12:30:00+02:00")]
    public void Other_forms_are_refused(string text) => Assert.Throws<FormatException>(() => new QVDateTime(text));
}
