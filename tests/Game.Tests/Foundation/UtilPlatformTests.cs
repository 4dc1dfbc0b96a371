/*
 * Checks two Util calls that reach the platform layer: limiting a camera to part of the screen,
 * and opening a mail link. The host has a window of 1136 by 640 and records opened addresses
 * instead of launching anything.
 */
using System.Numerics;

namespace Game.Tests.Foundation;

public sealed class UtilPlatformTests : IDisposable
{
    private readonly HeadlessHost host = new(1136, 640);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// In the second row x runs from -0.2 to 0.4 and is cut to 0 to 0.4; y runs from 0.5 to 1.3 and
    /// is cut to 0.5 to 1.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f, 0.5f, 0.5f, 0.25f, 0.25f, 0.5f, 0.5f)]
    [InlineData(-0.2f, 0.5f, 0.6f, 0.8f, 0f, 0.5f, 0.4f, 0.5f)]
    public void A_scissor_rectangle_clips_the_view_and_leaves_the_picture_where_it_was(float x, float y, float w, float h, float cx, float cy, float cw, float ch)
    {
        var cam = new SceneObject("cam").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(3, -2, -10);
        var points = new[] { new Vector3(40, 25, 0), new Vector3(-100, 80, 0), new Vector3(250, -150, 0) };
        // Taken before the viewport shrinks, since the projection must make up for the change and
        // leave each point where it was.
        var before = points.Select(p => cam.WorldToScreenPoint(p)).ToArray();

        Util.SetScissorRect(cam, new Rect(x, y, w, h));

        Assert.Equal([cx, cy, cw, ch], new[] { cam.Viewport.X, cam.Viewport.Y, cam.Viewport.Width, cam.Viewport.Height }.Select(v => MathF.Round(v, 4)));
        for (var i = 0; i < points.Length; i++)
        {
            var after = cam.WorldToScreenPoint(points[i]);
            Assert.Equal(before[i].X, after.X, 2);
            Assert.Equal(before[i].Y, after.Y, 2);
        }
    }

    [Fact]
    public void A_mail_opens_the_mail_program_with_subject_and_body_kept_in_their_fields()
    {
        Assert.True(Util.SendMail("help@example.test", "Hi & bye", "a=b&cc=x@y"));

        var opened = Assert.Single(host.OpenedUrls);
        // The escaped & and = keep the body from adding a cc field of its own. OriginalString is
        // compared because Uri's ToString undoes some escapes.
        Assert.Equal("mailto:help@example.test?subject=Hi%20%26%20bye&body=a%3Db%26cc%3Dx%40y", opened.OriginalString);
    }
}
