/*
 * Checks the curve evaluator by numbers worked out by hand, then the JSON reader that builds named
 * sets of such curves. A curve sorts its keys by time, blends between neighbours with a cubic
 * Hermite spline and holds the end values outside them. The JSON tests reuse some of the same
 * shapes, so a wrong value there points at the reading of keys and tangents rather than at the
 * arithmetic.
 */
using WhiskerHeights.Engine.Animation;

namespace WhiskerHeights.Engine.Tests;

public class AnimationCurveTests
{
    [Theory]
    // Flat tangents between (0,0) and (1,1) make the smooth step 3s^2 - 2s^3.
    [InlineData(0f, 0f, 0f, 0f, 1f, 1f, 0f, 0f, 0.25f, 0.15625f)]
    [InlineData(0f, 0f, 0f, 0f, 1f, 1f, 0f, 0f, 0.75f, 0.84375f)]
    // Tangents equal to the slope reproduce the straight line.
    [InlineData(0f, 0f, 1f, 1f, 1f, 1f, 1f, 1f, 0.3f, 0.3f)]
    // A steep start: 0.125 * 2.5 + 0.5 at the middle.
    [InlineData(0f, 0f, 0f, 2.5f, 1f, 1f, 0f, 0f, 0.5f, 0.8125f)]
    // Tangents are per time unit, so a key span of 2 doubles their effect.
    [InlineData(0f, 0f, 0f, 1f, 2f, 0f, 0f, 0f, 1f, 0.25f)]
    [InlineData(0f, 0f, 0f, 0f, 2f, 4f, 0f, 0f, 1f, 2f)]
    public void Between_two_keys_the_curve_is_a_hermite_spline(
        float t0, float v0, float in0, float out0, float t1, float v1, float in1, float out1, float at, float expected)
    {
        // With s as the fraction of the span, s = 0.25 and flat tangents give 3 * 0.0625 - 2 *
        // 0.015625 = 0.15625. Only out0 and in1 shape the stretch between the keys; in0 and out1
        // face away from it.
        var curve = new AnimationCurve(new Keyframe(t0, v0, in0, out0), new Keyframe(t1, v1, in1, out1));
        Assert.Equal(expected, curve.Evaluate(at), 5);
    }

    [Theory]
    [InlineData(-5f, 2f)]
    [InlineData(0.5f, 2f)]
    [InlineData(1f, 2f)]
    [InlineData(3f, 6f)]
    [InlineData(99f, 6f)]
    public void Outside_its_keys_the_curve_holds_the_end_values(float at, float expected)
    {
        // The outer tangents are steep on purpose. Following the slope of 5 would give -28 at time
        // -5 and 486 at time 99, so any extrapolation shows at once.
        var curve = new AnimationCurve(new Keyframe(1f, 2f, 5f, 5f), new Keyframe(2f, 4f), new Keyframe(3f, 6f, 5f, 5f));
        Assert.Equal(expected, curve.Evaluate(at), 5);
    }

