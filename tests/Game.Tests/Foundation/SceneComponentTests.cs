/*
 * Runs scene components and the text dump helper inside a headless host and checks what they leave
 * behind: label text and colour, a follower's position, or a file and its log lines. The usual
 * path is to build scene objects, set the component's fields, advance the host by frames and then
 * read the result. Nothing needs a real clock, since each test passes its own frame time or takes
 * the host's default.
 */
using System.Numerics;

namespace Game.Tests.Foundation;

public class SceneComponentTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test gets its own host and
    /// Dispose ends it afterwards.
    /// </summary>
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1f / 60f, 1f, 1, "60.0 FPS", 0, 255, 0)]
    [InlineData(1f / 60f, 0f, 2, "60.00 FPS", 0, 255, 0)]   // a paused game still counts its real frames
    [InlineData(1f / 20f, 1f, 0, "20 FPS", 255, 0, 0)]
    [InlineData(1f / 8f, 1f, 1, "8.0 FPS", 255, 235, 4)]
    public void The_frame_label_averages_real_frames_per_interval(float delta, float timeScale, int decimals, string text, byte r, byte g, byte b)
    {
        new SceneObject("camera").AddComponent<Camera>();
        var label = new SceneObject("fps").AddComponent<FPSLabel>();
        label.nbDecimal = decimals;
        // With time stopped only a wait of nothing ends, so the paused label refreshes every frame.
        label.frequency = timeScale == 0f ? 0f : 0.5f;
        Time.TimeScale = timeScale;

        // 0.6 s is longer than the 0.5 s interval, so at least one average is complete when the
        // label is read.
        host.RunFor(0.6f, delta);

        Assert.Equal(text, label.Text);
        Assert.Equal((r, g, b), (label.color.R, label.color.G, label.color.B));
        Assert.Contains(text, host.Recorder.Texts);
    }

    [Fact]
    public void The_frame_label_shows_zero_before_any_frame_is_counted_and_clamps_its_decimals()
    {
        var label = new SceneObject("fps").AddComponent<FPSLabel>();
        // Fourteen decimals are cut to ten, as the ten zeros in the expected text show.
        label.nbDecimal = 14;
        host.Step();

        Assert.Equal("0.0000000000 FPS", label.Text);
        // These fractions are 235/255 and 4/255, the same yellow as in the 8 FPS case above.
        Assert.Equal(Color.FromFloats(1f, 0.92156863f, 0.015686275f), label.color);
    }

    [Theory]
    [InlineData(true, true, 10f, 0f)]
    [InlineData(true, false, 10f, 2f)]
    [InlineData(false, true, 1f, 0f)]
    public void A_follower_keeps_to_its_area_on_the_axes_it_follows(bool followX, bool followY, float x, float y)
    {
        var target = new SceneObject("target");
        target.Transform.Position = new Vector3(20, -3, 4);
        var follower = new SceneObject("follower");
        follower.Transform.Position = new Vector3(1, 2, 0);
        var follow = follower.AddComponent<ObjectFollow>();
        // The area spans x 0 to 10 and y 0 to 5, so the target at (20, -3) is clamped to (10, 0).
        // An axis that is not followed keeps the follower's own 1 or 2.
        follow.MoveArea = new Rect(0, 0, 10, 5);
        follow.followX = followX;
        follow.followY = followY;
        follow.StartFollow(target.Transform);

        host.Step();

        // Z is taken from the target in each case, whichever axes are followed.
        Assert.Equal(new Vector3(x, y, 4), follower.Transform.Position);
    }

    [Fact]
    public void A_smoothed_follower_closes_part_of_the_gap_each_frame_and_stops_when_told()
    {
        var target = new SceneObject("target");
        target.Transform.Position = new Vector3(8, 0, 0);
        var follow = new SceneObject("follower").AddComponent<ObjectFollow>();
        // Wide enough that clamping does not touch the smoothed path.
        follow.MoveArea = new Rect(-100, -100, 200, 200);
        follow.followX = follow.followY = true;
        follow.useSmoothing = true;
        // The goal becomes target plus offset, (10, 1, -1), and the follower starts at the origin.
        follow.offset = new Vector3(2, 1, -1);
        follow.StartFollow(target.Transform);

        host.Step(0.1f);   // smoothing 5 x 0.1 s: half of the way
        Assert.Equal(new Vector3(5, 0.5f, -1), follow.Transform.Position);
        host.Step(0.1f);
        // Half of what remains is covered again: x goes from 5 to 7.5 and y from 0.5 to 0.75. Z is
        // not smoothed and reached -1 in the first frame.
        Assert.Equal(new Vector3(7.5f, 0.75f, -1), follow.Transform.Position);

        follow.StopFollow();
        host.Step(0.1f);
        Assert.Equal(new Vector3(7.5f, 0.75f, -1), follow.Transform.Position);
    }

    [Fact]
    public void A_text_dump_replaces_what_the_file_held_and_is_echoed_to_the_log()
    {
        using var capture = Engine.Log.Capture();
        UtillText.WriteString("first", "dump", true);
        // The two writes pass opposite flags, yet the file ends up holding only the second text,
        // so false does not append.
        UtillText.WriteString("second", "dump", false);
        UtillText.ReadString("dump");

        var path = Storage.CacheFolder + "/dump.txt";
        Assert.Equal("second\n", File.ReadAllText(path));
        // Each write logs the path and the read logs the content, which gives three entries in
        // this order.
        Assert.Equal(["File Path  = " + path, "File Path  = " + path, "second\n"], capture.Entries.Select(e => e.Message));
        Assert.Throws<FileNotFoundException>(() => UtillText.ReadString("missing"));
    }

    /// <summary>
    /// The cases are a climb to the parent folder, a subfolder and an empty name; each must be
    /// refused with an exception.
    /// </summary>
    [Theory]
    [InlineData("../escape")]
    [InlineData("sub/dump")]
    [InlineData("")]
    public void A_text_dump_name_cannot_leave_the_cache_folder(string name) =>
        Assert.Throws<ArgumentException>(() => UtillText.WriteString("x", name, true));
}
