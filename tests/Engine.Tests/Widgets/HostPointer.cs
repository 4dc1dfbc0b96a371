namespace Engine.Tests.Widgets;

public static class HostPointer
{
    /// <summary>Moves the pointer to a screen point, presses for a frame, and releases.</summary>
    public static void Click(this HeadlessHost host, float x, float y)
    {
        host.PointerMove(new(x, y));
        host.PointerDown(new(x, y));
        host.Step();
        host.PointerUp();
        host.Step();
    }
}
