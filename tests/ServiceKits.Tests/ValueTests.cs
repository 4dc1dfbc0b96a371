/*
 * Checks the kit's value types without a service or a host: parameter sets, transaction bodies,
 * replies and the typed JSON in which a value is wrapped in an object naming its kind, such as
 * {"N":"12"}. The expected JSON is compared as exact text, so the order of names and the way
 * numbers are written count as well.
 */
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

        // "b" is added first as 1 and last as 7: it keeps its first place and takes the later
        // value, without a second entry.
        Assert.Equal(["b", "a", "d", "flag", "text", "ints", "doubles", "texts", "nested", "sets"], set.Names);
        Assert.Equal("""{"b":7,"a":2,"d":1.5,"flag":true,"text":"x","ints":[1,2],"doubles":[0.5],"texts":["p","q"],"nested":{"inner":3},"sets":[{"k":1}]}""", set.ToString());
    }

    [Fact]
    public void A_transaction_body_writes_the_callers_trees_as_they_stand_and_leaves_them_free()
    {
        // The float 0.1f must come out as 0.1; widened to double it would be written with a tail
        // of further digits.
        var columns = new JsonObject { ["level"] = 2, ["rate"] = 0.1f, ["list"] = new JsonArray(1, "a", true), ["map"] = new JsonObject { ["k"] = 5L } };
        var entries = new[] { new TransactionEntry("UserInfo", "2026-01-01T00:00:00.000Z", columns) };

        var first = BackendKit.TransactionBody(entries);
        var second = BackendKit.TransactionBody(entries);
        // A JsonNode has at most one parent and throws when given a second, so this works only if
        // the two calls above left columns unattached. The third call then shows that a tree
        // already owned elsewhere can still be written.
        var owner = new JsonObject { ["again"] = columns };
        var third = BackendKit.TransactionBody(entries);

        Assert.Same(owner, columns.Parent);
        Assert.Equal(first, third);

        Assert.Equal("""{"entries":[{"table":"UserInfo","inDate":"2026-01-01T00:00:00.000Z","columns":{"level":2,"rate":0.1,"list":[1,"a",true],"map":{"k":5}}}]}""", first);
        Assert.Equal(first, second);
    }

    [Fact]
    public void A_tree_in_a_parameter_set_is_a_copy()
    {
        var row = new JsonObject { ["level"] = 3 };
        var set = new BackendParams().Add("result", row).Add("results", [row, row]);
        // Changed after it was added, yet the set still writes 3. Copying is also what lets the
        // same row be added three times, since one node cannot have several parents.
        row["level"] = 4;

        Assert.Equal("""{"result":{"level":3},"results":[{"level":3},{"level":3}]}""", set.ToString());
    }

    /// <summary>
    /// Anything that is not a string gives "" and no exception: a plain or wrapped number, a
    /// missing name, or a root that is an array or a bare number.
    /// </summary>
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

    /// <summary>
    /// Valid JSON of an unexpected shape must not throw while the reply is built. The status is
    /// kept, and the texts fall back to "", even for an errorCode wrapped as a number.
    /// </summary>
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
        // Mixes wrapped and plain values, as the bare 2 in the list shows, and plain ones pass
        // through unchanged. Numbers arrive as strings and leave as JSON numbers, "True" becomes
        // true, and a NULL wrapper becomes a null that keeps its name.
        var typed = JsonNode.Parse("""
            {"M":{"name":{"S":"Kim"},"level":{"N":"12"},"rate":{"N":"0.5"},"vip":{"BOOL":"True"},
                  "items":{"L":[{"N":"1"},2,{"M":{"id":{"S":"a"}}}]},"none":{"NULL":true}}}
            """);

        var plain = TypedJson.Unwrap(typed);

        Assert.Equal("""{"name":"Kim","level":12,"rate":0.5,"vip":true,"items":[1,2,{"id":"a"}],"none":null}""", plain!.ToJsonString());
    }

    /// <summary>
    /// Unlike Text, which answers "" for such a value, Unwrap throws, so callers must expect a
    /// FormatException from malformed numbers.
    /// </summary>
    [Fact]
    public void A_wrapped_number_that_is_no_number_fails_the_read() =>
        Assert.Throws<FormatException>(() => TypedJson.Unwrap(JsonNode.Parse("""{"N":"seven"}""")));
}
