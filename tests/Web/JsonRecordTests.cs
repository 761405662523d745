/*
 * Pins how JsonRecord turns JSON text into objects and back, using JsonRecordSample because it has
 * both a public field and properties. The tests parse literal JSON or write a record and read it
 * again, then check the members. Unreadable text must give the type's default plus a log line, not
 * an exception.
 */
using Quorvale.Engine.Web;
using Quorvale.Tests.Storage;
using Xunit;

namespace Quorvale.Tests.Web;

public sealed class JsonRecordTests
{
    [Fact]
    public void FieldsAndPropertiesMapByExactName()
    {
        // No member matches "extra", so this also requires unknown keys to be skipped.
        var record = JsonRecord.FromJson<JsonRecordSample>("""{"score": 12, "name": "Mira", "levels": [1, 2], "extra": true}""");
        Assert.NotNull(record);
        Assert.Equal(12, record.score);
        Assert.Equal("Mira", record.name);
        Assert.Equal([1, 2], record.levels);
    }

    [Fact]
    public void OtherCaseDoesNotMap()
    {
        var record = JsonRecord.FromJson<JsonRecordSample>("""{"Score": 12, "NAME": "Mira"}""");
        // Unmatched keys are not a failure: the record exists, with its members left at their
        // defaults.
        Assert.NotNull(record);
        Assert.Equal(0, record.score);
        Assert.Null(record.name);
    }

    [Theory]
    [InlineData("{\"score\": ")]
    [InlineData("not json")]
    [InlineData("{\"score\": \"twelve\"}")]
    [InlineData("")]
    public void UnreadableJsonGivesDefaultAndALogLine(string json)
    {
        using var log = new LogCapture();
        Assert.Null(JsonRecord.FromJson<JsonRecordSample>(json));
        // A value type has no null, so the same bad input must give 0 here.
        Assert.Equal(0, JsonRecord.FromJson<int>(json));
        Assert.True(log.Any("JsonRecordSample"));
    }

    [Fact]
    public void WrittenJsonUsesTheSameNamesAndReadsBack()
    {
        var json = JsonRecord.ToJson(new JsonRecordSample { score = 3, name = "Ari", levels = [4] });
        Assert.Contains("\"score\":3", json);
        Assert.Contains("\"name\":\"Ari\"", json);
        Assert.Contains("\"levels\":[4]", json);
        var back = JsonRecord.FromJson<JsonRecordSample>(json);
        Assert.Equal((3, "Ari"), (back!.score, back.name));
    }
}