    [Fact]
    public void Keys_are_used_in_time_order_whatever_order_they_came_in()
    {
        var curve = new AnimationCurve(new Keyframe(1f, 10f), new Keyframe(0f, 0f));
        Assert.Equal(0f, curve[0].Time);
        // Halfway between 0 and 10 the curve gives 5. The key added next falls exactly there, so
        // the same time must then return that key's own value, 1.
        Assert.Equal(5f, curve.Evaluate(0.5f), 5);
        curve.AddKey(new Keyframe(0.5f, 1f));
        Assert.Equal(1f, curve.Evaluate(0.5f));
        Assert.Equal(3, curve.Length);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 7f)]
    public void Curves_with_no_key_or_one_key_are_flat(int keys, float expected)
    {
        // Attributes cannot carry a curve, so the row passes a number that selects one. A curve
        // with no key evaluates to 0 and does not throw.
        var curve = keys == 0 ? new AnimationCurve() : AnimationCurve.Constant(7f);
        Assert.Equal(expected, curve.Evaluate(-1f));
        Assert.Equal(expected, curve.Evaluate(12f));
    }

    [Fact]
    public void An_infinite_tangent_holds_the_value_until_the_next_key()
    {
        // An infinite tangent needs a case of its own, because the spline formula would return
        // infinity for a time between the keys. The step comes exactly at the next key: still 1 at
        // 0.99, then 5 at 1.
        var curve = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f));
        Assert.Equal(1f, curve.Evaluate(0.99f));
        Assert.Equal(5f, curve.Evaluate(1f));
    }

    [Fact]
    public void A_curve_set_reads_named_curves_from_json_in_file_order()
    {
        // JSON has no literal for infinity, so the tangent is written as the string "Infinity".
        // Some keys leave tangents out, which the reader must accept.
        const string json = """
            {"name":"AnimationCurve","curves":[
              {"name":"PopupScale","keys":[{"time":0,"value":0,"inTangent":0,"outTangent":0},{"time":1,"value":1,"inTangent":0,"outTangent":0}]},
              {"name":"Skyrockets","keys":[{"time":0,"value":0,"inTangent":0,"outTangent":2.5},{"time":1,"value":1}]},
              {"name":"Step","keys":[{"time":0,"value":1,"outTangent":"Infinity"},{"time":1,"value":2}]}
            ]}
            """;
        var set = CurveSet.FromJson(json);
        Assert.Equal("AnimationCurve", set.Name);
        Assert.Equal(["PopupScale", "Skyrockets", "Step"], set.Names);
        // The last key of this curve has no inTangent. The result 0.125 * 2.5 + 0.5 = 0.8125 comes
        // out only if the missing tangent is read as 0.
        Assert.Equal(0.8125f, set["Skyrockets"].Evaluate(0.5f), 5);
        Assert.Equal(0.5f, set.Get("PopupScale").Evaluate(0.5f), 5);
        Assert.Equal(1f, set["Step"].Evaluate(0.5f));
        // TryGet is for names that may be absent; Get throws and puts the name in the message.
        Assert.False(set.TryGet("Jump", out _));
        var missing = Assert.Throws<KeyNotFoundException>(() => set.Get("Jump"));
        Assert.Contains("'Jump'", missing.Message);
    }

    /// <summary>
    /// Messages count curves and keys from 0, and use the curve's name once it is known. The last
    /// row shows that an empty "keys" array is accepted: the complaint is about the repeated name.
    /// </summary>
    [Theory]
    [InlineData("{", "not valid JSON")]
    [InlineData("[]", "must be a JSON object")]
    [InlineData("""{"name":"S"}""", "missing the \"curves\" array")]
    [InlineData("""{"name":"S","curves":[{"keys":[]}]}""", "curve 0 has no \"name\"")]
    [InlineData("""{"name":"S","curves":[{"name":"A"}]}""", "curve 'A' has no \"keys\" array")]
    [InlineData("""{"name":"S","curves":[{"name":"A","keys":[{"value":1}]}]}""", "curve 'A' key 0 has no \"time\"")]
    [InlineData("""{"name":"S","curves":[{"name":"A","keys":[{"time":0,"value":"x"}]}]}""", "\"value\" is not a number")]
    [InlineData("""{"name":"S","curves":[{"name":"A","keys":[]},{"name":"A","keys":[]}]}""", "curve 1 repeats the name 'A'")]
    public void A_broken_curve_set_fails_with_a_message_that_says_what_is_wrong(string json, string fragment)
    {
        // Syntax errors must arrive as FormatException too, although System.Text.Json throws
        // JsonException, so a caller has one type to catch.
        var ex = Assert.Throws<FormatException>(() => CurveSet.FromJson(json));
        Assert.Contains(fragment, ex.Message);
    }
}
