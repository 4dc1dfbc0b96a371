/*
 * Flips a stored on/off flag on each click and redraws the check mark from it; the setter writes
 * the cached copy and the preference together.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The repeated-reinforcement check box; its state is the device preference "AutoReinforce", read once.</summary>
public sealed class AutoReinforceBtn : UIParts
{
    public const string PreferenceKey = "AutoReinforce";

    public UISprite? checkMark;

    /// <summary>
    /// Starts at -1, meaning not read yet; a missing preference then reads as 0, and only 1 counts
    /// as on.
    /// </summary>
    private int mCachedIsOn = -1;

    public bool IsOn
    {
        get
        {
            if (mCachedIsOn == -1)
                mCachedIsOn = Preferences.GetInt(PreferenceKey, 0);
            return mCachedIsOn == 1;
        }
        set
        {
            mCachedIsOn = value ? 1 : 0;
            Preferences.SetInt(PreferenceKey, mCachedIsOn);
        }
    }

    public override void Refresh()
    {
        if (checkMark is not null)
            ShellArt.Use(checkMark, IsOn ? ShellArt.CheckOn : ShellArt.CheckOff);
    }

    public void OnClickBtn()
    {
        UISound.Button();
        IsOn = !IsOn;
        Refresh();
    }
}
