/*
 * Checks the text format of models by feeding ModelReader sources from memory instead of files.
 * The Read helper stands in for the source lookup: it answers to the name m and to the parts a
 * test passes in, and gives null for other names. The tests cover includes, the source and line
 * reported for bad input, and how the idle and once directives carry through to a built model.
 */
using Engine.Skeletal;

namespace Engine.Tests.Skeletal;

public sealed class ModelReaderTests
{
    /// <summary>
    /// An unknown name falls through to the default tuple, whose Text is null; that null is how the
    /// reader learns that a source is missing.
    /// </summary>
    private static ModelDefinition Read(string text, params (string Name, string Text)[] parts) =>
        new ModelReader(n => n == "m" ? text : parts.FirstOrDefault(p => p.Name == n).Text).Read("m");

    [Fact]
    public void An_include_brings_in_a_part_with_its_placeholders_filled()
    {
        // The part uses {w} in an animation name and has a remark after a colour, so filling
        // placeholders and telling a remark from #ffffff are both covered.
        const string body = """
            part body
            bone root - 0 0
            slot torso root torso
            skin default
              circle torso torso 0 0 5 #ffffff   # round
            anim {w}_idle 1
              rotate root 0:0 1:10 smooth
            """;
        var model = Read("""
            model m
            kind weapon
            include body w=sword
            idle sword_idle
            """, ("body", body));
        Assert.Equal(ModelKind.Weapon, model.Kind);
        Assert.Equal("sword_idle", model.DefaultAnimation);
        // The placeholder w was given as sword, so {w}_idle must be found under sword_idle.
        Assert.NotNull(model.Data.FindAnimation("sword_idle"));
        // The torso is the first slot of the part, hence index 0.
        Assert.NotNull(model.Data.DefaultSkin.GetAttachment(0, "torso"));
    }

    [Theory]
    [InlineData("bone a - 0 0\nbone b nowhere 0 0", "m:3: Bone 'b' names an unknown parent 'nowhere'")]
    [InlineData("bone a - 0 0\nslot s a\nskin default\n  box s s 0 0 1 2", "m:5: a shape needs a fill colour")]
    [InlineData("bone a - 0 0\nanim x 1\n  rotate a 0:0 2:5", "m:4: a key at 2 s lies past the end of 'x'")]
    [InlineData("bone a - 0 0\nanim x 1\n  rotate a 0.5:0 0.2:5", "m:4: Keys must be in time order")]
    [InlineData("include ../../etc", "m:2: expected 'include NAME [key=value ...]' with a name of a-z")]
    [InlineData("include missing", "m:2: no model source 'missing'")]
    [InlineData("wiggle", "m:2: 'wiggle' is not a directive here")]
    public void A_bad_line_is_refused_with_its_source_and_line(string body, string expected)
    {
        var error = Assert.Throws<FormatException>(() => Read("model m\n" + body));
        Assert.Contains(expected, error.Message);
    }

    [Theory]
    [InlineData("idle", false)]
    [InlineData("once", true)]
    public void A_built_model_loops_its_idle_and_plays_its_one_shot_once(string directive, bool once)
    {
        // Build creates scene objects, so a host has to be running first.
        using var host = new HeadlessHost();
        var model = Read($"model m\nkind effect\n{directive} flash\nbone a - 0 0\nanim flash 0.5\n  rotate a 0:0 0.5:90");

        var built = ModelLibrary.Build(model).GetComponent<SkeletonAnimation>()!;

        Assert.Equal(("flash", once), (model.DefaultAnimation, model.PlaysOnce));
        Assert.Equal(!once, built.Loop);
        // The entry already playing is checked as well as the component, since the flag has to be
        // known when the animation is started.
        Assert.Equal(!once, built.AnimationState.GetCurrent(0)!.Loop);
    }

    [Fact]
    public void A_part_cannot_be_read_as_a_model()
    {
        // The same bone line is accepted under a model header, so the refusal comes from the first
        // word.
        var error = Assert.Throws<FormatException>(() => Read("part m\nbone a - 0 0"));
        Assert.Contains("starts with 'model m'", error.Message);
    }
}
