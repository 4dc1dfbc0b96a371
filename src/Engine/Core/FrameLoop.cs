namespace Engine;

/// <summary>
/// The one frame loop both hosts run. Contract of <see cref="RunFrame"/>, in order:
/// <list type="number">
/// <item>Time advances by the raw delta, capped at <see cref="Time.MaxDeltaTime"/>; the frame count goes up.</item>
/// <item>The host's input for this frame becomes current.</item>
/// <item>Work queued on <see cref="MainThread"/> runs, in queue order.</item>
/// <item>Components added since the last frame join; Start runs for every enabled one not yet started.</item>
/// <item>Update runs for every started, enabled component on an active object, in the order added.</item>
/// <item>Routines whose waits are over resume (delayed calls are routines).</item>
/// <item>LateUpdate runs.</item>
/// <item>Cameras draw the scene.</item>
/// <item>Routines waiting for the end of the frame resume.</item>
/// <item>Destroys requested during the frame run (disable, then destroy calls), then a requested scene load.</item>
/// </list>
/// So structural changes have one point each: additions join at the next frame's start, destroys at
/// this frame's end. While the application is paused no frame runs; the host only draws.
/// </summary>
public static class FrameLoop
{
    public static FramePhase Phase { get; private set; } = FramePhase.BetweenFrames;

    internal static void RunFrame(float rawDelta, InputState input, IRenderer renderer)
    {
        // The thread that runs frames is the main thread, whichever one created the host.
        MainThread.BindToCurrentThread();
        Time.BeginFrame(rawDelta);
        Input.SetFrame(input);
        Screen.SetSize(renderer.Width, renderer.Height);
        try
        {
            MainThread.RunPending();
            SceneGraph.MergeAdded();
            var live = SceneGraph.Live;

            Phase = FramePhase.Start;
            for (var i = 0; i < live.Count; i++)
            {
                var component = live[i];
                if (component.Runs && !component.Started)
                {
                    component.Started = true;
                    component.Call(LifeCycleCall.Start);
                }
            }

            Phase = FramePhase.Update;
            CallStarted(live, LifeCycleCall.Update);

            Phase = FramePhase.Routines;
            RoutineScheduler.Resume(FramePhase.Routines);

            Phase = FramePhase.LateUpdate;
            CallStarted(live, LifeCycleCall.LateUpdate);

            Phase = FramePhase.Render;
            Draw(renderer);

            Phase = FramePhase.EndOfFrame;
            RoutineScheduler.Resume(FramePhase.EndOfFrame);
            SceneGraph.ProcessDestroys();
            SceneManager.ApplyPendingLoad();
        }
        finally
        {
            Phase = FramePhase.BetweenFrames;
        }
    }

    /// <summary>Draws without advancing anything: for paused frames and window refreshes.</summary>
    internal static void Draw(IRenderer renderer)
    {
        renderer.BeginFrame();
        try
        {
            CameraPass.DrawAll(renderer);
        }
        finally
        {
            renderer.EndFrame();
        }
    }

    private static void CallStarted(List<Component> live, LifeCycleCall call)
    {
        for (var i = 0; i < live.Count; i++)
        {
            var component = live[i];
            if (component.Runs && component.Started)
                component.Call(call);
        }
    }
}
