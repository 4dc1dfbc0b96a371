/*
 * Updates the followed records from the frame's touches, before _ComputeInput turns them into
 * stick, pick and swipe results. A record keeps its finger by id, and a free one accepts only a
 * touch that has just begun at an available point. Records whose finger has vanished are reset and
 * logged.
 */
using Engine;

namespace Vortane;

// Matching the platform's touches of this frame to the followed records.
public partial class AxisControllerBase
{
    protected void _CheckInput()
    {
        if (checkMultiTouch && touchInfos.Count > 1)
            CheckTwoTouches();
        else
            CheckOneTouch();
    }

    private void CheckOneTouch()
    {
        var touches = Input.Touches;
        var info = touchInfos[0];
        if (touches.Count == 0)
            return;
        var seen = false;
        foreach (var touch in touches)
        {
            if (info.visited && touch.FingerId == info.fingerId)
            {
                info.Set(touch);
                seen = true;
                break;
            }
            if (!info.visited && touch.Phase == TouchPhase.Began && _AvailableTouch(touch.Position))
            {
                info.Set(touch);
                seen = true;
                break;
            }
        }
        // Reset clears visited, so _ComputeInput skips this record: a lost touch yields neither a
        // swipe nor a TouchEnd message.
        if (info.visited && !seen)
        {
            info.Reset();
            Log.e("LostTouchInfo");
        }
    }

    private void CheckTwoTouches()
    {
        var touches = Input.Touches;
        var first = touchInfos[0];
        var second = touchInfos[1];
        // Runs before matching, so the second record is already unvisited when ResetLost sees it
        // and nothing is logged for it. It can only be taken again by a touch in its Began phase.
        if (touches.Count <= 1)
            second.Reset();
        bool firstSeen = false, secondSeen = false;
        foreach (var touch in touches)
        {
            if (first.visited && touch.FingerId == first.fingerId)
            {
                first.Set(touch);
                firstSeen = true;
            }
            else if (second.visited && touch.FingerId == second.fingerId)
            {
                second.Set(touch);
                secondSeen = true;
            }
            else if (touch.Phase == TouchPhase.Began && (!first.visited || !second.visited) && _AvailableTouch(touch.Position))
            {
                // The first record is filled before the second because only index 0 moves the
                // stick. Marking the taken record as seen keeps ResetLost from clearing it in the
                // same frame.
                var free = first.visited ? second : first;
                free.Set(touch);
                if (free == first)
                    firstSeen = true;
                else
                    secondSeen = true;
            }
            else if (first.visited && second.visited && firstSeen && secondSeen)
            {
                // Reached only by a touch that matches neither record, once both fingers have been
                // found.
                break;
            }
        }
        ResetLost(first, firstSeen, "LostTouchInfo_0");
        ResetLost(second, secondSeen, "LostTouchInfo_1");
    }

    private static void ResetLost(CustomTouchInfo info, bool seen, string message)
    {
        if (!info.visited || seen)
            return;
        info.Reset();
        Log.e(message);
    }
}
