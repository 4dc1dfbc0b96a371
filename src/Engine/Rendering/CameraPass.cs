namespace Engine;

/// <summary>Draws the frame: every enabled camera by depth, each with the renderables it sees.</summary>
internal static class CameraPass
{
    private static readonly List<Camera> cameras = [];
    private static readonly List<Renderable> renderables = [];
    private static readonly List<Renderable> visible = [];

    public static void DrawAll(IRenderer renderer)
    {
        renderer.Clear(Color.Black);
        cameras.Clear();
        renderables.Clear();
        foreach (var component in SceneGraph.Live)
        {
            if (!component.Runs)
                continue;
            if (component is Camera camera)
                cameras.Add(camera);
            else if (component is Renderable renderable)
                renderables.Add(renderable);
        }
        // Stable sorts: equal keys keep the order the components were added.
        var ordered = cameras.OrderBy(c => c.Depth).ToArray();
        foreach (var camera in ordered)
            DrawCamera(renderer, camera);
    }

    private static void DrawCamera(IRenderer renderer, Camera camera)
    {
        var rect = camera.PixelRect;
        renderer.PushClip(rect);
        try
        {
            if (camera.Background is { } background)
                renderer.FillRect(rect, background);
            visible.Clear();
            foreach (var renderable in renderables)
            {
                if (camera.Sees(renderable.SceneObject.Layer))
                    visible.Add(renderable);
            }
            foreach (var renderable in visible.OrderBy(r => r.SortingOrder).ThenBy(r => r.SortingDepth))
            {
                try
                {
                    renderable.Render(renderer, camera);
                }
                catch (Exception e)
                {
                    Log.Error($"[{renderable.GetType().Name}] Render of '{renderable.Name}' failed", e);
                }
            }
        }
        finally
        {
            renderer.PopClip();
        }
    }
}
