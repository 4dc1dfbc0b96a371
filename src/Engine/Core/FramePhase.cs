namespace Engine;

/// <summary>Where the frame loop is; routines use it to tell "later this frame" from "next frame".</summary>
public enum FramePhase
{
    BetweenFrames,
    Start,
    Update,
    Routines,
    LateUpdate,
    Render,
    EndOfFrame,
}
