using System.Text.Json.Nodes;
using ServiceKits.Backend;

namespace ServiceKits.Tests;

public sealed class ValueTests
{
    [Fact]
    public void A_parameter_set_keeps_first_added_order_and_writes_each_kind()
    {
        var set = new BackendParams()
            .Add("b", 1).Add("a", 2L).Add("d", 1.5).Add("flag", true).Add("text", "x")
            .Add("ints", [1, 2]).Add("doubles", [0.5]).Add("texts", ["p", "q"])
            .Add("nested", new BackendParams().Add("inner", 3))
            .Add("sets", [new BackendParams().Add("k", 1)])
            .Add("b", 7);

        Assert.Equal(["b", "a", "d", "flag", "text", "ints", "doubles", "texts", "nested", "sets"], set.Names);
        Assert.Equal("""{"b":7,"a":2,"d":1.5,"flag":true,"text":"x","ints":[1,2],"doubles":[0.5],"texts":["p","q"],"nested":{"inner":3},"sets":[{"k":1}]}""", set.ToString());
    }

    [Theory]
    [InlineData("""{"v":"plain"}""", "plain")]
    [InlineData("""{"v":{"S":"wrapped"}}""", "wrapped")]
    [InlineData("""{"v":7}""", "")]
    [InlineData("""{"v":{"N":"7"}}""", "")]
    [InlineData("""{"w":"other"}""", "")]
    [InlineData("""{"v":{"N":"seven"}}""", "")]
    [InlineData("""["v"]""", "")]
    [InlineData("""7""", "")]
    public void Text_reads_plain_and_wrapped_strings_only(string json, string expected) =>
        Assert.Equal(expected, TypedJson.Text(JsonNode.Parse(json), "v"));

    [Theory]
    [InlineData(200, """[{"inDate":"a"}]""")]
    [InlineData(500, """["broken"]""")]
    [InlineData(502, "\"gateway down\"")]
    [InlineData(500, """{"errorCode":{"N":"x"}}""")]
    public void A_reply_whose_body_holds_no_usable_text_is_still_a_reply(int status, string body)
    {
        var reply = BackendReply.FromResponse(status, body);

        Assert.Equal((status, "", "", ""), (reply.Status, reply.ErrorCode, reply.Message, reply.FirstKey));
    }

    [Fact]
    public void Unwrap_turns_every_typed_value_plain_at_any_depth()
    {
        var typed = JsonNode.Parse("""
            {"M":{"name":{"S":"Kim"},"level":{"N":"12"},"rate":{"N":"0.5"},"vip":{"BOOL":"True"},
                  "items":{"L":[{"N":"1"},2,{"M":{"id":{"S":"a"}}}]},"none":{"NULL":true}}}
            """);

        var plain = TypedJson.Unwrap(typed);

        Assert.Equal("""{"name":"Kim","level":12,"rate":0.5,"vip":true,"items":[1,2,{"id":"a"}],"none":null}""", plain!.ToJsonString());
    }

    [Fact]
    public void A_wrapped_number_that_is_no_number_fails_the_read() =>
        Assert.Throws<FormatException>(() => TypedJson.Unwrap(JsonNode.Parse("""{"N":"seven"}""")));
}
