/*
 * Pins down the JSON dialect that ZerdaEntity and ZerdaParam read and write, which is looser than
 * standard JSON on input and turns plain values into strings on output. The tests go from raw text
 * round trips, through malformed input, to typed records whose properties are filled from the same
 * entries, and lastly to lists. Marked is a small record that exists to exercise the key
 * attributes.
 */
using ZerdaSDK;
using ZerdaSDK.Platform;
using ZerdaSDK.Plugin;

namespace Ombrix.Client.Tests.Services;

public sealed class JsonDialectTests
{
    /// <summary>
    /// Nulls and empty lists vanish, single values are written as strings ahead of lists and
    /// objects, and numbers inside lists stay bare. Keys that differ only in case share one entry,
    /// which keeps the first spelling and the last value.
    /// </summary>
    [Theory]
    [InlineData(
        """{"a":null,"b":[],"c":[1,2],"d":[1.5,2],"e":{"x":1},"f":true,"g":2.50}""",
        """{"f":"True","g":"2.5","c":[1,2],"d":[1.5,2],"e":{"x":"1"}}""")]
    [InlineData("""{"Uid":"1","UID":"2"}""", """{"Uid":"2"}""")]
    [InlineData("""{"n":12345678901234567,"m":[12345678901234567]}""", """{"n":"12345678901234567","m":[12345678901234567]}""")]
    [InlineData("{ a : bare word , b : TRUE, c: 1e-7 }", """{"a":"bare word","b":"True","c":"0.0000001"}""")]
    [InlineData("""{"t":"\"\\\n\/\u4e2d\u0001"}""", "{\"t\":\"\\\"\\\\\\n/中\u0001\"}")]
    [InlineData("[1,2]", "{}")]
    [InlineData("{", "{}")]
    public void WhatIsReadIsWrittenBackInTheDialect(string read, string written) => Assert.Equal(written, new ZerdaEntity(read).toJson());

    [Theory]
    [InlineData("""{"a":"1"}}""")]
    [InlineData("""{"a":"1""")]
    [InlineData("""{"a":"1",""")]
    [InlineData("""{"a":[1}""")]
    [InlineData("""{"a":"\u12"}""")]
    public void MalformedTextFailsAndChangesNothing(string text)
    {
        var entity = new ZerdaEntity();
        Assert.Throws<FormatException>(() => entity.fromJson(text));
        Assert.Equal("{}", entity.toJson());
    }

    /// <summary>
    /// A stack overflow would end the whole test process instead of throwing, so the reader has to
    /// stop at a depth of its own.
    /// </summary>
    [Fact]
    public void EndlessNestingFailsWithoutExhaustingTheStack() =>
        Assert.Throws<FormatException>(() => new ZerdaEntity(new string('[', 1_000_000)));

    [Fact]
    public void RecordsFillTheirPropertiesAndKeepTheRest()
    {
        // The key matches in any case, "1.9" is cut to 1 for the numeric property, and the text in
        // content is itself parsed as an object.
        OauthInfo info = """{"CODE":"1.9","content":"{\"uid\":7}","other":"x"}""";
        Assert.True(info.isOauthSucc());
        Assert.Equal("1", info["Code"]);
        Assert.Equal("""{"code":1,"content":{"uid":"7"},"other":"x"}""", info.toJson());
        Assert.Equal("""{"code":1,"msg":null,"content":{"uid":"7","name":null},"other":"x"}""", info.toJsonWithNull());

        // A list element that is no object becomes an empty record, while a value that is no list
        // at all is left out.
        LocationData place = """{"poiList":[{"name":"A"},3]}""";
        Assert.Equal("""[{"name":"A"},{}]""", place["poiList"]);
        Assert.Equal("{}", ((LocationData)"""{"poiList":3}""").toJson());
    }

    [Fact]
    public void MarksRenameAndExcludeProperties()
    {
        var marked = new Marked();
        // Either name in "first|second" fills Renamed. Hidden has no link to its property, so "h"
        // stays behind as a plain entry until the put with null removes it.
        marked.fromJson("""{"second":"v","Hidden":"h","day":"friday"}""");
        Assert.Equal(("v", null, DayOfWeek.Friday), (marked.Renamed, marked.Hidden, marked.Day));

        marked.put("Hidden", null).put("q", "a b&c/é");
        marked.Hidden = "secret";
        Assert.Equal("""{"first":"v","out":5,"q":"a b&c/é"}""", marked.toJson());
        // The address already has a query, so the fields follow with "&". Here the key is the full
        // escaped "first|second" and the day is written by name, whereas the JSON uses "first" and
        // the number 5.
        Assert.Equal("/p?x=1&first%7csecond=v&out=Friday&q=a+b%26c%2f%c3%a9", marked.FillUrl("/p?x=1"));
    }

    [Fact]
    public void AListOfTextsThatHoldObjectsReadsLikeAListOfObjects()
    {
        var reply = new ZerdaParam("""{"data":["{\"a\":\"1\"}","{\"a\":\"2\"}"]}""");
        Assert.Equal(["1", "2"], ZerdaParam.parseList<ZerdaParam>(reply["data"]).Select(record => record["a"]));
        Assert.Equal(["x", "y"], ZerdaParam.parseList<string>(ZerdaParam.listToString(new List<string> { "x", "y" })));
        // Unlike fromJson, parseList answers malformed text with an empty list instead of an
        // exception.
        Assert.Empty(ZerdaParam.parseList<string>("[x"));
    }

    sealed class Marked : ZerdaEntity
    {
        [JsonKey("first|second")]
        public string? Renamed { get; set; }

        [JsonKeyIgnore]
        public string? Hidden { get; set; }

        [JsonKeyOut("out")]
        public DayOfWeek Day { get; set; }
    }
}
